/*
 * Finds where a ray first enters a box, sphere or capsule, returning the distance and the outward
 * surface normal. Cast picks the routine by shape kind: boxes intersect three slabs, spheres solve
 * a quadratic, and capsules combine a cylinder side with two Sphere calls for the caps. The
 * direction must have unit length, because the quadratics leave out its squared length and the
 * result is read as a distance. On a miss both outputs are zero.
 */
using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>Ray tests against one shape. A ray that starts inside a shape does not hit it (a body's own ground ray
/// starts inside its own collider).</summary>
internal static class ShapeRaycast
{
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        return shape.Kind switch
        {
            ShapeKind.Box => Box(shape, origin, direction, maxDistance, out distance, out normal),
            ShapeKind.Sphere => Sphere(shape.Center, shape.Radius, origin, direction, maxDistance, out distance, out normal),
            _ => Capsule(shape, origin, direction, maxDistance, out distance, out normal),
        };
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = box.ToLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var e = box.HalfExtents;
        if (MathF.Abs(o.X) <= e.X && MathF.Abs(o.Y) <= e.Y && MathF.Abs(o.Z) <= e.Z)
        {
            return false;
        }

        // The ray is inside the box between the latest slab entry and the earliest slab exit.
        // Starting exit at maxDistance also rejects boxes that are too far away. With half extents
        // 1, origin (-3,0,0) and direction +X, the X slab gives 2 and 4, so the hit is at 2 with
        // normal -X.
        var enter = 0f;
        var exit = maxDistance;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oi = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var di = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var ei = axis == 0 ? e.X : axis == 1 ? e.Y : e.Z;
            // A ray parallel to this slab would divide by almost zero; it either misses outright
            // or is not limited by this axis.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -ei || oi > ei)
                {
                    return false;
                }

                continue;
            }

            var inverse = 1f / di;
            var t1 = (-ei - oi) * inverse;
            var t2 = (ei - oi) * inverse;
            var sign = -1f;
            // A negative direction component reaches the positive face first, so the swap keeps t1
            // as the entry and flips the normal's sign.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
                enterSign = sign;
            }

            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }

        if (enterAxis < 0)
        {
            return false;
        }

        distance = enter;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var oc = origin - center;
        var c = oc.LengthSquared() - radius * radius;
        if (c <= 0f)
        {
            return false;
        }

        // Negative b means the centre lies ahead; from outside, a positive b means the ray is
        // moving away and cannot hit.
        var b = Vector3.Dot(oc, direction);
        if (b > 0f)
        {
            return false;
        }

        var h = b * b - c;
        if (h < 0f)
        {
            return false;
        }

        // The smaller root is the near surface. Starting 5 from the centre of a radius 1 sphere
        // and aiming at it, b = -5, c = 24, h = 1 and t = 4.
        var t = -b - MathF.Sqrt(h);
        if (t > maxDistance)
        {
            return false;
        }

        distance = MathF.Max(0f, t);
        normal = Vector3.Normalize(origin + direction * distance - center);
        return true;
    }

    private static bool Capsule(in WorldShape capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var pa = capsule.SegmentStart;
        var pb = capsule.SegmentEnd;
        var r = capsule.Radius;
        // This covers the side and both caps at once, so the tests below can assume an outside
        // start.
        var nearest = SegmentMath.ClosestPointOnSegment(pa, pb, origin);
        if ((origin - nearest).LengthSquared() <= r * r)
        {
            return false;
        }

        var best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;

        // Side of the cylinder between the caps.
        var ba = pb - pa;
        var oa = origin - pa;
        var baba = Vector3.Dot(ba, ba);
        var bard = Vector3.Dot(ba, direction);
        var baoa = Vector3.Dot(ba, oa);
        var rdoa = Vector3.Dot(direction, oa);
        var oaoa = Vector3.Dot(oa, oa);
        // This shrinks to zero as the ray becomes parallel to the axis; the side is then skipped
        // and only the caps can be hit.
        var a = baba - bard * bard;
        if (baba > 1e-12f && a > 1e-9f)
        {
            var b = baba * rdoa - baoa * bard;
            var c = baba * oaoa - baoa * baoa - r * r * baba;
            var h = b * b - a * c;
            if (h >= 0f)
            {
                var t = (-b - MathF.Sqrt(h)) / a;
                // Position along the axis scaled by baba: 0 at pa and baba at pb. Outside that
                // range the hit is on the endless cylinder beyond the segment, which the caps
                // cover instead.
                var y = baoa + t * bard;
                if (t >= 0f && y > 0f && y < baba)
                {
                    best = t;
                    var hit = origin + direction * t;
                    bestNormal = Vector3.Normalize(hit - (pa + ba * (y / baba)));
                }
            }
        }

        // Keeping the nearest hit discards cap surface buried inside the cylinder, since the ray
        // meets the side before it.
        if (Sphere(pa, r, origin, direction, maxDistance, out var ta, out var na) && ta < best)
        {
            best = ta;
            bestNormal = na;
        }

        if (Sphere(pb, r, origin, direction, maxDistance, out var tb, out var nb) && tb < best)
        {
            best = tb;
            bestNormal = nb;
        }

        // The side test has no range check of its own, and best is still infinite when nothing was
        // hit, so this rejects both cases.
        if (best > maxDistance)
        {
            return false;
        }

        distance = best;
        normal = bestNormal;
        return true;
    }
}
