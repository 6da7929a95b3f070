/*
 * Answers ray, sphere-cast and overlap queries from a static grid and a body grid. Ray queries
 * pass through PrepareRay and WalkRay, which offers colliders to a struct visitor that either
 * narrows the ray to the nearest hit or collects hits. Sphere queries gather candidates into a
 * reused list and run exact shape tests on them. The body grid is brought up to date through
 * Bodies() just before it is read. The list and the visit stamps are shared state, so one query
 * has to finish before the next begins.
 */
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
    /// <summary>
    /// The world supplies registry version plus a move count that grows by 1L &lt;&lt; 32. Both
    /// parts only increase, so a registration change and a body move each give a new value: version
    /// 5 after one move reads 4294967301.
    /// </summary>
    private readonly Func<long> _bodyRevision;
    private readonly BodyQueryGrid _bodyGrid = new();
    /// <summary>
    /// Scratch for OverlapSphere and SphereCast, cleared before they return so it does not keep
    /// colliders reachable between queries.
    /// </summary>
    private readonly List<Collider> _candidates = new();

    public PhysicsQueries(StaticGrid grid, List<Rigidbody> bodies, QueryStamps stamps, Func<long> bodyRevision)
    {
        _grid = grid;
        _bodies = bodies;
        _stamps = stamps;
        _bodyRevision = bodyRevision;
    }

    /// <summary>Lets go of the colliders filed for queries (a scene load), which would keep their scene reachable.</summary>
    public void Forget()
    {
        _bodyGrid.Forget();
        _candidates.Clear();
    }

    /// <summary>
    /// Go through this rather than _bodyGrid, which may still be filed for an older revision.
    /// Refiling waits until a query needs bodies, so an overlap check that stops on a static skips
    /// it.
    /// </summary>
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
            // The limit shrinks with each accepted hit: from 10, a hit at 7 and then one at 4
            // leave 4, and a later one at 6 is turned down. On a tie the collider visited last
            // wins.
            if (ShapeRaycast.Cast(collider.Shape, origin, direction, maxDistance, out var distance, out var normal) && distance <= maxDistance)
            {
                maxDistance = distance;
                Found = true;
                Hit = new RaycastHit { Point = origin + direction * distance, Normal = normal, Distance = distance, Collider = collider };
            }
        }
    }

    /// <summary>
    /// Leaves maxDistance alone, so colliders behind a hit are still visited.
    /// </summary>
    private struct AllHits : IRayVisitor
    {
        public List<RaycastHit> Results;
        /// <summary>
        /// Counts this query's hits only, since Results may already hold the caller's entries.
        /// </summary>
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

    /// <summary>
    /// The direction need not be unit length. On a miss or rejected input, hit is left at default.
    /// </summary>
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

        // Marks where this query's hits begin, so the sort leaves earlier entries in place: with 3
        // already there and 2 added, only indices 3 and 4 are sorted.
        var start = results.Count;
        var visitor = new AllHits { Results = results };
        WalkRay(origin, direction, maxDistance, layerMask, ref visitor);
        results.Sort(start, visitor.Added, HitDistanceComparer.Instance);
        return visitor.Added;
    }

    /// <summary>
    /// Appends to results without clearing it. A zero radius is accepted and tests a single point;
    /// negative or non-finite input adds nothing.
    /// </summary>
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
        // Statics go first, and a met stopAtFirst returns before the body grid is touched.
        // Otherwise the candidate list comes back empty, ready for the bodies.
        if (AddTouching(center, radius, bounds, layerMask, results, stopAtFirst, ref added))
        {
            return added;
        }

        Bodies().Query(bounds, _stamps.Next(), _candidates);
        AddTouching(center, radius, bounds, layerMask, results, stopAtFirst, ref added);
        return added;
    }

    /// <summary>
    /// Moves the candidates on the mask that touch the sphere into <paramref name="results"/> and clears the
    /// candidates; true when <paramref name="stopAtFirst"/> was met.
    /// </summary>
    private bool AddTouching(Vector3 center, float radius, in Aabb bounds, int layerMask, List<Collider> results, bool stopAtFirst, ref int added)
    {
        for (var i = 0; i < _candidates.Count; i++)
        {
            var collider = _candidates[i];
            if (!Accepts(collider, layerMask))
            {
                continue;
            }

            // Body candidates come by cell only; the bounds test is a cheap reject ahead of the exact one.
            collider.RefreshShape();
            if (collider.Shape.Bounds.Overlaps(bounds) && Touches(collider, center, radius))
            {
                results.Add(collider);
                added++;
                if (stopAtFirst)
                {
                    _candidates.Clear();
                    return true;
                }
            }
        }

        _candidates.Clear();
        return false;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!PrepareRay(origin, ref direction, ref maxDistance) || !float.IsFinite(radius) || radius < 0f)
        {
            return false;
        }

        // An infinite reach would turn the zero components of the direction into NaN (0 ×
        // infinity) and spoil the swept box, so only the box is capped; best keeps the caller's
        // limit.
        var reach = float.IsFinite(maxDistance) ? maxDistance : 1e6f;
        var swept = Aabb.FromCenter(origin, new Vector3(radius)).Swept(direction * reach);
        var best = maxDistance;
        var found = false;
        _candidates.Clear();
        _grid.Query(swept, _candidates);
        Bodies().Query(swept, _stamps.Next(), _candidates);
        // Shapes have to be current before the next loop reads their bounds.
        for (var i = 0; i < _candidates.Count; i++)
        {
            _candidates[i].RefreshShape();
        }

        var inverse = InverseDirection(direction);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var collider = _candidates[i];
            // Growing the box by the radius lets the sphere's centre be tested as a plain ray: a
            // face 2 m ahead is met at 1.5 m with radius 0.5. It only rejects; the exact cast
            // below decides.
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

    /// <summary>
    /// Normalises the direction so that distances along the ray are world lengths: (0, 0, 5)
    /// becomes (0, 0, 1). Zero and infinite maxDistance pass; NaN and negative ones fail.
    /// </summary>
    private static bool PrepareRay(Vector3 origin, ref Vector3 direction, ref float maxDistance)
    {
        if (!IsFinite(origin) || !IsFinite(direction) || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            return false;
        }

        var length = direction.Length();
        // Too short to give a direction, and dividing by zero would yield NaN.
        if (length < 1e-9f)
        {
            return false;
        }

        direction /= length;
        return true;
    }

    /// <summary>
    /// The visitor travels by ref because its results live in the struct; a copy would lose them.
    /// The struct constraint keeps interface calls from boxing it.
    /// </summary>
    private void WalkRay<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        var inverse = InverseDirection(direction);
        // One stamp covers both grids and their oversized lists, so a collider met in several
        // cells is tested once.
        var stamp = _stamps.Next();
        var oversized = _grid.Oversized;
        // Oversized colliders are offered outside the cell walk. A near hit among them already
        // shortens the limit that the walks start with.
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
        // Runs last, so maxDistance goes by value: nobody reads the shortened limit afterwards.
        WalkCells(origin, direction, inverse, layerMask, stamp, maxDistance, ref visitor);
    }

    /// <summary>Visits the body grid's cells the ray crosses, in order, until the ray ends or leaves them.</summary>
    private static void WalkBodyCells<TVisitor>(BodyQueryGrid grid, Vector3 origin, Vector3 direction, Vector3 inverse, int layerMask, int stamp, ref float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        if (grid.IsEmpty
            || !GridRayWalk.TryStart(origin, direction, inverse, maxDistance, BodyQueryGrid.CellSize,
                grid.MinCellX, grid.MinCellZ, grid.MaxCellX, grid.MaxCellZ, out var walk))
        {
            return;
        }

        // TryStart has already placed the walk on a cell, so the body runs before the first
        // Advance. Advance receives the limit as shortened by hits in the cells just visited.
        do
        {
            // Entries of a cell form a chain of indices; a negative index ends it.
            for (var entry = grid.FirstIn(walk.X, walk.Z); entry >= 0; entry = grid.NextIn(entry))
            {
                Offer(grid.EntryAt(entry), origin, direction, inverse, layerMask, stamp, ref maxDistance, ref visitor);
            }
        }
        while (walk.Advance(maxDistance));
    }

    /// <summary>Visits the grid cells the ray crosses (x–z plane), in order, until the ray ends or leaves the grid.</summary>
    private void WalkCells<TVisitor>(Vector3 origin, Vector3 direction, Vector3 inverse, int layerMask, int stamp, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        // When the oversized colliders make up the whole count, no cell holds anything to walk.
        if (_grid.Count == _grid.Oversized.Count
            || !GridRayWalk.TryStart(origin, direction, inverse, maxDistance, StaticGrid.CellSize,
                _grid.MinCellX, _grid.MinCellZ, _grid.MaxCellX, _grid.MaxCellZ, out var walk))
        {
            return;
        }

        do
        {
            var cell = _grid.Cell(walk.X, walk.Z);
            if (cell != null)
            {
                for (var i = 0; i < cell.Count; i++)
                {
                    Offer(cell[i], origin, direction, inverse, layerMask, stamp, ref maxDistance, ref visitor);
                }
            }
        }
        while (walk.Advance(maxDistance));
    }

    private static void Offer<TVisitor>(Collider collider, Vector3 origin, Vector3 direction, Vector3 inverse, int layerMask, int stamp, ref float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        // The stamp check comes first, so a collider refused by the mask is not examined again in
        // its next cell.
        if (!QueryStamps.TryVisit(collider, stamp) || !Accepts(collider, layerMask))
        {
            return;
        }

        collider.RefreshShape();
        // Uses the current limit, so boxes beyond the nearest hit skip the exact shape test.
        if (!collider.Shape.Bounds.IntersectsRay(origin, inverse, maxDistance))
        {
            return;
        }

        visitor.Visit(collider, origin, direction, ref maxDistance);
    }

    /// <summary>
    /// Liveness is checked here because a grid can still list a collider that has since stopped
    /// being live.
    /// </summary>
    private static bool Accepts(Collider collider, int layerMask) =>
        !collider.IsTrigger && collider.IsLive && Layers.Contains(layerMask, collider.Layer);

    /// <summary>
    /// Inclusive: a gap exactly equal to the radius counts as touching.
    /// </summary>
    private static bool Touches(Collider collider, Vector3 center, float radius) =>
        ShapeDistance.ToPoint(collider.Shape, center, out _) <= radius;

    private static Vector3 InverseDirection(Vector3 direction) => new(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));

    /// <summary>
    /// Keeps the reciprocal finite for axis-parallel rays, where infinity times zero would put NaN
    /// into the box test: 0 gives 1e20, −0.5 gives −2.
    /// </summary>
    private static float Inverse(float value) => 1f / (MathF.Abs(value) < 1e-20f ? (value < 0f ? -1e-20f : 1e-20f) : value);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private sealed class HitDistanceComparer : IComparer<RaycastHit>
    {
        /// <summary>
        /// Shared, so sorting does not allocate a comparer per query.
        /// </summary>
        public static readonly HitDistanceComparer Instance = new();

        public int Compare(RaycastHit a, RaycastHit b) => a.Distance.CompareTo(b.Distance);
    }
}
