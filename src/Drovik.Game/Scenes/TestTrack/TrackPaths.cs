using System.Numerics;

namespace Drovik.Game.Scenes.TestTrack;

/// <summary>Polylines for the test track's roads, in the ground plane.</summary>
public static class TrackPaths
{
    /// <summary>A closed rounded rectangle, anticlockwise seen from above (east side driven north), starting at
    /// the middle of its eastern side. The first point is not repeated at the end.</summary>
    public static List<Vector3> RoundedRectangle(Vector3 center, float halfX, float halfZ, float radius, int pointsPerCorner)
    {
        var points = new List<Vector3>();
        // Corner centres in driving order: north-east, north-west, south-west, south-east.
        var corners = new[]
        {
            (new Vector3(halfX - radius, 0f, halfZ - radius), 0f),
            (new Vector3(-halfX + radius, 0f, halfZ - radius), 90f),
            (new Vector3(-halfX + radius, 0f, -halfZ + radius), 180f),
            (new Vector3(halfX - radius, 0f, -halfZ + radius), 270f),
        };
        points.Add(center + new Vector3(halfX, 0f, 0f));
        foreach (var (cornerCenter, startDeg) in corners)
        {
            for (var i = 0; i <= pointsPerCorner; i++)
            {
                // Angles measured from +X towards +Z.
                var a = (startDeg + 90f * i / pointsPerCorner) * MathF.PI / 180f;
                points.Add(center + cornerCenter + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * radius);
            }

            if (startDeg == 0f)
            {
                points.Add(center + new Vector3(0f, 0f, halfZ));
            }
            else if (startDeg == 90f)
            {
                points.Add(center + new Vector3(-halfX, 0f, 0f));
            }
            else if (startDeg == 180f)
            {
                points.Add(center + new Vector3(0f, 0f, -halfZ));
            }
        }

        return points;
    }

    /// <summary>The path moved sideways by <paramref name="offset"/> metres, positive to the right of travel.</summary>
    public static List<Vector3> Offset(IReadOnlyList<Vector3> points, bool closed, float offset)
    {
        var result = new List<Vector3>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            var before = i > 0 ? points[i - 1] : closed ? points[^1] : points[i];
            var after = i + 1 < points.Count ? points[i + 1] : closed ? points[0] : points[i];
            var direction = after - before;
            direction.Y = 0f;
            direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitZ;
            result.Add(points[i] + Right(direction) * offset);
        }

        return result;
    }

    /// <summary>The same points in the opposite order (the other direction of a road).</summary>
    public static List<Vector3> Reversed(IReadOnlyList<Vector3> points)
    {
        var result = new List<Vector3>(points);
        result.Reverse();
        return result;
    }

    /// <summary>The stretch of a closed path from the point nearest <paramref name="from"/> forwards to the point
    /// nearest <paramref name="to"/>, starting and ending exactly there.</summary>
    public static List<Vector3> Section(IReadOnlyList<Vector3> closed, Vector3 from, Vector3 to)
    {
        var start = NearestSegment(closed, from, out var a);
        var end = NearestSegment(closed, to, out var b);
        var result = new List<Vector3> { a };
        var i = start;
        while (i != end)
        {
            i = (i + 1) % closed.Count;
            result.Add(closed[i]);
        }

        result.Add(b);
        return result;
    }

    /// <summary>A bend from <paramref name="from"/> to <paramref name="to"/> pulled towards the corner
    /// <paramref name="corner"/> (a quadratic curve), as <paramref name="pieces"/> straight pieces.</summary>
    public static List<Vector3> Bend(Vector3 from, Vector3 corner, Vector3 to, int pieces = 6)
    {
        var result = new List<Vector3>(pieces + 1);
        for (var i = 0; i <= pieces; i++)
        {
            var t = (float)i / pieces;
            var u = 1f - t;
            result.Add(from * (u * u) + corner * (2f * u * t) + to * (t * t));
        }

        return result;
    }

    private static int NearestSegment(IReadOnlyList<Vector3> closed, Vector3 point, out Vector3 nearest)
    {
        var best = float.MaxValue;
        var index = 0;
        nearest = closed[0];
        for (var i = 0; i < closed.Count; i++)
        {
            var a = closed[i];
            var b = closed[(i + 1) % closed.Count];
            var ab = b - a;
            var t = ab.LengthSquared() > 1e-8f ? Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            var q = a + ab * t;
            var d = Vector3.DistanceSquared(q, point);
            if (d < best)
            {
                best = d;
                index = i;
                nearest = q;
            }
        }

        return index;
    }

    /// <summary>Right of a direction of travel in the ground plane (+X for +Z).</summary>
    public static Vector3 Right(Vector3 direction) => new(direction.Z, 0f, -direction.X);
}
