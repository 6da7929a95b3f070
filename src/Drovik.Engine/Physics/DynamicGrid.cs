namespace Drovik.Engine.Physics;

/// <summary>
/// Grid of body colliders rebuilt every step from their swept bounds; finds body–body candidate pairs.
/// Storage is kept between steps so a steady scene does not allocate.
/// </summary>
internal sealed class DynamicGrid
{
    public const float CellSize = 8f;
    private const int MaxCellsPerEntry = 64;

    private readonly CellBuckets _cells = new();
    private readonly List<Collider> _oversized = new(16);
    private readonly QueryStamps _stamps;

    public DynamicGrid(QueryStamps stamps)
    {
        _stamps = stamps;
    }

    public void Clear()
    {
        _cells.Clear();
        _oversized.Clear();
    }

    public void Insert(Collider collider)
    {
        var b = collider.SweptBounds;
        var minX = CellOf(b.Min.X);
        var minZ = CellOf(b.Min.Z);
        var maxX = CellOf(b.Max.X);
        var maxZ = CellOf(b.Max.Z);
        if ((long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerEntry)
        {
            _oversized.Add(collider);
            return;
        }

        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                _cells.Add(StaticGrid.Key(x, z), collider);
            }
        }
    }

    /// <summary>Adds every other inserted collider with a larger id whose swept bounds overlap this one's, so each pair
    /// is reported once over all colliders.</summary>
    public void QueryPartners(Collider collider, List<Collider> results)
    {
        var stamp = _stamps.Next();
        var b = collider.SweptBounds;
        for (var i = 0; i < _oversized.Count; i++)
        {
            Consider(collider, _oversized[i], stamp, results);
        }

        var minX = CellOf(b.Min.X);
        var minZ = CellOf(b.Min.Z);
        var maxX = CellOf(b.Max.X);
        var maxZ = CellOf(b.Max.Z);
        if ((long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerEntry)
        {
            // Oversized itself: it may meet anything.
            for (var i = 0; i < _cells.Count; i++)
            {
                Consider(collider, _cells.At(i), stamp, results);
            }

            return;
        }

        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                for (var entry = _cells.First(StaticGrid.Key(x, z)); entry >= 0; entry = _cells.Next(entry))
                {
                    Consider(collider, _cells.At(entry), stamp, results);
                }
            }
        }
    }

    private static void Consider(Collider collider, Collider other, int stamp, List<Collider> results)
    {
        if (other.Id > collider.Id && QueryStamps.TryVisit(other, stamp) && other.SweptBounds.Overlaps(collider.SweptBounds))
        {
            results.Add(other);
        }
    }

    private static int CellOf(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CellSize, -1e9f, 1e9f));
}
