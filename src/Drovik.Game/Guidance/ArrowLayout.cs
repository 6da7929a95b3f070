using System.Numerics;

namespace Drovik.Game.Guidance;

/// <summary>One arrow of a trail: where it stands on the curve and the way it points.</summary>
public readonly record struct ArrowPlacement(Vector3 Position, Vector3 Direction);

/// <summary>
/// Where a trail's arrows go: a cardinal spline through the waypoints with a phantom point one spacing before the
/// first and after the last, sampled 100 times per segment, an arrow each time the sampled length reaches the
/// spacing. Each segment counts afresh from its start waypoint.
/// </summary>
public static class ArrowLayout
{
    public const float Step = 0.01f;

    /// <summary>The arrows' lift above the curve.</summary>
    public static readonly Vector3 Lift = new(0f, 0.1f, 0f);

    public static Vector3[] ControlPoints(IReadOnlyList<Vector3> waypoints, float spacing)
    {
        var n = waypoints.Count;
        var start = Direction(waypoints[1] - waypoints[0]);
        var end = Direction(waypoints[n - 1] - waypoints[n - 2]);
        var control = new Vector3[n + 2];
        control[0] = waypoints[0] - start * spacing;
        for (var i = 0; i < n; i++)
        {
            control[i + 1] = waypoints[i];
        }

        control[n + 1] = waypoints[n - 1] + end * spacing;
        return control;
    }

    /// <summary>The arrows in laying order (positions on the curve, before <see cref="Lift"/>).</summary>
    public static IEnumerable<ArrowPlacement> Arrows(Vector3[] control, float spacing, float tension)
    {
        for (var i = 0; i < control.Length - 3; i++)
        {
            var (p0, p1, p2, p3) = (control[i], control[i + 1], control[i + 2], control[i + 3]);
            var accumulated = 0f;
            var last = CardinalSpline.Position(0f, p0, p1, p2, p3, tension);
            for (var t = Step; t <= 1f; t += Step)
            {
                var point = CardinalSpline.Position(t, p0, p1, p2, p3, tension);
                accumulated += Vector3.Distance(last, point);
                last = point;
                if (accumulated >= spacing)
                {
                    accumulated = 0f;
                    yield return new ArrowPlacement(point, CardinalSpline.Tangent(t, p0, p1, p2, p3, tension));
                }
            }
        }
    }

    private static Vector3 Direction(Vector3 v)
    {
        var length = v.Length();
        return length > CardinalSpline.MinTangentLength ? v / length : Vector3.Zero;
    }
}
