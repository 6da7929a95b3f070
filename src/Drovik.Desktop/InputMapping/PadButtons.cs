/*
 * Translates the engine's pad buttons to Raylib's with a stateless switch, which InputMapper calls
 * both to find a newly pressed button and to test whether a bound one is held.
 */
using Drovik.Engine.Input;
using Raylib_cs;

namespace Drovik.Desktop.InputMapping;

/// <summary>The window's gamepad button for each positional pad button.</summary>
internal static class PadButtons
{
    /// <summary>
    /// Raylib names buttons by side: the right face holds the action buttons, the left face the
    /// d-pad, and trigger 1 is the bumper above trigger 2. A value with no arm gives Unknown.
    /// </summary>
    public static GamepadButton Of(PadButton button) => button switch
    {
        PadButton.FaceDown => GamepadButton.RightFaceDown,
        PadButton.FaceRight => GamepadButton.RightFaceRight,
        PadButton.FaceLeft => GamepadButton.RightFaceLeft,
        PadButton.FaceUp => GamepadButton.RightFaceUp,
        PadButton.LeftBumper => GamepadButton.LeftTrigger1,
        PadButton.RightBumper => GamepadButton.RightTrigger1,
        PadButton.LeftTrigger => GamepadButton.LeftTrigger2,
        PadButton.RightTrigger => GamepadButton.RightTrigger2,
        PadButton.Select => GamepadButton.MiddleLeft,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DpadRight => GamepadButton.LeftFaceRight,
        PadButton.LeftStick => GamepadButton.LeftThumb,
        PadButton.RightStick => GamepadButton.RightThumb,
        _ => GamepadButton.Unknown,
    };
}
