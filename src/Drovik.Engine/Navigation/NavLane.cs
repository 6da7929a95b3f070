using System.Numerics;

namespace Drovik.Engine.Navigation;

/// <summary>
/// A lane or walkway as the scene laid it out: a polyline walked from its first point to its last (both ways
/// unless <see cref="OneWay"/>), with the lanes that start where it ends.
/// </summary>
public sealed class NavLane
{
    private readonly Vector3[] _points;
    private readonly float[] _distances;
    internal readonly List<NavLane> NextLanes = new();
    internal readonly List<NavLane> PreviousLanes = new();

    private readonly NavigationGraph _graph;

    internal NavLane(NavigationGraph graph, int index, Vector3[] points, NavArea area, bool oneWay)
    {
        _graph = graph;
        Index = index;
        _points = points;
        Area = area;
        OneWay = oneWay;
        _distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
    }

    /// <summary>The lane's place in <see cref="NavigationGraph.Lanes"/>.</summary>
    public int Index { get; }

    /// <summary>The polyline in world space, metres, in walking order.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>What walks it (road, walkway, …); searches skip lanes outside their area mask.</summary>
    public NavArea Area { get; }

    /// <summary>Walked only from <see cref="Start"/> towards <see cref="End"/>.</summary>
    public bool OneWay { get; }

    /// <summary>Length along the polyline, metres.</summary>
    public float Length => _distances[^1];

    /// <summary>The lane's first point, world metres.</summary>
    public Vector3 Start => _points[0];

    /// <summary>The lane's last point, world metres.</summary>
    public Vector3 End => _points[^1];

    /// <summary>Lanes whose first point meets this lane's last point.</summary>
    public IReadOnlyList<NavLane> Next
    {
        get
        {
            _graph.EnsureBuilt();
            return NextLanes;
        }
    }

    /// <summary>Lanes whose last point meets this lane's first point.</summary>
    public IReadOnlyList<NavLane> Previous
    {
        get
        {
            _graph.EnsureBuilt();
            return PreviousLanes;
        }
    }

    /// <summary>Distance along the lane from its start to point <paramref name="index"/>.</summary>
    public float DistanceAt(int index) => _distances[index];

    /// <summary>The point <paramref name="distance"/> metres from the start (clamped to the lane).</summary>
    public Vector3 PointAt(float distance)
    {
        var i = SegmentAt(distance, out var t);
        return Vector3.Lerp(_points[i], _points[i + 1], t);
    }

    /// <summary>Unit direction of travel at <paramref name="distance"/> metres from the start.</summary>
    public Vector3 DirectionAt(float distance)
    {
        var i = SegmentAt(distance, out _);
        var d = _points[i + 1] - _points[i];
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>The point of the lane nearest <paramref name="position"/> and how far along the lane it lies.</summary>
    public Vector3 ClosestPoint(Vector3 position, out float distanceAlong)
    {
        var best = _points[0];
        var bestDistance = float.PositiveInfinity;
        distanceAlong = 0f;
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            var point = NavGeometry.ClosestOnSegment(_points[i], _points[i + 1], position, out var t);
            var distance = Vector3.DistanceSquared(point, position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = point;
                distanceAlong = _distances[i] + t * (_distances[i + 1] - _distances[i]);
            }
        }

        return best;
    }

    private int SegmentAt(float distance, out float t)
    {
        if (!(distance > 0f))
        {
            t = 0f;
            return 0;
        }

        var last = _points.Length - 2;
        if (distance >= Length)
        {
            t = 1f;
            return last;
        }

        var index = Array.BinarySearch(_distances, distance);
        var segment = index >= 0 ? Math.Min(index, last) : Math.Min(~index - 1, last);
        var span = _distances[segment + 1] - _distances[segment];
        t = span > 1e-9f ? (distance - _distances[segment]) / span : 0f;
        return segment;
    }

    /// <summary>Index, area, point count and length, for logs.</summary>
    public override string ToString() => $"Lane {Index} ({Area}, {_points.Length} points, {Length:0.#} m)";
}
