using Drovik.Engine.Input;

namespace Drovik.Packages.Vehicles;

/// <summary>
/// Turns the player's keys, pad and on-screen controls into a <see cref="DriverCommand"/>. Keys and pad work in
/// every steering mode; the on-screen steering follows the chosen mode. Digital steering (keys, left/right
/// buttons) moves smoothly towards full lock and back, like a hand on a wheel, and reaches
/// only <c>keyLockShare</c> of the lock (the car narrows it with speed).
/// </summary>
public sealed class DriverInputReader
{
    private float _digitalSteer;

    /// <summary>How fast key steering turns in, in full locks per second.</summary>
    public float DigitalSteerRatePerSecond { get; set; } = 4f;

    /// <summary>How fast key steering returns to the centre, in full locks per second.</summary>
    public float DigitalReturnRatePerSecond { get; set; } = 6f;

    /// <summary>The player's shares of the two rates above (steering speed and return speed settings).</summary>
    public float SteerRateScale { get; set; } = 1f;

    /// <summary>The player's share of the return rate (clamped to 0.1..4; not finite: 1).</summary>
    public float ReturnRateScale { get; set; } = 1f;

    /// <summary>
    /// This step's pedals, steering, handbrake and nitro from keys, pad and the on-screen controls of
    /// <paramref name="mode"/>; advances the key steering by <paramref name="stepSeconds"/>.
    /// </summary>
    public DriverCommand Read(InputState input, CarButtonRegistry buttons, SteeringMode mode, float stepSeconds,
        float keyLockShare = 1f)
    {
        var throttle = MathF.Max(Pedal(input.IsDown(VehicleActions.Accelerate), input.GetAxis(VehicleActions.Throttle)),
            buttons.IsHeld(CarButtonRole.Gas) ? 1f : 0f);
        var brake = MathF.Max(Pedal(input.IsDown(VehicleActions.Brake), input.GetAxis(VehicleActions.BrakePedal)),
            buttons.IsHeld(CarButtonRole.Brake) ? 1f : 0f);
        var handbrake = input.IsDown(VehicleActions.Handbrake) || buttons.IsHeld(CarButtonRole.Handbrake);
        var nitro = input.IsDown(VehicleActions.Nitro) || buttons.IsHeld(CarButtonRole.Nitro);

        var digital = (input.IsDown(VehicleActions.SteerRight) ? 1f : 0f) - (input.IsDown(VehicleActions.SteerLeft) ? 1f : 0f);
        var screen = 0f;
        switch (mode)
        {
            case SteeringMode.TouchButtons:
                digital += (buttons.IsHeld(CarButtonRole.Right) ? 1f : 0f) - (buttons.IsHeld(CarButtonRole.Left) ? 1f : 0f);
                break;
            case SteeringMode.SteeringWheel:
                screen = buttons.Wheel?.Steer ?? 0f;
                break;
            case SteeringMode.Tilt:
                screen = TiltSteering.FromPointer(input.PointerPosition, input.ScreenSize);
                break;
        }

        digital = Math.Clamp(digital, -1f, 1f);
        // From the centre itself the wheel turns in at the steering rate, not the return rate.
        var towardsCentre = digital == 0f || (_digitalSteer != 0f && MathF.Sign(digital) != MathF.Sign(_digitalSteer));
        var rate = towardsCentre ? DigitalReturnRatePerSecond * Scale(ReturnRateScale) : DigitalSteerRatePerSecond * Scale(SteerRateScale);
        _digitalSteer = CarPhysics.MoveTowards(_digitalSteer, digital, rate * stepSeconds);

        var analog = input.GetAxis(VehicleActions.Steer);
        var share = float.IsFinite(keyLockShare) ? Math.Clamp(keyLockShare, 0f, 1f) : 1f;
        var steer = Math.Clamp(_digitalSteer * share + analog + screen, -1f, 1f);
        return new DriverCommand(throttle, brake, steer, handbrake, nitro);
    }

    /// <summary>Straightens the remembered key steering (a new driver, or control was taken away).</summary>
    public void Reset() => _digitalSteer = 0f;

    private static float Scale(float share) => float.IsFinite(share) ? Math.Clamp(share, 0.1f, 4f) : 1f;

    private static float Pedal(bool key, float axis) =>
        MathF.Max(key ? 1f : 0f, float.IsFinite(axis) ? Math.Clamp(axis, 0f, 1f) : 0f);
}
