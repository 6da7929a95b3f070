using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>An on/off switch: a click or "confirm" flips <see cref="IsOn"/>; <see cref="CheckGraphic"/> is
/// enabled exactly while on; <see cref="OnValueChanged"/> fires once per actual change.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    /// <summary>The check mark (or "on" picture), shown only while on.</summary>
    public Graphic? CheckGraphic { get; set; }

    /// <summary>The state changed, with the new state.</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>On or off; setting it tells listeners when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without telling listeners (initial values from saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (value == _isOn)
        {
            ShowCheck();
            return;
        }

        _isOn = value;
        ShowCheck();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowCheck()
    {
        if (CheckGraphic != null)
        {
            CheckGraphic.Enabled = _isOn;
        }
    }

    /// <summary>Shows or hides the check graphic for the starting state.</summary>
    protected internal override void OnCreated()
    {
        base.OnCreated();
        ShowCheck();
    }

    /// <summary>A click released on the toggle while interactable flips it.</summary>
    protected internal override void OnPointerUp(Vector2 canvasPoint, bool inside)
    {
        if (inside && IsInteractableInHierarchy)
        {
            IsOn = !_isOn;
        }
    }

    /// <summary>A menu confirm flips it.</summary>
    protected internal override void OnSubmit() => IsOn = !_isOn;
}
