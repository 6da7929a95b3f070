namespace Drovik.Packages.Vehicles;

/// <summary>
/// The car model's force laws as pure functions (SI units: metres, seconds, newtons, kilograms), so handling can be
/// checked without a simulation. Positive longitudinal speed is forward.
/// </summary>
public static class CarPhysics
{
    /// <summary>Acceleration of gravity, m/s².</summary>
    public const float Gravity = 9.81f;
    /// <summary>km/h in one m/s.</summary>
    public const float KmhPerMs = 3.6f;

    /// <summary>Share of the top speed over which the engine's force fades to nothing.</summary>
    public const float TopSpeedFadeShare = 0.08f;

    /// <summary>Rolling resistance as a share of each wheel's load.</summary>
    public const float RollingResistance = 0.012f;

    /// <summary>Below this speed with no pedal pressed the tyres hold the car still.</summary>
    public const float HoldSpeedMs = 0.6f;

    /// <summary>The largest wheel lock at this speed: full lock when slow, narrowing to the high-speed lock.</summary>
    public static float SteerLimitDeg(CarHandling handling, float speedKmh)
    {
        var t = Math.Clamp(MathF.Abs(speedKmh) / handling.SteerNarrowingSpeedKmh, 0f, 1f);
        // Eased so the lock falls quickly at first and parking manoeuvres keep most of it.
        var eased = 1f - (1f - t) * (1f - t);
        return handling.MaxSteerAngleDeg + (handling.HighSpeedSteerAngleDeg - handling.MaxSteerAngleDeg) * eased;
    }

    /// <summary>Share of <see cref="SteerLimitDeg"/> that full key or button steering reaches at this speed: nearly
    /// all of it when parking, falling with the square of the speed beyond
    /// <see cref="CarHandling.KeySteerHalvingSpeedKmh"/>.</summary>
    public static float KeySteerShare(CarHandling handling, float speedKmh)
    {
        var ratio = MathF.Abs(speedKmh) / handling.KeySteerHalvingSpeedKmh;
        var wanted = handling.MaxSteerAngleDeg / (1f + ratio * ratio);
        return Math.Clamp(wanted / SteerLimitDeg(handling, speedKmh), 0f, 1f);
    }

    /// <summary>The top speed in m/s, raised by the nitro multiplier while boosting.</summary>
    public static float TopSpeedMs(CarHandling handling, bool boosting) =>
        handling.MaxSpeedKmh / KmhPerMs * (boosting ? handling.NitroTopSpeedMultiplier : 1f);

    /// <summary>Total forward drive force at <paramref name="speedMs"/> for a throttle of 0..1. It fades to zero
    /// over the last <see cref="TopSpeedFadeShare"/> of the top speed, which is what caps the car's speed.</summary>
    public static float DriveForce(CarHandling handling, float speedMs, float throttle, bool boosting)
    {
        throttle = float.IsFinite(throttle) ? Math.Clamp(throttle, 0f, 1f) : 0f;
        if (throttle <= 0f)
        {
            return 0f;
        }

        var top = TopSpeedMs(handling, boosting);
        var fade = Math.Clamp((top - speedMs) / (top * TopSpeedFadeShare), 0f, 1f);
        var force = handling.EngineForceN * (boosting ? handling.NitroForceMultiplier : 1f);
        return force * throttle * fade;
    }

    /// <summary>Total backward drive force (negative) while reversing with the brake pedal at 0..1.</summary>
    public static float ReverseForce(CarHandling handling, float speedMs, float brake)
    {
        brake = float.IsFinite(brake) ? Math.Clamp(brake, 0f, 1f) : 0f;
        var top = handling.ReverseMaxSpeedKmh / KmhPerMs;
        var fade = Math.Clamp((top + speedMs) / (top * 0.2f), 0f, 1f);
        return -handling.EngineForceN * 0.6f * brake * fade;
    }

    /// <summary>Coefficient k of the air resistance k·v² (N per (m/s)²).</summary>
    public static float AirDragCoefficient(CarHandling handling)
    {
        var top = TopSpeedMs(handling, boosting: false);
        return handling.AirDragShareAtTopSpeed * handling.EngineForceN / (top * top);
    }

