using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Packages.Vehicles;

/// <summary>A driving route for computer cars: points in order, closed into a loop unless <see cref="Loop"/> is off.</summary>
public sealed class WaypointRoute : Component
{
    private readonly List<Vector3> _points = new();

    /// <summary>The last point leads back to the first; off, the route ends there.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>The points in driving order, world metres.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>Number of points.</summary>
    public int Count => _points.Count;

    /// <summary>The point at <paramref name="index"/>; out of range throws <see cref="ArgumentOutOfRangeException"/>.</summary>
    public Vector3 this[int index] => _points[index];

    /// <summary>Replaces the points with <paramref name="points"/>, in order.</summary>
    public void SetPoints(IEnumerable<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    /// <summary>Appends a point to the route.</summary>
    public void Add(Vector3 point) => _points.Add(point);

    /// <summary>Uses the world positions of this object's children, in order, as the points.</summary>
    public void TakePointsFromChildren()
    {
        _points.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            _points.Add(Transform.GetChild(i).Position);
        }
    }

    /// <summary>The index after <paramref name="index"/>: wraps on a loop, stays on the last point otherwise.</summary>
    public int Next(int index)
    {
        if (_points.Count == 0)
        {
            return 0;
        }

        var next = index + 1;
        return next < _points.Count ? next : Loop ? 0 : _points.Count - 1;
    }

    /// <summary>The point before <paramref name="index"/> (the start of the leg that ends there).</summary>
    public int Previous(int index)
    {
        if (_points.Count == 0)
        {
            return 0;
        }

        return index > 0 ? index - 1 : Loop ? _points.Count - 1 : 0;
    }
}
