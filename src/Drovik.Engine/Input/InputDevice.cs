namespace Drovik.Engine.Input;

/// <summary>The kind of device the player last pressed something on.</summary>
public enum InputDevice
{
    /// <summary>Mouse or touch, including scripted clicks.</summary>
    Pointer,
    /// <summary>A key press.</summary>
    Keyboard,
    /// <summary>A pad button, stick or trigger.</summary>
    Pad,
}
