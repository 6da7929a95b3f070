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

    /// <summary>Right of a direction of travel in the ground plane (+X for +Z).</summary>
    public static Vector3 Right(Vector3 direction) => new(direction.Z, 0f, -direction.X);
}
