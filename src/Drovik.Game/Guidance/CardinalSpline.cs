using System.Numerics;

namespace Drovik.Game.Guidance;

/// <summary>
/// A cardinal (Catmull-Rom with tension) segment from p1 at t = 0 to p2 at t = 1. Tension 0 is the classic
/// Catmull-Rom curve; tension 1 gives zero end tangents, an eased straight line.
/// </summary>
public static class CardinalSpline
{
    public const float MinTangentLength = 0.00001f;

    public static Vector3 Position(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float tension)
    {
        var s = (1f - tension) * 0.5f;
        var m1 = s * (p2 - p0);
        var m2 = s * (p3 - p1);
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * p1 + h10 * m1 + h01 * p2 + h11 * m2;
    }

    /// <summary>The unit direction of the curve at t, or zero where the derivative vanishes.</summary>
    public static Vector3 Tangent(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float tension)
    {
        var s = (1f - tension) * 0.5f;
        var m1 = s * (p2 - p0);
        var m2 = s * (p3 - p1);
        var t2 = t * t;
        var d = (6f * t2 - 6f * t) * p1 + (3f * t2 - 4f * t + 1f) * m1 + (-6f * t2 + 6f * t) * p2 + (3f * t2 - 2f * t) * m2;
        var length = d.Length();
        return length > MinTangentLength ? d / length : Vector3.Zero;
    }
}
