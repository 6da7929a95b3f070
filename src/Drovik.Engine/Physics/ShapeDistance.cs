using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>Distances from a point to a shape's surface (zero inside), for sphere overlaps and sphere casts.</summary>
internal static class ShapeDistance
{
    /// <summary>The point of the shape nearest to <paramref name="point"/> and its distance (0 when inside).</summary>
    public static float ToPoint(in WorldShape shape, Vector3 point, out Vector3 closest)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                closest = SphereContacts.ClosestPointOnBox(shape, point);
                return (point - closest).Length();
            case ShapeKind.Sphere:
                return RoundDistance(shape.Center, shape.Radius, point, out closest);
            default:
                var onSegment = SegmentMath.ClosestPointOnSegment(shape.SegmentStart, shape.SegmentEnd, point);
                return RoundDistance(onSegment, shape.Radius, point, out closest);
        }
    }

    private static float RoundDistance(Vector3 center, float radius, Vector3 point, out Vector3 closest)
    {
        var d = point - center;
        var length = d.Length();
        if (length <= radius)
        {
            closest = point;
            return 0f;
        }

        closest = center + d * (radius / length);
        return length - radius;
    }

    /// <summary>
    /// Sweeps a sphere along a unit direction by conservative advancement; a sphere already touching the shape at
    /// its start does not hit it.
    /// </summary>
    public static bool SphereCast(in WorldShape shape, Vector3 origin, float radius, Vector3 direction, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        const float Tolerance = 1e-3f;
        distance = 0f;
        point = Vector3.Zero;
        normal = Vector3.Zero;
        var t = 0f;
        for (var i = 0; i < 48; i++)
        {
            var center = origin + direction * t;
            var gap = ToPoint(shape, center, out var closest) - radius;
            if (gap <= Tolerance)
            {
                if (i == 0)
                {
                    return false;
                }

                distance = t;
                point = closest;
                var away = center - closest;
                normal = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : -direction;
                return true;
            }

            t += gap;
            if (t > maxDistance)
            {
                return false;
            }
        }

        return false;
    }
}
