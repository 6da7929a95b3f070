/*
 * Narrows a box search to nearby static colliders by filing each one under the ground squares its
 * bounds touch. Insert saves the covered rectangle in the collider's own GridCells, and Remove and
 * Update rely on that record to find the lists again. Query takes the oversized colliders first,
 * then the cell lists within the occupied limits, testing real bounds before it adds a result.
 * Call Update after a collider's shape moves, or queries will look for it in its old cells.
 */
namespace Drovik.Engine.Physics;

/// <summary>
/// Uniform grid over the ground plane (x, z) holding static colliders by the cells their bounds cover.
/// Colliders wider than <see cref="MaxCellsPerSide"/> cells (ground planes, sea) go to an oversized list that every
/// query checks. Updated incrementally as colliders are added, moved or removed.
/// </summary>
internal sealed class StaticGrid
{
    public const float CellSize = 16f;
    /// <summary>
    /// A collider over cells 0 to 11 stays in the grid and one over 0 to 12 is oversized, so a
    /// gridded collider sits in at most 144 lists.
    /// </summary>
    public const int MaxCellsPerSide = 12;

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<Collider> _oversized = new();
    private readonly Stack<List<Collider>> _spareCells = new();
    private readonly QueryStamps _stamps;

    public StaticGrid(QueryStamps stamps)
    {
        _stamps = stamps;
    }

    public int Count { get; private set; }

    /// <summary>
    /// The four limits enclose the cells in use. They grow on insert and do not shrink on removal,
    /// so they may be wider than needed until Trim resets an empty grid.
    /// </summary>
    public int MinCellX { get; private set; } = int.MaxValue;

    public int MinCellZ { get; private set; } = int.MaxValue;

    public int MaxCellX { get; private set; } = int.MinValue;

    public int MaxCellZ { get; private set; } = int.MinValue;

    public List<Collider> Oversized => _oversized;

