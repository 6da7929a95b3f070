using Drovik.Engine.Input;

namespace Drovik.Packages.Vehicles;

/// <summary>The driving actions and pad axes the player's car reads.</summary>
public static class VehicleActions
{
    /// <summary>Throttle (W, Up, the right trigger).</summary>
    public static readonly InputAction Accelerate = new("Accelerate", [Key.W, Key.Up], [PadButton.RightTrigger]);
    /// <summary>Brake, and reverse at a standstill (S, Down, the left trigger).</summary>
    public static readonly InputAction Brake = new("Brake", [Key.S, Key.Down], [PadButton.LeftTrigger]);
    /// <summary>Steer left (A, Left, d-pad left).</summary>
    public static readonly InputAction SteerLeft = new("SteerLeft", [Key.A, Key.Left], [PadButton.DpadLeft]);
    /// <summary>Steer right (D, Right, d-pad right).</summary>
    public static readonly InputAction SteerRight = new("SteerRight", [Key.D, Key.Right], [PadButton.DpadRight]);
    /// <summary>Handbrake (Space, the left face button).</summary>
    public static readonly InputAction Handbrake = new("Handbrake", [Key.Space], [PadButton.FaceLeft]);
    /// <summary>Nitro (either Shift, the bottom face button).</summary>
    public static readonly InputAction Nitro = new("Nitro", [Key.LeftShift, Key.RightShift], [PadButton.FaceDown]);

    /// <summary>Stick steering, -1..1.</summary>
    public static readonly InputAxis Steer = new("Steer", PadAxis.LeftStickX);

    /// <summary>Throttle trigger, 0..1.</summary>
    public static readonly InputAxis Throttle = new("Throttle", PadAxis.RightTrigger);

    /// <summary>Brake trigger, 0..1.</summary>
    public static readonly InputAxis BrakePedal = new("BrakePedal", PadAxis.LeftTrigger);

    /// <summary>Every driving action, for the host's bindings.</summary>
    public static IReadOnlyList<InputAction> Actions { get; } = [Accelerate, Brake, SteerLeft, SteerRight, Handbrake, Nitro];

    /// <summary>Every driving axis, for the host's pad mapping.</summary>
    public static IReadOnlyList<InputAxis> Axes { get; } = [Steer, Throttle, BrakePedal];
}
