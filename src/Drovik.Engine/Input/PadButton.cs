namespace Drovik.Engine.Input;

/// <summary>Gamepad buttons by position (face buttons: down = A/cross, right = B/circle, left = X/square, up = Y/triangle).</summary>
public enum PadButton
{
    /// <summary>The bottom face button.</summary>
    FaceDown,
    /// <summary>The right face button.</summary>
    FaceRight,
    /// <summary>The left face button.</summary>
    FaceLeft,
    /// <summary>The top face button.</summary>
    FaceUp,
    /// <summary>The left shoulder button.</summary>
    LeftBumper,
    /// <summary>The right shoulder button.</summary>
    RightBumper,
    /// <summary>The left trigger pulled past the host's press threshold.</summary>
    LeftTrigger,
    /// <summary>The right trigger pulled past the host's press threshold.</summary>
    RightTrigger,
    /// <summary>The small left centre button.</summary>
    Select,
    /// <summary>The small right centre button.</summary>
    Start,
    /// <summary>Direction pad up.</summary>
    DpadUp,
    /// <summary>Direction pad down.</summary>
    DpadDown,
    /// <summary>Direction pad left.</summary>
    DpadLeft,
    /// <summary>Direction pad right.</summary>
    DpadRight,
    /// <summary>The left stick pressed in.</summary>
    LeftStick,
    /// <summary>The right stick pressed in.</summary>
    RightStick,
}
