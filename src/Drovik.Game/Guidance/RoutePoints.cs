using System.Numerics;

namespace Drovik.Game.Guidance;

/// <summary>Route-line point lists built from navigation corners, into reused lists.</summary>
public static class RoutePoints
{
    /// <summary>
    /// <paramref name="factor"/> evenly spaced points per corner-to-corner stretch (starting at its first corner),
    /// then the last corner: factor × (k − 1) + 1 points for k corners; only the last corner when factor ≤ 0.
    /// </summary>
    public static void Densify(IReadOnlyList<Vector3> corners, int factor, List<Vector3> points)
    {
        points.Clear();
        if (corners.Count == 0)
        {
            return;
        }

        for (var i = 0; i + 1 < corners.Count; i++)
        {
            for (var j = 0; j < factor; j++)
            {
                points.Add(Vector3.Lerp(corners[i], corners[i + 1], (float)j / factor));
            }
        }

        points.Add(corners[^1]);
    }

    /// <summary>The corners then the destination, each moved by <paramref name="offset"/>.</summary>
    public static void CornersToTarget(IReadOnlyList<Vector3> corners, Vector3 destination, Vector3 offset, List<Vector3> points)
    {
        points.Clear();
        for (var i = 0; i < corners.Count; i++)
        {
            points.Add(corners[i] + offset);
        }

        points.Add(destination + offset);
    }
}
