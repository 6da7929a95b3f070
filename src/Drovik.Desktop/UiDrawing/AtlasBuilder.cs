namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Packs pictures into one grey-and-alpha image by shelves (rows of similar height): white coverage for glyphs,
/// shaded grey for icons, so a vertex colour tints both. Every picture keeps a border of transparent padding so
/// filtering and mipmaps do not bleed between neighbours.
/// </summary>
internal sealed class AtlasBuilder
{
    public const int Padding = 4;

    private readonly List<Shelf> _shelves = new();
    private byte[] _pixels;
    private int _usedHeight;
    private bool _finished;
    private int _dirtyFrom = int.MaxValue;
    private int _dirtyTo;

    public AtlasBuilder(int width, int initialHeight)
    {
        Width = width;
        Height = initialHeight;
        _pixels = new byte[width * initialHeight * 2];
        ClearToTransparentWhite(_pixels);
    }

    public int Width { get; }

    public int Height { get; private set; }

    public byte[] Pixels => _pixels;

    /// <summary>Reserves a <paramref name="width"/>×<paramref name="height"/> area; returns its top-left.</summary>
    public (int X, int Y) Reserve(int width, int height)
    {
        if (!TryReserve(width, height, out var x, out var y))
        {
            throw new ArgumentException($"A {width}×{height}px picture does not fit a {Width}px wide atlas.");
        }

        return (x, y);
    }

    /// <summary>As <see cref="Reserve"/>; once <see cref="Finish"/>ed the atlas no longer grows, and false means full.</summary>
    public bool TryReserve(int width, int height, out int x, out int y)
    {
        (x, y) = (0, 0);
        var w = width + Padding * 2;
        var h = height + Padding * 2;
        if (w > Width)
        {
            return false;
        }

        foreach (var shelf in _shelves)
        {
            if (h <= shelf.Height && h >= shelf.Height * 2 / 3 && shelf.Used + w <= Width)
            {
                (x, y) = (shelf.Used + Padding, shelf.Y + Padding);
                shelf.Used += w;
                return true;
            }
        }

        if (_finished && _usedHeight + h > Height)
        {
            return false;
        }

        while (_usedHeight + h > Height)
        {
            Grow();
        }

        var created = new Shelf { Y = _usedHeight, Height = h, Used = w };
        _shelves.Add(created);
        _usedHeight += h;
        (x, y) = (Padding, created.Y + Padding);
        return true;
    }

    /// <summary>The rows written since the last call (empty when none), for a partial texture upload.</summary>
    public bool TakeDirtyRows(out int from, out int to)
    {
        (from, to) = (_dirtyFrom, _dirtyTo);
        _dirtyFrom = int.MaxValue;
        _dirtyTo = 0;
        return from < to;
    }

    /// <summary>Writes alpha-only coverage as white (tinted by the vertex colour when drawn).</summary>
    public void WriteCoverage(int x, int y, int width, int height, ReadOnlySpan<byte> coverage)
    {
        MarkDirty(y, height);
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                var i = ((y + row) * Width + x + col) * 2;
                _pixels[i] = 255;
                _pixels[i + 1] = coverage[row * width + col];
            }
        }
    }

    /// <summary>Writes grey-and-alpha pixel pairs.</summary>
    public void WriteGreyAlpha(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        MarkDirty(y, height);
        for (var row = 0; row < height; row++)
        {
            pixels.Slice(row * width * 2, width * 2).CopyTo(_pixels.AsSpan(((y + row) * Width + x) * 2, width * 2));
        }
    }

    public AtlasRegion Region(int x, int y, int width, int height) =>
        new(x / (float)Width, y / (float)Height, (x + width) / (float)Width, (y + height) / (float)Height, width, height);

    /// <summary>
    /// Fixes the size once the start-up pictures are packed: a power of two keeping at least
    /// <paramref name="spareRows"/> free for pictures added later. Region coordinates hold from then on.
    /// </summary>
    public void Finish(int spareRows = 0)
    {
        var height = 64;
        while (height < _usedHeight + spareRows)
        {
            height *= 2;
        }

        while (Height < height)
        {
            Grow();
        }

        if (height < Height)
        {
            Array.Resize(ref _pixels, Width * height * 2);
            Height = height;
        }

        _finished = true;
    }

    private void MarkDirty(int y, int height)
    {
        _dirtyFrom = Math.Min(_dirtyFrom, y);
        _dirtyTo = Math.Max(_dirtyTo, y + height);
    }

    private void Grow()
    {
        var grown = new byte[_pixels.Length * 2];
        ClearToTransparentWhite(grown);
        _pixels.CopyTo(grown, 0);
        _pixels = grown;
        Height *= 2;
    }

    private static void ClearToTransparentWhite(byte[] pixels)
    {
        for (var i = 0; i < pixels.Length; i += 2)
        {
            pixels[i] = 255;
            pixels[i + 1] = 0;
        }
    }

    private sealed class Shelf
    {
        public int Y;
        public int Height;
        public int Used;
    }
}