    /// <summary>Spring rate that lets the car settle by its sag on <paramref name="wheelCount"/> wheels.</summary>
    public static float SpringRate(CarHandling handling, int wheelCount) =>
        handling.MassKg / Math.Max(1, wheelCount) * Gravity / handling.SuspensionSagM;

    /// <summary>Damper rate in N·s/m giving each spring the handling's damping ratio (wheel counts below 1 count as 1).</summary>
    public static float DamperRate(CarHandling handling, int wheelCount)
    {
        var share = handling.MassKg / Math.Max(1, wheelCount);
        return 2f * handling.SuspensionDampingRatio * MathF.Sqrt(SpringRate(handling, wheelCount) * share);
    }

    /// <summary>Push of one spring and damper; never pulls the wheel back to the ground.</summary>
    public static float SuspensionForce(float compressionM, float compressionSpeedMs, float springRate, float damperRate) =>
        MathF.Max(0f, compressionM * springRate + compressionSpeedMs * damperRate);

    /// <summary>Brake force on one wheel: opposes its rolling speed and never more than stops it this step.</summary>
    public static float BrakeForce(float rollingSpeedMs, float brakeForceN, float massShareKg, float stepSeconds)
    {
        if (brakeForceN <= 0f || rollingSpeedMs == 0f)
        {
            return 0f;
        }

        var stopping = massShareKg * MathF.Abs(rollingSpeedMs) / stepSeconds;
        return -MathF.Sign(rollingSpeedMs) * MathF.Min(brakeForceN, stopping);
    }

    /// <summary>Sideways tyre force that cancels part of the sliding speed each step (stable at any step),
    /// limited by the tyre's grip.</summary>
    public static float LateralForce(float slideSpeedMs, float massShareKg, float stepSeconds, float maxForceN)
    {
        var cancel = -slideSpeedMs * massShareKg / stepSeconds * 0.5f;
        return Math.Clamp(cancel, -maxForceN, maxForceN);
    }

    /// <summary>Scales a tyre's longitudinal and lateral force back onto its friction circle.</summary>
    public static void ClampToFrictionCircle(ref float longitudinalN, ref float lateralN, float maxForceN)
    {
        var sq = longitudinalN * longitudinalN + lateralN * lateralN;
        if (sq <= maxForceN * maxForceN || sq <= 0f)
        {
            return;
        }

        var scale = maxForceN / MathF.Sqrt(sq);
        longitudinalN *= scale;
        lateralN *= scale;
    }

    /// <summary>Seconds from standstill to 100 km/h at full throttle on a flat straight, by the same force laws
    /// the car uses (tyre slip aside); infinity when the car never gets there.</summary>
    public static float ZeroTo100Seconds(CarHandling handling, float bodyDrag = 0.01f)
    {
        const float step = 0.02f;
        const float target = 100f / KmhPerMs;
        var speed = 0f;
        for (var t = 0f; t < 60f; t += step)
        {
            speed = StraightLineStep(handling, speed, bodyDrag, step);
            if (speed >= target)
            {
                return t + step;
            }
        }

        return float.PositiveInfinity;
    }

    /// <summary>Speed reached on a long flat straight at full throttle, km/h.</summary>
    public static float StraightLineTopSpeedKmh(CarHandling handling, float bodyDrag = 0.01f)
    {
        const float step = 0.02f;
        var speed = 0f;
        for (var t = 0f; t < 240f; t += step)
        {
            speed = StraightLineStep(handling, speed, bodyDrag, step);
        }

        return speed * KmhPerMs;
    }

    private static float StraightLineStep(CarHandling handling, float speed, float bodyDrag, float step)
    {
        var force = DriveForce(handling, speed, 1f, boosting: false)
            - AirDragCoefficient(handling) * speed * speed
            - RollingResistance * handling.MassKg * Gravity;
        speed += MathF.Min(force, handling.Grip * handling.MassKg * Gravity) / handling.MassKg * step;
        return MathF.Max(0f, speed) * MathF.Max(0f, 1f - bodyDrag * step);
    }

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxStep"/>.</summary>
    public static float MoveTowards(float current, float target, float maxStep)
    {
        if (MathF.Abs(target - current) <= maxStep)
        {
            return target;
        }

        return current + MathF.Sign(target - current) * maxStep;
    }
}
