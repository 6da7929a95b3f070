namespace Drovik.Packages.Vehicles;

/// <summary>
/// How a car drives: the immutable tuning of one model, with units in the names. The defaults are a mid car
/// (0–100 km/h in about 6 s, 180 km/h flat out). <see cref="Validated"/> replaces unusable values with defaults.
/// </summary>
public sealed record CarHandling
{
    /// <summary>The default mid car.</summary>
    public static readonly CarHandling Mid = new();

    /// <summary>Mass of the whole car.</summary>
    public float MassKg { get; init; } = 1200f;

    /// <summary>Top speed without nitro.</summary>
    public float MaxSpeedKmh { get; init; } = 180f;

    /// <summary>Forward force of the engine at full throttle, shared by the driven wheels.</summary>
    public float EngineForceN { get; init; } = 6400f;

    /// <summary>Braking force at full pedal, shared by the wheels.</summary>
    public float BrakeForceN { get; init; } = 12000f;

    /// <summary>Top speed driving backwards.</summary>
    public float ReverseMaxSpeedKmh { get; init; } = 35f;

    /// <summary>Wheel lock at walking pace.</summary>
    public float MaxSteerAngleDeg { get; init; } = 34f;

    /// <summary>Wheel lock once the car is at <see cref="SteerNarrowingSpeedKmh"/> or faster.</summary>
    public float HighSpeedSteerAngleDeg { get; init; } = 6f;

    /// <summary>Speed from which only <see cref="HighSpeedSteerAngleDeg"/> of lock is left.</summary>
    public float SteerNarrowingSpeedKmh { get; init; } = 150f;

    /// <summary>Speed at which full lock on the keys has halved; faster, it falls with the square of the speed, so
    /// a held key asks the tyres for about the same sideways pull at any speed instead of the grip's limit.</summary>
    public float KeySteerHalvingSpeedKmh { get; init; } = 20f;

    /// <summary>How fast the front wheels turn towards the requested angle.</summary>
    public float SteerRateDegPerSecond { get; init; } = 160f;

    /// <summary>Tyre friction coefficient: the largest tyre force is this times the wheel's load.</summary>
    public float Grip { get; init; } = 1.15f;

    /// <summary>Share of grip a rear tyre locked by the handbrake keeps while it slides.</summary>
    public float HandbrakeRearGripShare { get; init; } = 0.9f;

    /// <summary>Engine force while boosting, as a multiple of <see cref="EngineForceN"/>.</summary>
    public float NitroForceMultiplier { get; init; } = 1.3f;

    /// <summary>Top speed while boosting, as a multiple of <see cref="MaxSpeedKmh"/>.</summary>
    public float NitroTopSpeedMultiplier { get; init; } = 1.3f;

    /// <summary>Full travel of each spring.</summary>
    public float SuspensionTravelM { get; init; } = 0.28f;

    /// <summary>How far the springs settle under the car's weight.</summary>
    public float SuspensionSagM { get; init; } = 0.09f;

    /// <summary>Share of critical damping of each spring.</summary>
    public float SuspensionDampingRatio { get; init; } = 0.5f;

    /// <summary>Share of the engine's force that air resistance eats at top speed.</summary>
    public float AirDragShareAtTopSpeed { get; init; } = 0.3f;

    /// <summary>Height of the centre of mass above the car's origin (its ground line).</summary>
    public float CenterOfMassHeightM { get; init; } = 0.42f;

    /// <summary>The engine drives the front wheels.</summary>
    public bool FrontWheelDrive { get; init; } = true;

    /// <summary>The engine drives the rear wheels.</summary>
    public bool RearWheelDrive { get; init; } = true;

    /// <summary>A car of <paramref name="massKg"/> whose engine gives 0–100 km/h in about
    /// <paramref name="zeroTo100Seconds"/> and a top speed of <paramref name="maxSpeedKmh"/> (other values as
    /// <paramref name="basis"/>, the mid car by default).</summary>
    public static CarHandling ForPerformance(float maxSpeedKmh, float zeroTo100Seconds, float massKg = 1200f, CarHandling? basis = null)
    {
        var car = ((basis ?? Mid) with { MaxSpeedKmh = maxSpeedKmh, MassKg = massKg }).Validated();
        if (!float.IsFinite(zeroTo100Seconds) || zeroTo100Seconds <= 0f)
        {
            return car;
        }

        // The time falls as the force grows, so halve the bracket until it is close enough.
        var low = car.MassKg * 0.5f;
        var high = car.MassKg * 40f;
        for (var i = 0; i < 30; i++)
        {
            var middle = (low + high) * 0.5f;
            if (CarPhysics.ZeroTo100Seconds(car with { EngineForceN = middle }) > zeroTo100Seconds)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return car with { EngineForceN = high };
    }

    /// <summary>A copy whose unusable values (not finite, zero or negative where that makes no sense) are the
    /// mid car's, so a broken catalogue entry still drives.</summary>
    public CarHandling Validated()
    {
        var d = Mid;
        return this with
        {
            MassKg = Positive(MassKg, d.MassKg),
            MaxSpeedKmh = Positive(MaxSpeedKmh, d.MaxSpeedKmh),
            EngineForceN = Positive(EngineForceN, d.EngineForceN),
            BrakeForceN = Positive(BrakeForceN, d.BrakeForceN),
            ReverseMaxSpeedKmh = Positive(ReverseMaxSpeedKmh, d.ReverseMaxSpeedKmh),
            MaxSteerAngleDeg = Math.Clamp(Positive(MaxSteerAngleDeg, d.MaxSteerAngleDeg), 1f, 60f),
            HighSpeedSteerAngleDeg = Math.Clamp(Positive(HighSpeedSteerAngleDeg, d.HighSpeedSteerAngleDeg), 0.5f, 60f),
            SteerNarrowingSpeedKmh = Positive(SteerNarrowingSpeedKmh, d.SteerNarrowingSpeedKmh),
            KeySteerHalvingSpeedKmh = Positive(KeySteerHalvingSpeedKmh, d.KeySteerHalvingSpeedKmh),
            SteerRateDegPerSecond = Positive(SteerRateDegPerSecond, d.SteerRateDegPerSecond),
            Grip = Positive(Grip, d.Grip),
            HandbrakeRearGripShare = Math.Clamp(Finite(HandbrakeRearGripShare, d.HandbrakeRearGripShare), 0.05f, 1f),
            NitroForceMultiplier = Math.Max(1f, Finite(NitroForceMultiplier, d.NitroForceMultiplier)),
            NitroTopSpeedMultiplier = Math.Max(1f, Finite(NitroTopSpeedMultiplier, d.NitroTopSpeedMultiplier)),
            SuspensionTravelM = Positive(SuspensionTravelM, d.SuspensionTravelM),
            SuspensionSagM = Math.Min(Positive(SuspensionSagM, d.SuspensionSagM), Positive(SuspensionTravelM, d.SuspensionTravelM) * 0.8f),
            SuspensionDampingRatio = Positive(SuspensionDampingRatio, d.SuspensionDampingRatio),
            AirDragShareAtTopSpeed = Math.Clamp(Finite(AirDragShareAtTopSpeed, d.AirDragShareAtTopSpeed), 0f, 0.9f),
            CenterOfMassHeightM = Finite(CenterOfMassHeightM, d.CenterOfMassHeightM),
            RearWheelDrive = RearWheelDrive || !FrontWheelDrive,
        };
    }

    private static float Positive(float value, float fallback) => float.IsFinite(value) && value > 0f ? value : fallback;

    private static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;
}
