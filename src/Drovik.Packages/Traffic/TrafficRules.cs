using System.Numerics;

namespace Drovik.Packages.Traffic;

/// <summary>Traffic judgement as pure functions: speeds for bends and for what is ahead, and who goes first at a
/// crossing (metres, seconds; directions in the ground plane).</summary>
public static class TrafficRules
{
    /// <summary>Planned braking for traffic, m/s².</summary>
    public const float ComfortBrakingMs2 = 3.5f;

    /// <summary>The hardest a car ahead is assumed to brake, m/s² (a traffic car's own full braking).</summary>
    public const float HardBrakingMs2 = 7f;

    /// <summary>Crawl speed for a right-angle turn or sharper, m/s.</summary>
    public const float TurnSpeedMs = 4.5f;

    /// <summary>Speed through a bend that turns by <paramref name="turnDeg"/>: the cruise speed when straight,
    /// falling to a crawl for a right angle or more.</summary>
    public static float BendSpeedMs(float cruiseMs, float turnDeg)
    {
        var share = Math.Clamp(1f - MathF.Abs(turnDeg) / 80f, 0f, 1f);
        return MathF.Max(MathF.Min(cruiseMs, TurnSpeedMs * 1.4f), TurnSpeedMs + (cruiseMs - TurnSpeedMs) * share);
    }

    /// <summary>The fastest speed now that still stops <paramref name="stopGapM"/> short of something
    /// <paramref name="gapM"/> ahead moving at <paramref name="aheadSpeedMs"/>, even when that one brakes hard
    /// now: only the distance it needs to stop is counted on, never its speed.</summary>
    public static float FollowSpeedMs(float gapM, float aheadSpeedMs, float stopGapM)
    {
        var room = gapM - stopGapM;
        if (room <= 0f)
        {
            return 0f;
        }

        var ahead = MathF.Max(0f, aheadSpeedMs);
        return MathF.Sqrt(2f * ComfortBrakingMs2 * (room + ahead * ahead / (2f * HardBrakingMs2)));
    }

    /// <summary>The speed now that stops at a line <paramref name="distanceM"/> ahead.</summary>
    public static float StopAtSpeedMs(float distanceM) =>
        distanceM <= 0f ? 0f : MathF.Sqrt(2f * ComfortBrakingMs2 * distanceM);

    /// <summary>Signed angle from one heading to another, degrees, positive turning right (clockwise seen from above).</summary>
    public static float TurnDeg(Vector3 from, Vector3 to)
    {
        var a = MathF.Atan2(from.X, from.Z);
        var b = MathF.Atan2(to.X, to.Z);
        var d = (b - a) * (180f / MathF.PI);
        while (d > 180f)
        {
            d -= 360f;
        }

        while (d <= -180f)
        {
            d += 360f;
        }

        return d;
    }

    /// <summary>
    /// Whether a car at <paramref name="me"/> heading <paramref name="myHeading"/> must give way at the crossing at
    /// <paramref name="junction"/> to another at <paramref name="other"/> heading <paramref name="otherHeading"/>:
    /// yes when the other is already in the crossing (within <paramref name="junctionRadiusM"/>) and not going
    /// the same way as me, or when it comes from my right, crossing my way, at least as close to the crossing.
    /// </summary>
    public static bool MustGiveWay(Vector3 me, Vector3 myHeading, Vector3 other, Vector3 otherHeading, float otherSpeedMs,
        Vector3 junction, float junctionRadiusM)
    {
        var otherToJunction = Flat(junction - other);
        var otherDistance = otherToJunction.Length();
        var crossing = MathF.Abs(TurnDeg(myHeading, otherHeading));
        if (otherDistance < junctionRadiusM)
        {
            // Already in it: wait unless it is going my way (then the gap keeping handles it) or standing still.
            return crossing > 30f && otherSpeedMs > 0.5f;
        }

        var approaching = Vector3.Dot(otherToJunction, Flat(otherHeading)) > 0f;
        if (!approaching || crossing < 45f || crossing > 135f)
        {
            return false;
        }

        // From my right: the other sits on my right-hand side.
        var toOther = Flat(other - me);
        var rightSide = Vector3.Cross(Flat(myHeading), toOther).Y > 0f;
        var myDistance = Flat(junction - me).Length();
        return rightSide && otherDistance <= myDistance + 8f;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
