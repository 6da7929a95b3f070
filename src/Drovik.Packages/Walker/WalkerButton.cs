using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Packages.Walker;

/// <summary>An on-screen walking button on an object named "Run" (held to run) or "Jump" (pressed to jump),
/// driven by the UI <see cref="Button"/> on the same object.</summary>
public sealed class WalkerButton : Component
{
    public const string RunName = "Run";
    public const string JumpName = "Jump";

    private Button? _button;
    private WalkerControls? _controls;

    public bool IsHeld { get; private set; }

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

    protected override void OnCreated()
    {
        _controls = WalkerControls.Of(World);
        _button = GetComponent<Button>();
        _button?.Pressed.AddListener(Press);
        _button?.Released.AddListener(Release);
    }

    protected override void OnDisabled() => Release();

    protected override void OnDestroyed()
    {
        _button?.Pressed.RemoveListener(Press);
        _button?.Released.RemoveListener(Release);
    }
}
