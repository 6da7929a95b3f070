using System.Numerics;

namespace Drovik.Engine.Navigation;

/// <summary>
/// The drivable lanes and walkable ways of the current scene, as the scene builder lays them out with
/// <see cref="AddLane"/>. Lane points closer than <see cref="SnapDistance"/> join (crossings, lane ends) by short links, and a
/// lane ending on another lane part-way joins it there. Queries: a shortest path between two points
/// (<see cref="TryFindPath"/>), the nearest point of the graph (<see cref="TrySamplePosition"/>) and the nearest lane
/// (<see cref="NearestLane"/>). The searchable form is rebuilt on the first query after the lanes changed; queries
/// allocate nothing. Main thread only.
/// </summary>
public sealed class NavigationGraph
{
    private readonly List<NavLane> _lanes = new();
    private readonly NavPathSearch _search = new();
    private NavGraphData _data = new();
    private bool _dirty;
    private float _snapDistance = 1f;
    private float _pathSnapDistance = 10f;

    /// <summary>The lanes added, in the order they were added.</summary>
    public IReadOnlyList<NavLane> Lanes => _lanes;

    /// <summary>Lane points closer than this, in metres, become one junction.</summary>
    public float SnapDistance
    {
        get => _snapDistance;
        set
        {
            if (float.IsFinite(value) && value >= 0f && value != _snapDistance)
            {
                _snapDistance = value;
                _dirty = true;
            }
        }
    }

    /// <summary>How far, in metres, the ends of a path query may lie from the graph; farther ones make it fail.</summary>
    public float PathSnapDistance
    {
        get => _pathSnapDistance;
        set
        {
            if (float.IsFinite(value) && value >= 0f)
            {
                _pathSnapDistance = value;
            }
        }
    }

    /// <summary>Junctions and lane points of the searchable graph.</summary>
    public int NodeCount => Data.NodeCount;

    private NavGraphData Data
    {
        get
        {
            if (_dirty)
            {
                _data = NavGraphBuilder.Build(_lanes, _snapDistance);
                _dirty = false;
            }

            return _data;
        }
    }

    internal void EnsureBuilt() => _ = Data;

    /// <summary>Adds a lane walked from its first point to its last (and back unless <paramref name="oneWay"/>).
    /// Repeated points are dropped; a lane needs two distinct, finite points.</summary>
    public NavLane AddLane(IReadOnlyList<Vector3> points, NavArea area, bool oneWay = false)
    {
        ArgumentNullException.ThrowIfNull(points);
        var kept = new List<Vector3>(points.Count);
        foreach (var p in points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
            {
                throw new ArgumentException($"Lane point {p} is not a finite position.", nameof(points));
            }

            if (kept.Count == 0 || Vector3.DistanceSquared(kept[^1], p) > 1e-8f)
            {
                kept.Add(p);
            }
        }

        if (kept.Count < 2)
        {
            throw new ArgumentException("A lane needs at least two distinct points.", nameof(points));
        }

        if (area == NavArea.None)
        {
            throw new ArgumentException("A lane needs an area.", nameof(area));
        }

        var lane = new NavLane(this, _lanes.Count, kept.ToArray(), area, oneWay);
        _lanes.Add(lane);
        _dirty = true;
        return lane;
    }

    /// <summary>Removes every lane; the graph is rebuilt before the next query.</summary>
    public void Clear()
    {
        _lanes.Clear();
        _dirty = true;
    }

    /// <summary>
    /// The shortest way from <paramref name="start"/> to <paramref name="end"/> over lanes in
    /// <paramref name="areaMask"/>. Both ends are first moved to the nearest point of such a lane (within
    /// <see cref="PathSnapDistance"/>); <paramref name="corners"/> is cleared and receives the moved start, the
    /// junctions and bends on the way, and the moved end. False, with no corners, when either end is too far from
    /// the graph or the two are not connected.
    /// </summary>
    public bool TryFindPath(Vector3 start, Vector3 end, int areaMask, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        corners.Clear();
        var data = Data;
        if (!FindNearest(data, start, _pathSnapDistance, areaMask, out var startSegment, out var startPoint, out _)
            || !FindNearest(data, end, _pathSnapDistance, areaMask, out var endSegment, out var endPoint, out _))
        {
            return false;
        }

        if (!_search.Search(data, startSegment, startPoint, endSegment, endPoint, areaMask, corners))
        {
            return false;
        }

        Simplify(corners);
        return true;
    }

    /// <summary>The nearest point of a lane in <paramref name="areaMask"/> within <paramref name="maxDistance"/>.</summary>
    public bool TrySamplePosition(Vector3 position, float maxDistance, int areaMask, out Vector3 point)
    {
        if (FindNearest(Data, position, maxDistance, areaMask, out _, out point, out _))
        {
            return true;
        }

        point = position;
        return false;
    }

    /// <summary>The lane in <paramref name="areaMask"/> nearest to <paramref name="position"/>, or null when there is none.</summary>
    public NavLane? NearestLane(Vector3 position, int areaMask = -1) =>
        TryGetNearestLane(position, float.PositiveInfinity, areaMask, out var lane, out _) ? lane : null;