    /// <summary>
    /// Floor keeps cells even across zero: 40 gives cell 2 and -0.5 gives cell -1. The clamp keeps
    /// both the cast and the difference of two cells (at most 2e9) within int.
    /// </summary>
    public static int CellOf(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CellSize, -1e9f, 1e9f));

    /// <summary>
    /// The uint cast stops a negative z from sign-extending over the x half; without it Key(0, -1)
    /// and Key(5, -1) would both be -1.
    /// </summary>
    public static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    /// <summary>
    /// Expects a collider that is not in the grid; a second insert would list and count it twice.
    /// </summary>
    public void Insert(Collider collider)
    {
        ref var cells = ref collider.GridCells;
        var bounds = collider.Shape.Bounds;
        var minX = CellOf(bounds.Min.X);
        var minZ = CellOf(bounds.Min.Z);
        var maxX = CellOf(bounds.Max.X);
        var maxZ = CellOf(bounds.Max.Z);
        cells.InGrid = true;
        Count++;
        if ((long)maxX - minX >= MaxCellsPerSide || (long)maxZ - minZ >= MaxCellsPerSide)
        {
            cells.Oversized = true;
            _oversized.Add(collider);
            return;
        }

        cells.Oversized = false;
        cells.MinX = minX;
        cells.MinZ = minZ;
        cells.MaxX = maxX;
        cells.MaxZ = maxZ;
        MinCellX = Math.Min(MinCellX, minX);
        MinCellZ = Math.Min(MinCellZ, minZ);
        MaxCellX = Math.Max(MaxCellX, maxX);
        MaxCellZ = Math.Max(MaxCellZ, maxZ);
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list))
                {
                    list = _spareCells.Count > 0 ? _spareCells.Pop() : new List<Collider>(4);
                    _cells[key] = list;
                }

                list.Add(collider);
            }
        }
    }

    public void Remove(Collider collider)
    {
        ref var cells = ref collider.GridCells;
        if (!cells.InGrid)
        {
            return;
        }

        cells.InGrid = false;
        Count--;
        if (cells.Oversized)
        {
            _oversized.Remove(collider);
            return;
        }

        // Walks the rectangle saved by Insert, because the shape may have moved since and its
        // present bounds could name other cells.
        for (var x = cells.MinX; x <= cells.MaxX; x++)
        {
            for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            {
                var key = Key(x, z);
                if (_cells.TryGetValue(key, out var list))
                {
                    list.Remove(collider);
                    if (list.Count == 0)
                    {
                        _cells.Remove(key);
                        _spareCells.Push(list);
                    }
                }
            }
        }
    }

    /// <summary>Moves a collider whose shape changed, touching the cell lists only when its cells changed.</summary>
    public void Update(Collider collider)
    {
        ref var cells = ref collider.GridCells;
        var bounds = collider.Shape.Bounds;
        // The lists can stay as they are because queries read bounds from the shape itself. An
        // oversized collider is reinserted, as it may now fit the grid.
        if (cells.InGrid && !cells.Oversized
            && CellOf(bounds.Min.X) == cells.MinX && CellOf(bounds.Min.Z) == cells.MinZ
            && CellOf(bounds.Max.X) == cells.MaxX && CellOf(bounds.Max.Z) == cells.MaxZ)
        {
            return;
        }

        Remove(collider);
        Insert(collider);
    }

    /// <summary>
    /// Returns the live list, which may be reused for another cell once its last collider goes, so
    /// do not hold on to it.
    /// </summary>
    public List<Collider>? Cell(int x, int z) => _cells.TryGetValue(Key(x, z), out var list) ? list : null;

    /// <summary>Adds each collider whose cells overlap <paramref name="bounds"/> (once) and the oversized ones whose
    /// bounds overlap, to <paramref name="results"/>.</summary>
    public void Query(in Aabb bounds, List<Collider> results)
    {
        var stamp = _stamps.Next();
        for (var i = 0; i < _oversized.Count; i++)
        {
            var collider = _oversized[i];
            if (collider.Shape.Bounds.Overlaps(bounds))
            {
                results.Add(collider);
            }
        }

        // With no collider in a cell, the limits may still be at their int extremes, and the
        // subtraction below would wrap.
        if (Count == _oversized.Count)
        {
            return;
        }

        var minX = Math.Max(CellOf(bounds.Min.X), MinCellX);
        var minZ = Math.Max(CellOf(bounds.Min.Z), MinCellZ);
        var maxX = Math.Min(CellOf(bounds.Max.X), MaxCellX);
        var maxZ = Math.Min(CellOf(bounds.Max.Z), MaxCellZ);
        if ((long)(maxX - minX + 1) * (maxZ - minZ + 1) > _cells.Count)
        {
            // A query wider than the occupied grid: walking the cells themselves is cheaper.
            foreach (var list in _cells.Values)
            {
                AddOverlapping(list, bounds, stamp, results);
            }

            return;
        }

        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                if (_cells.TryGetValue(Key(x, z), out var list))
                {
                    AddOverlapping(list, bounds, stamp, results);
                }
            }
        }
    }

    private static void AddOverlapping(List<Collider> list, in Aabb bounds, int stamp, List<Collider> results)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var collider = list[i];
            // A collider spanning several cells is met once per cell; the stamp passes the first
            // meeting, so its bounds are tested once and it is added at most once.
            if (QueryStamps.TryVisit(collider, stamp) && collider.Shape.Bounds.Overlaps(bounds))
            {
                results.Add(collider);
            }
        }
    }

    /// <summary>Drops empty bookkeeping after a scene unload.</summary>
    public void Trim()
    {
        // The limits must enclose what is still in cells, so they are reset only when nothing is
        // left.
        if (Count == 0)
        {
            _cells.Clear();
            _oversized.Clear();
            _spareCells.Clear();
            MinCellX = MinCellZ = int.MaxValue;
            MaxCellX = MaxCellZ = int.MinValue;
        }

        _cells.TrimExcess();
        _spareCells.Clear();
    }
}
