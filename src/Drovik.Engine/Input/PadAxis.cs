namespace Drovik.Engine.Input;

/// <summary>Pad axes after the dead zone: sticks -1..1 (right and up positive), triggers 0..1.</summary>
public enum PadAxis
{
    LeftStickX,
    LeftStickUp,
    RightStickX,
    RightStickUp,
    LeftTrigger,
    RightTrigger,
}
