namespace Drovik.Engine.Input;

/// <summary>Gamepad buttons by position (face buttons: down = A/cross, right = B/circle, left = X/square, up = Y/triangle).</summary>
public enum PadButton
{
    FaceDown,
    FaceRight,
    FaceLeft,
    FaceUp,
    LeftBumper,
    RightBumper,
    LeftTrigger,
    RightTrigger,
    Select,
    Start,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftStick,
    RightStick,
}
