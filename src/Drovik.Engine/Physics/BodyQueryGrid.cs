using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>
/// The body colliders filed by where they are now, for ray and sphere queries: a ray visits only the cells it
/// crosses, so its cost follows the bodies near it rather than every body in the world. Rebuilt on the first
/// query after any body moved (its transform, a step's integration) or a collider came, went or changed shape;
/// storage is kept between rebuilds so steady play does not allocate.
/// </summary>
internal sealed class BodyQueryGrid
{
    public const float CellSize = 8f;
    private const int MaxCellsPerEntry = 64;

    /// <summary>Slack around each filed shape; candidates are still tested against their exact shape.</summary>
    private const float Margin = 0.05f;

    private readonly CellBuckets _cells = new();
    private readonly List<Collider> _oversized = new();
    private int _minX;
    private int _minZ;
    private int _maxX;
    private int _maxZ;
    private long _builtRevision = -1;

    public int MinCellX => _minX;

    public int MinCellZ => _minZ;

    public int MaxCellX => _maxX;

    public int MaxCellZ => _maxZ;

    public bool IsEmpty => _cells.Count == 0;

    public List<Collider> Oversized => _oversized;

    /// <summary>Refiles every body collider when <paramref name="revision"/> moved on since the last build.</summary>
    public void EnsureCurrent(List<Rigidbody> bodies, long revision)
    {
        if (revision == _builtRevision)
        {
            return;
        }

        _builtRevision = revision;
        _cells.Clear();
        _oversized.Clear();
        _minX = _minZ = int.MaxValue;
        _maxX = _maxZ = int.MinValue;
        for (var b = 0; b < bodies.Count; b++)
        {
            var colliders = bodies[b].Colliders;
            for (var i = 0; i < colliders.Count; i++)
            {
                var collider = colliders[i];
                if (collider.IsTrigger || !collider.IsLive)
                {
                    continue;
                }

                collider.RefreshShape();
                Insert(collider, collider.Shape.Bounds.Expanded(Margin));
            }
        }
    }

    /// <summary>Unfiles everything (a scene load): the next query refiles what is left.</summary>
    public void Forget()
    {
        _builtRevision = -1;
        _cells.Clear();
        _oversized.Clear();
    }

    /// <summary>The filed colliders in one cell, as a linked run: use <see cref="NextIn"/> until it returns -1.</summary>
    public int FirstIn(int x, int z) => _cells.First(StaticGrid.Key(x, z));

    public int NextIn(int entry) => _cells.Next(entry);

    public Collider EntryAt(int entry) => _cells.At(entry);

    /// <summary>Adds the colliders filed in the cells <paramref name="bounds"/> covers (each once per stamp).</summary>
    public void Query(in Aabb bounds, int stamp, List<Collider> results)
    {
        for (var i = 0; i < _oversized.Count; i++)
        {
            if (QueryStamps.TryVisit(_oversized[i], stamp))
            {
                results.Add(_oversized[i]);
            }
        }

        if (_cells.Count == 0)
        {
            return;
        }

        var minX = Math.Max(CellOf(bounds.Min.X), _minX);
        var minZ = Math.Max(CellOf(bounds.Min.Z), _minZ);
        var maxX = Math.Min(CellOf(bounds.Max.X), _maxX);
        var maxZ = Math.Min(CellOf(bounds.Max.Z), _maxZ);
        if ((long)(maxX - minX + 1) * (maxZ - minZ + 1) > _cells.Count * 4L)
        {
            // A query wider than the bodies are many: looking at each entry is cheaper than each cell.
            for (var i = 0; i < _cells.Count; i++)
            {
                if (QueryStamps.TryVisit(_cells.At(i), stamp))
                {
                    results.Add(_cells.At(i));
                }
            }

            return;
        }

        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                for (var entry = FirstIn(x, z); entry >= 0; entry = _cells.Next(entry))
                {
                    if (QueryStamps.TryVisit(_cells.At(entry), stamp))
                    {
                        results.Add(_cells.At(entry));
                    }
                }
            }
        }
    }

    public static int CellOf(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CellSize, -1e9f, 1e9f));

    private void Insert(Collider collider, in Aabb bounds)
    {
        var minX = CellOf(bounds.Min.X);
        var minZ = CellOf(bounds.Min.Z);
        var maxX = CellOf(bounds.Max.X);
        var maxZ = CellOf(bounds.Max.Z);
        if ((long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerEntry)
        {
            _oversized.Add(collider);
            return;
        }

        _minX = Math.Min(_minX, minX);
        _minZ = Math.Min(_minZ, minZ);
        _maxX = Math.Max(_maxX, maxX);
        _maxZ = Math.Max(_maxZ, maxZ);
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                _cells.Add(StaticGrid.Key(x, z), collider);
            }
        }
    }
}
