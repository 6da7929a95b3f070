/*
 * Finds nearest points by projecting onto a segment's line and clamping the parameter to 0..1, and
 * builds a perpendicular for a given normal. Segments with a squared length near 1e-12 or less
 * count as points, which keeps the divisions away from zero. The methods share no state; the
 * capsule ray test and the point distance query rely on the single-segment method.
 */
using System.Numerics;

namespace Drovik.Engine.Physics;

internal static class SegmentMath
{
    public static Vector3 ClosestPointOnSegment(Vector3 start, Vector3 end, Vector3 point)
    {
        var d = end - start;
        var lengthSquared = d.LengthSquared();
        if (lengthSquared < 1e-12f)
        {
            return start;
        }

        var t = Math.Clamp(Vector3.Dot(point - start, d) / lengthSquared, 0f, 1f);
        return start + d * t;
    }

    /// <summary>Closest points between segments p1–q1 and p2–q2.</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel segments have no unique nearest pair, so s = 0 is picked and t follows
                // from it.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point, so s must be projected again from that end.
                // With (0,0,0)–(4,0,0) and (1,1,0)–(1,3,0), t = -0.5 becomes 0 and s = 4/16 =
                // 0.25.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Any unit vector at right angles to <paramref name="n"/>.</summary>
    public static Vector3 Perpendicular(Vector3 n)
    {
        // For a unit n the chosen axis has a component of about 0.577 or less, so the cross
        // product stays well away from zero.
        var axis = MathF.Abs(n.X) < 0.577f ? Vector3.UnitX : MathF.Abs(n.Y) < 0.577f ? Vector3.UnitY : Vector3.UnitZ;
        return Vector3.Normalize(Vector3.Cross(n, axis));
    }
}
