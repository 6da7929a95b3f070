using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Packages.Walker;

/// <summary>An on-screen walking button on an object named "Run" (held to run) or "Jump" (pressed to jump),
/// driven by the UI <see cref="Button"/> on the same object.</summary>
public sealed class WalkerButton : Component
{
    /// <summary>Object name of the run button.</summary>
    public const string RunName = "Run";
    /// <summary>Object name of the jump button.</summary>
    public const string JumpName = "Jump";

    private Button? _button;
    private WalkerControls? _controls;

    /// <summary>The button is held down.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Holds the button: the run button holds running, the jump button asks for one jump. Ignored while held or hidden.</summary>
    public void Press()
    {
        if (IsHeld || !IsActiveAndEnabled || _controls == null)
        {
            return;
        }

        IsHeld = true;
        if (Name == RunName)
        {
            _controls.RunHeld = true;
        }
        else if (Name == JumpName)
        {
            _controls.JumpRequests++;
        }
    }

    /// <summary>Lets go; releasing the run button stops running.</summary>
    public void Release()
    {
        if (!IsHeld)
        {
            return;
        }

        IsHeld = false;
        if (Name == RunName && _controls != null)
        {
            _controls.RunHeld = false;
        }
    }

    /// <summary>Follows the UI button's press and release.</summary>
    protected override void OnCreated()
    {
        _controls = WalkerControls.Of(World);
        _button = GetComponent<Button>();
        _button?.Pressed.AddListener(Press);
        _button?.Released.AddListener(Release);
    }

    /// <summary>Lets go.</summary>
    protected override void OnDisabled() => Release();

    /// <summary>Stops following the UI button.</summary>
    protected override void OnDestroyed()
    {
        _button?.Pressed.RemoveListener(Press);
        _button?.Released.RemoveListener(Release);
    }
}
