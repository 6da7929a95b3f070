using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Packages.Vehicles;

/// <summary>
/// An on-screen car control. Put it on an object named after its role ("Gas", "Brake", "EBrake", "Left", "Right",
/// "NOS") that carries a UI <see cref="Button"/>: holding the button holds the control. Presses and releases run
/// the registry's hooks for this name. Hiding the button lets go of it.
/// </summary>
public sealed class CarButton : Component
{
    private Button? _button;
    private CarButtonRegistry? _registry;

    /// <summary>What the button does, from its object's name when it is created.</summary>
    public CarButtonRole Role { get; private set; }

    /// <summary>The control is held down.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Holds the control and runs the press hooks (the UI button does this; scripts may too).</summary>
    public void Press()
    {
        if (IsHeld || !IsActiveAndEnabled)
        {
            return;
        }

        IsHeld = true;
        _registry?.RaisePressed(this);
    }

    /// <summary>Lets go and runs the release hooks.</summary>
    public void Release()
    {
        if (!IsHeld)
        {
            return;
        }

        IsHeld = false;
        _registry?.RaiseReleased(this);
    }

    /// <summary>Lets go without running hooks (used when a panel covers the controls).</summary>
    public void ClearHeld() => IsHeld = false;

    /// <summary>Takes the role from the object's name and follows the UI button's press and release.</summary>
    protected override void OnCreated()
    {
        Role = CarButtonNames.RoleOf(Name);
        _registry = CarButtonRegistry.Of(World);
        _button = GetComponent<Button>();
        if (_button != null)
        {
            _button.Pressed.AddListener(Press);
            _button.Released.AddListener(Release);
        }
    }

    /// <summary>Lists the button with the world's car button registry.</summary>
    protected override void OnEnabled() => _registry?.Register(this);

    /// <summary>Lets go (running the release hooks) and leaves the registry.</summary>
    protected override void OnDisabled()
    {
        Release();
        _registry?.Unregister(this);
    }

    /// <summary>Stops following the UI button.</summary>
    protected override void OnDestroyed()
    {
        if (_button != null)
        {
            _button.Pressed.RemoveListener(Press);
            _button.Released.RemoveListener(Release);
        }
    }
}
