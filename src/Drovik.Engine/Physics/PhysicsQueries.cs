using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>
/// Ray casts, sphere casts and sphere overlaps against live, solid colliders on the mask. Static colliders come from
/// the static grid and body colliders from the body grid; a ray walks each grid's cells in order and stops once the
/// nearest hit is behind it, so a query's cost follows what is near it. Nothing here allocates.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly StaticGrid _grid;
    private readonly List<Rigidbody> _bodies;
    private readonly QueryStamps _stamps;
    private readonly Func<long> _bodyRevision;
    private readonly BodyQueryGrid _bodyGrid = new();
    private readonly List<Collider> _candidates = new();

    public PhysicsQueries(StaticGrid grid, List<Rigidbody> bodies, QueryStamps stamps, Func<long> bodyRevision)
    {
        _grid = grid;
        _bodies = bodies;
        _stamps = stamps;
        _bodyRevision = bodyRevision;
    }

    private BodyQueryGrid Bodies()
    {
        _bodyGrid.EnsureCurrent(_bodies, _bodyRevision());
        return _bodyGrid;
    }

    private interface IRayVisitor
    {
        /// <summary>Tests a collider; a nearest-hit visitor shortens <paramref name="maxDistance"/>.</summary>
        void Visit(Collider collider, Vector3 origin, Vector3 direction, ref float maxDistance);
    }

    private struct NearestHit : IRayVisitor
    {
        public RaycastHit Hit;
        public bool Found;

        public void Visit(Collider collider, Vector3 origin, Vector3 direction, ref float maxDistance)
        {
            if (ShapeRaycast.Cast(collider.Shape, origin, direction, maxDistance, out var distance, out var normal) && distance <= maxDistance)
            {
                maxDistance = distance;
                Found = true;
                Hit = new RaycastHit { Point = origin + direction * distance, Normal = normal, Distance = distance, Collider = collider };
            }
        }
    }

    private struct AllHits : IRayVisitor
    {
        public List<RaycastHit> Results;
        public int Added;

        public void Visit(Collider collider, Vector3 origin, Vector3 direction, ref float maxDistance)
        {
            if (ShapeRaycast.Cast(collider.Shape, origin, direction, maxDistance, out var distance, out var normal))
            {
                Results.Add(new RaycastHit { Point = origin + direction * distance, Normal = normal, Distance = distance, Collider = collider });
                Added++;
            }
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!PrepareRay(origin, ref direction, ref maxDistance))
        {
            return false;
        }

        var visitor = new NearestHit();
        WalkRay(origin, direction, maxDistance, layerMask, ref visitor);
        hit = visitor.Hit;
        return visitor.Found;
    }

    /// <summary>Adds every hit along the ray to <paramref name="results"/>, nearest first; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results)
    {
        if (!PrepareRay(origin, ref direction, ref maxDistance))
        {
            return 0;
        }

        var start = results.Count;
        var visitor = new AllHits { Results = results };
        WalkRay(origin, direction, maxDistance, layerMask, ref visitor);
        results.Sort(start, visitor.Added, HitDistanceComparer.Instance);
        return visitor.Added;
    }

    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool stopAtFirst)
    {
        if (!IsFinite(center) || !float.IsFinite(radius) || radius < 0f)
        {
            return 0;
        }

        var added = 0;
        var bounds = Aabb.FromCenter(center, new Vector3(radius));
        _candidates.Clear();
        _grid.Query(bounds, _candidates);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var collider = _candidates[i];
            if (!Accepts(collider, layerMask))
            {
                continue;
            }

            collider.RefreshShape();
            if (Touches(collider, center, radius))
            {
                results.Add(collider);
                added++;
                if (stopAtFirst)
                {
                    _candidates.Clear();
                    return added;
                }
            }
        }

        _candidates.Clear();
        Bodies().Query(bounds, _stamps.Next(), _candidates);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var collider = _candidates[i];
            if (!Accepts(collider, layerMask))
            {
                continue;
            }

            collider.RefreshShape();
            if (collider.Shape.Bounds.Overlaps(bounds) && Touches(collider, center, radius))
            {
                results.Add(collider);
                added++;
                if (stopAtFirst)
                {
                    _candidates.Clear();
                    return added;
                }
            }
        }

        _candidates.Clear();
        return added;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!PrepareRay(origin, ref direction, ref maxDistance) || !float.IsFinite(radius) || radius < 0f)
        {
            return false;
        }

        var reach = float.IsFinite(maxDistance) ? maxDistance : 1e6f;
        var swept = Aabb.FromCenter(origin, new Vector3(radius)).Swept(direction * reach);
        var best = maxDistance;
        var found = false;
        _candidates.Clear();
        _grid.Query(swept, _candidates);
        Bodies().Query(swept, _stamps.Next(), _candidates);
        for (var i = 0; i < _candidates.Count; i++)
        {
            _candidates[i].RefreshShape();
        }

        var inverse = InverseDirection(direction);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var collider = _candidates[i];
            if (!Accepts(collider, layerMask) || !collider.Shape.Bounds.Expanded(radius).IntersectsRay(origin, inverse, best))
            {
                continue;
            }

            if (ShapeDistance.SphereCast(collider.Shape, origin, radius, direction, best, out var distance, out var point, out var normal))
            {
                best = distance;
                found = true;
                hit = new RaycastHit { Point = point, Normal = normal, Distance = distance, Collider = collider };
            }
        }

        _candidates.Clear();
        return found;
    }

    private static bool PrepareRay(Vector3 origin, ref Vector3 direction, ref float maxDistance)
    {
        if (!IsFinite(origin) || !IsFinite(direction) || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            return false;
        }

        var length = direction.Length();
        if (length < 1e-9f)
        {
            return false;
        }

        direction /= length;
        return true;
    }

    private void WalkRay<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        var inverse = InverseDirection(direction);
        var stamp = _stamps.Next();
        var oversized = _grid.Oversized;
        for (var i = 0; i < oversized.Count; i++)
        {
            Offer(oversized[i], origin, direction, inverse, layerMask, stamp, ref maxDistance, ref visitor);
        }

        var bodies = Bodies();
        for (var i = 0; i < bodies.Oversized.Count; i++)
        {
            Offer(bodies.Oversized[i], origin, direction, inverse, layerMask, stamp, ref maxDistance, ref visitor);
        }

        WalkBodyCells(bodies, origin, direction, inverse, layerMask, stamp, ref maxDistance, ref visitor);
        WalkCells(origin, direction, inverse, layerMask, stamp, maxDistance, ref visitor);
    }

    /// <summary>Visits the body grid's cells the ray crosses, in order, until the ray ends or leaves them.</summary>
    private static void WalkBodyCells<TVisitor>(BodyQueryGrid grid, Vector3 origin, Vector3 direction, Vector3 inverse, int layerMask, int stamp, ref float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        if (grid.IsEmpty)
        {
            return;
        }

        const float Size = BodyQueryGrid.CellSize;
        var minX = grid.MinCellX;
        var minZ = grid.MinCellZ;
        var maxX = grid.MaxCellX;
        var maxZ = grid.MaxCellZ;
        var enter = 0f;
        var exit = maxDistance;
        if (!ClipAxis(origin.X, direction.X, minX * Size, (maxX + 1) * Size, ref enter, ref exit)
            || !ClipAxis(origin.Z, direction.Z, minZ * Size, (maxZ + 1) * Size, ref enter, ref exit))
        {
            return;
        }

        var start = origin + direction * enter;
        var x = Math.Clamp(BodyQueryGrid.CellOf(start.X), minX, maxX);
        var z = Math.Clamp(BodyQueryGrid.CellOf(start.Z), minZ, maxZ);
        var stepX = direction.X > 0f ? 1 : -1;
        var stepZ = direction.Z > 0f ? 1 : -1;
        var nextX = MathF.Abs(direction.X) < 1e-12f ? float.PositiveInfinity
            : ((x + (stepX > 0 ? 1 : 0)) * Size - origin.X) * inverse.X;
        var nextZ = MathF.Abs(direction.Z) < 1e-12f ? float.PositiveInfinity
            : ((z + (stepZ > 0 ? 1 : 0)) * Size - origin.Z) * inverse.Z;
        var deltaX = MathF.Abs(direction.X) < 1e-12f ? float.PositiveInfinity : Size * MathF.Abs(inverse.X);
        var deltaZ = MathF.Abs(direction.Z) < 1e-12f ? float.PositiveInfinity : Size * MathF.Abs(inverse.Z);

        var budget = (long)(maxX - minX + 1) + (maxZ - minZ + 1) + 2;
        while (budget-- > 0)
        {
            for (var entry = grid.FirstIn(x, z); entry >= 0; entry = grid.NextIn(entry))
            {
                Offer(grid.EntryAt(entry), origin, direction, inverse, layerMask, stamp, ref maxDistance, ref visitor);
            }

            var leave = MathF.Min(nextX, nextZ);
            if (float.IsPositiveInfinity(leave) || leave > maxDistance || leave > exit)
            {
                return;
            }

            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }

            if (x < minX || x > maxX || z < minZ || z > maxZ)
            {
                return;
            }
        }
    }

    /// <summary>Visits the grid cells the ray crosses (x–z plane), in order, until the ray ends or leaves the grid.</summary>
    private void WalkCells<TVisitor>(Vector3 origin, Vector3 direction, Vector3 inverse, int layerMask, int stamp, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        if (_grid.Count == _grid.Oversized.Count)
        {
            return;
        }

        const float Size = StaticGrid.CellSize;
        var minX = _grid.MinCellX;
        var minZ = _grid.MinCellZ;
        var maxX = _grid.MaxCellX;
        var maxZ = _grid.MaxCellZ;

        // Clip the ray to the occupied rectangle.
        var enter = 0f;
        var exit = maxDistance;
        if (!ClipAxis(origin.X, direction.X, minX * Size, (maxX + 1) * Size, ref enter, ref exit)
            || !ClipAxis(origin.Z, direction.Z, minZ * Size, (maxZ + 1) * Size, ref enter, ref exit))
        {
            return;
        }

        var start = origin + direction * enter;
        var x = Math.Clamp(StaticGrid.CellOf(start.X), minX, maxX);
        var z = Math.Clamp(StaticGrid.CellOf(start.Z), minZ, maxZ);
        var stepX = direction.X > 0f ? 1 : -1;
        var stepZ = direction.Z > 0f ? 1 : -1;
        var nextX = MathF.Abs(direction.X) < 1e-12f ? float.PositiveInfinity
            : ((x + (stepX > 0 ? 1 : 0)) * Size - origin.X) * inverse.X;
        var nextZ = MathF.Abs(direction.Z) < 1e-12f ? float.PositiveInfinity
            : ((z + (stepZ > 0 ? 1 : 0)) * Size - origin.Z) * inverse.Z;
        var deltaX = MathF.Abs(direction.X) < 1e-12f ? float.PositiveInfinity : Size * MathF.Abs(inverse.X);
        var deltaZ = MathF.Abs(direction.Z) < 1e-12f ? float.PositiveInfinity : Size * MathF.Abs(inverse.Z);

        // Bounded even for an endless ray: it leaves the occupied rectangle after this many cells.
        var budget = (maxX - minX + 1) + (maxZ - minZ + 1) + 2;
        while (budget-- > 0)
        {
            var cell = _grid.Cell(x, z);
            if (cell != null)
            {
                for (var i = 0; i < cell.Count; i++)
                {
                    Offer(cell[i], origin, direction, inverse, layerMask, stamp, ref maxDistance, ref visitor);
                }
            }

            var leave = MathF.Min(nextX, nextZ);
            if (float.IsPositiveInfinity(leave) || leave > maxDistance || leave > exit)
            {
                return;
            }

            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }

            if (x < minX || x > maxX || z < minZ || z > maxZ)
            {
                return;
            }
        }
    }

    private static bool ClipAxis(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(direction) < 1e-12f)
        {
            return origin >= min && origin <= max;
        }

        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    private static void Offer<TVisitor>(Collider collider, Vector3 origin, Vector3 direction, Vector3 inverse, int layerMask, int stamp, ref float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        if (!QueryStamps.TryVisit(collider, stamp) || !Accepts(collider, layerMask))
        {
            return;
        }

        collider.RefreshShape();
        if (!collider.Shape.Bounds.IntersectsRay(origin, inverse, maxDistance))
        {
            return;
        }

        visitor.Visit(collider, origin, direction, ref maxDistance);
    }

    private static bool Accepts(Collider collider, int layerMask) =>
        !collider.IsTrigger && collider.IsLive && Layers.Contains(layerMask, collider.Layer);

    private static bool Touches(Collider collider, Vector3 center, float radius) =>
        ShapeDistance.ToPoint(collider.Shape, center, out _) <= radius;

    private static Vector3 InverseDirection(Vector3 direction) => new(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));

    private static float Inverse(float value) => 1f / (MathF.Abs(value) < 1e-20f ? (value < 0f ? -1e-20f : 1e-20f) : value);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private sealed class HitDistanceComparer : IComparer<RaycastHit>
    {
        public static readonly HitDistanceComparer Instance = new();

        public int Compare(RaycastHit a, RaycastHit b) => a.Distance.CompareTo(b.Distance);
    }
}
