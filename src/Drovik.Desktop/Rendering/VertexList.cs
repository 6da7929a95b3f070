namespace Drovik.Desktop.Rendering;

/// <summary>A growable vertex array reused frame after frame (clears keep the storage).</summary>
internal sealed class VertexList<T> where T : unmanaged
{
    private T[] _items;

    public VertexList(int capacity = 256)
    {
        _items = new T[Math.Max(capacity, 16)];
    }

    public int Count { get; private set; }

    public ReadOnlySpan<T> Span => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>The items from <paramref name="start"/> to the end, to be changed in place.</summary>
    public Span<T> Writable(int start) => _items.AsSpan(start, Count - start);

    public void RemoveLast(int count) => Count = Math.Max(0, Count - count);

    public void Add(in T item)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count++] = item;
    }

    /// <summary>Reserves <paramref name="count"/> slots and returns them to be written.</summary>
    public Span<T> Append(int count)
    {
        if (Count + count > _items.Length)
        {
            var size = _items.Length;
            while (size < Count + count)
            {
                size *= 2;
            }

            Array.Resize(ref _items, size);
        }

        var span = _items.AsSpan(Count, count);
        Count += count;
        return span;
    }
}
