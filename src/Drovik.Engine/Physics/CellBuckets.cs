namespace Drovik.Engine.Physics;

/// <summary>
/// Colliders filed by grid cell as linked runs in flat arrays: each cell key points at its newest entry and each
/// entry at the one filed before it in the same cell. Storage grows and is kept across <see cref="Clear"/>, so
/// refiling every step does not allocate.
/// </summary>
internal sealed class CellBuckets
{
    // Sized for a busy street at the start, so the first crowded step does not grow them mid-drive.
    private readonly Dictionary<long, int> _heads = new(512);
    private Collider[] _entries = new Collider[1024];
    private int[] _next = new int[1024];
    private int _count;

    public void Clear()
    {
        _heads.Clear();
        Array.Clear(_entries, 0, _count);
        _count = 0;
    }

    public void Add(long key, Collider collider)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _count * 2);
            Array.Resize(ref _next, _count * 2);
        }

        _entries[_count] = collider;
        _next[_count] = _heads.TryGetValue(key, out var head) ? head : -1;
        _heads[key] = _count;
        _count++;
    }

    /// <summary>The newest entry in <paramref name="key"/>'s cell, or -1; follow with <see cref="Next"/> until -1.</summary>
    public int First(long key) => _heads.TryGetValue(key, out var head) ? head : -1;

    public int Next(int entry) => _next[entry];

    public Collider At(int entry) => _entries[entry];

    /// <summary>Entries filed since the last clear (a collider in several cells counts once per cell).</summary>
    public int Count => _count;
}
