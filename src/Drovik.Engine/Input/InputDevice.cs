namespace Drovik.Engine.Input;

/// <summary>The kind of device the player last pressed something on.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Pad,
}