    /// <summary>The nearest lane within <paramref name="maxDistance"/> and how far along it the nearest point lies.</summary>
    public bool TryGetNearestLane(Vector3 position, float maxDistance, int areaMask, out NavLane lane, out float distanceAlong)
    {
        var data = Data;
        if (!FindNearest(data, position, maxDistance, areaMask, out var segment, out var point, out var t))
        {
            lane = null!;
            distanceAlong = 0f;
            return false;
        }

        var piece = data.Segments[segment];
        lane = _lanes[piece.Lane];
        distanceAlong = piece.AlongA + (piece.AlongB - piece.AlongA) * t;
        _ = point;
        return true;
    }

    /// <summary>Searches the grid in rings of cells round the position until no nearer piece can remain; far from
    /// the grid, or with a reach wider than it, testing every piece is cheaper.</summary>
    private static bool FindNearest(NavGraphData data, Vector3 position, float maxDistance, int areaMask, out int segment, out Vector3 point, out float t)
    {
        segment = -1;
        point = position;
        t = 0f;
        if (data.Segments.Length == 0 || !float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z)
            || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            return false;
        }

        const float Size = NavGraphData.CellSize;
        var cx = NavGeometry.Cell(position.X, Size);
        var cz = NavGeometry.Cell(position.Z, Size);
        var search = new NearestSearch(data, position, areaMask, maxDistance);
        var farthest = Math.Max(
            Math.Max(Math.Abs((long)data.MinCellX - cx), Math.Abs((long)data.MaxCellX - cx)),
            Math.Max(Math.Abs((long)data.MinCellZ - cz), Math.Abs((long)data.MaxCellZ - cz)));
        var reach = float.IsFinite(maxDistance) ? (long)(maxDistance / Size) + 1 : long.MaxValue;
        var rings = Math.Min(farthest, reach);

        // Rings stop as soon as nothing nearer can remain; when they would visit more cells than there are pieces
        // (far from the town, nothing near), testing every piece is cheaper.
        var cellBudget = Math.Max(64, data.Segments.Length);
        var visited = 0;
        var exhausted = false;
        for (long ring = 0; ring <= rings && !exhausted; ring++)
        {
            // Every cell of this ring is at least (ring - 1) cells away from the position.
            var nearestInRing = Math.Max(0, ring - 1) * Size;
            if (nearestInRing * nearestInRing > search.BestSquared)
            {
                break;
            }

            visited += ring == 0 ? 1 : (int)Math.Min(int.MaxValue, 8 * ring);
            if (visited > cellBudget)
            {
                exhausted = true;
                break;
            }

            for (var x = cx - ring; x <= cx + ring; x++)
            {
                var step = x == cx - ring || x == cx + ring || ring == 0 ? 1 : 2 * ring;
                for (var z = cz - ring; z <= cz + ring; z += step)
                {
                    if (x >= data.MinCellX && x <= data.MaxCellX && z >= data.MinCellZ && z <= data.MaxCellZ
                        && data.SegmentCells.TryGetValue(NavGeometry.Key((int)x, (int)z), out var pieces))
                    {
                        for (var i = 0; i < pieces.Length; i++)
                        {
                            search.Consider(pieces[i]);
                        }
                    }
                }
            }
        }

        if (exhausted)
        {
            for (var i = 0; i < data.Segments.Length; i++)
            {
                search.Consider(i);
            }
        }

        segment = search.Segment;
        point = search.Point;
        t = search.T;
        return search.Segment >= 0;
    }

    private struct NearestSearch
    {
        private readonly NavGraphData _data;
        private readonly Vector3 _position;
        private readonly int _areaMask;
        public float BestSquared;
        public int Segment;
        public Vector3 Point;
        public float T;

        public NearestSearch(NavGraphData data, Vector3 position, int areaMask, float maxDistance)
        {
            _data = data;
            _position = position;
            _areaMask = areaMask;
            BestSquared = float.IsFinite(maxDistance) ? maxDistance * maxDistance : float.PositiveInfinity;
            Segment = -1;
            Point = position;
            T = 0f;
        }

        public void Consider(int index)
        {
            ref readonly var piece = ref _data.Segments[index];
            if (((int)piece.Area & _areaMask) == 0)
            {
                return;
            }

            var closest = NavGeometry.ClosestOnSegment(_data.Nodes[piece.A], _data.Nodes[piece.B], _position, out var along);
            var distance = Vector3.DistanceSquared(closest, _position);
            if (distance <= BestSquared && (Segment < 0 || distance < BestSquared))
            {
                BestSquared = distance;
                Segment = index;
                Point = closest;
                T = along;
            }
        }
    }

    /// <summary>Drops repeated corners and those on a straight run; the first and last always stay.</summary>
    private static void Simplify(List<Vector3> corners)
    {
        var count = corners.Count;
        if (count <= 2)
        {
            return;
        }

        var write = 1;
        for (var read = 1; read < count - 1; read++)
        {
            var p = corners[read];
            var previous = corners[write - 1];
            var incoming = p - previous;
            var outgoing = corners[read + 1] - p;
            var lengths = incoming.Length() * outgoing.Length();
            if (incoming.LengthSquared() < 1e-4f || (lengths > 1e-9f && Vector3.Dot(incoming, outgoing) > 0.99996f * lengths))
            {
                continue;
            }

            corners[write++] = p;
        }

        corners[write++] = corners[count - 1];
        corners.RemoveRange(write, count - write);
    }
}
