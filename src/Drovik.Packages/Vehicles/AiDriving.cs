using System.Numerics;

namespace Drovik.Packages.Vehicles;

/// <summary>The computer driver's judgement as pure functions: corner speeds, braking room and steering.</summary>
public static class AiDriving
{
    /// <summary>Deceleration the driver plans with, as a share of the tyres' grip.</summary>
    public const float PlanningBrakeShare = 0.55f;

    /// <summary>The slowest speed planned for any corner, m/s, however sharp.</summary>
    public const float MinCornerSpeedMs = 4f;

    /// <summary>Share of the grip the driver uses for cornering.</summary>
    public const float CornerGripShare = 0.75f;

    /// <summary>Turn at <paramref name="corner"/> between the leg from <paramref name="from"/> and the leg to
    /// <paramref name="to"/>, degrees 0 (straight on) .. 180 (back the way it came), in the ground plane.</summary>
    public static float TurnAngleDeg(Vector3 from, Vector3 corner, Vector3 to)
    {
        var a = Flat(corner - from);
        var b = Flat(to - corner);
        if (a.LengthSquared() < 1e-6f || b.LengthSquared() < 1e-6f)
        {
            return 0f;
        }

        var cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    /// <summary>A safe speed through a corner: the radius of an arc that fits the shorter leg's half, and the
    /// grip's share of the sideways acceleration v²/r. Straight on is unlimited.</summary>
    public static float CornerSpeedMs(float turnAngleDeg, float shorterLegM, float grip)
    {
        if (turnAngleDeg < 3f)
        {
            return float.PositiveInfinity;
        }

        var half = MathF.Min(turnAngleDeg, 170f) * 0.5f * (MathF.PI / 180f);
        var radius = MathF.Max(2f, shorterLegM * 0.5f / MathF.Tan(half));
        var speed = MathF.Sqrt(CornerGripShare * grip * CarPhysics.Gravity * radius);
        return MathF.Max(MinCornerSpeedMs, speed);
    }

    /// <summary>How far before a corner of <paramref name="turnAngleDeg"/> a car at <paramref name="speedMs"/>
    /// must start turning so its arc (as tight as the grip allows) meets the next leg.</summary>
    public static float TurnInDistanceM(float turnAngleDeg, float speedMs, float grip)
    {
        if (turnAngleDeg < 3f)
        {
            return 0f;
        }

        var radius = speedMs * speedMs / (CornerGripShare * grip * CarPhysics.Gravity);
        var half = MathF.Min(turnAngleDeg, 170f) * 0.5f * (MathF.PI / 180f);
        return radius * MathF.Tan(half);
    }

    /// <summary>The fastest speed now from which the car can still slow to <paramref name="laterSpeedMs"/> within
    /// <paramref name="distanceM"/>.</summary>
    public static float SpeedToBrakeInTime(float laterSpeedMs, float distanceM, float grip)
    {
        if (float.IsPositiveInfinity(laterSpeedMs))
        {
            return laterSpeedMs;
        }

        var decel = PlanningBrakeShare * grip * CarPhysics.Gravity;
        return MathF.Sqrt(laterSpeedMs * laterSpeedMs + 2f * decel * MathF.Max(0f, distanceM));
    }

    /// <summary>Steering -1..1 towards a point given in the car's local frame (+Z ahead, +X right).</summary>
    public static float SteerTowards(Vector3 localTarget, float steerLimitDeg)
    {
        if (localTarget.X * localTarget.X + localTarget.Z * localTarget.Z < 1e-6f || steerLimitDeg <= 0f)
        {
            return 0f;
        }

        var angle = MathF.Atan2(localTarget.X, localTarget.Z) * (180f / MathF.PI);
        return Math.Clamp(angle / steerLimitDeg, -1f, 1f);
    }

    /// <summary>Pedals that bring the speed to the target: throttle when below, brake when well above.</summary>
    public static (float Throttle, float Brake) Pedals(float speedMs, float targetMs)
    {
        if (targetMs <= 0.1f)
        {
            return (0f, speedMs > 0.05f ? 1f : 0f);
        }

        var error = targetMs - speedMs;
        if (error > 0f)
        {
            return (Math.Clamp(error / 2.5f, 0.15f, 1f), 0f);
        }

        return error < -0.8f ? (0f, Math.Clamp(-error / 4f, 0.2f, 1f)) : (0f, 0f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
