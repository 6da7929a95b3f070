using Drovik.Engine.Input;

namespace Drovik.Packages.Vehicles;

/// <summary>The driving actions and pad axes the player's car reads.</summary>
public static class VehicleActions
{
    public static readonly InputAction Accelerate = new("Accelerate", [Key.W, Key.Up], [PadButton.RightTrigger]);
    public static readonly InputAction Brake = new("Brake", [Key.S, Key.Down], [PadButton.LeftTrigger]);
    public static readonly InputAction SteerLeft = new("SteerLeft", [Key.A, Key.Left], [PadButton.DpadLeft]);
    public static readonly InputAction SteerRight = new("SteerRight", [Key.D, Key.Right], [PadButton.DpadRight]);
    public static readonly InputAction Handbrake = new("Handbrake", [Key.Space], [PadButton.FaceLeft]);
    public static readonly InputAction Nitro = new("Nitro", [Key.LeftShift, Key.RightShift], [PadButton.FaceDown]);

    /// <summary>Stick steering, -1..1.</summary>
    public static readonly InputAxis Steer = new("Steer", PadAxis.LeftStickX);

    /// <summary>Throttle trigger, 0..1.</summary>
    public static readonly InputAxis Throttle = new("Throttle", PadAxis.RightTrigger);

    /// <summary>Brake trigger, 0..1.</summary>
    public static readonly InputAxis BrakePedal = new("BrakePedal", PadAxis.LeftTrigger);

    public static IReadOnlyList<InputAction> Actions { get; } = [Accelerate, Brake, SteerLeft, SteerRight, Handbrake, Nitro];

    public static IReadOnlyList<InputAxis> Axes { get; } = [Steer, Throttle, BrakePedal];
}
