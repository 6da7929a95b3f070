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

    /// <summary>Grey and alpha per pixel, from row <see cref="FirstKeptRow"/> on.</summary>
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
                var i = ((y + row - FirstKeptRow) * Width + x + col) * 2;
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
            pixels.Slice(row * width * 2, width * 2).CopyTo(_pixels.AsSpan(((y + row - FirstKeptRow) * Width + x) * 2, width * 2));
        }
    }

    public AtlasRegion Region(int x, int y, int width, int height) =>
        new(x / (float)Width, y / (float)Height, (x + width) / (float)Width, (y + height) / (float)Height, width, height);

    /// <summary>
    /// Fixes the size once the start-up pictures are packed, keeping at least <paramref name="spareRows"/> free for
    /// pictures added later (rounded up to 64 rows: a texture need not be a power of two high). Region coordinates
    /// hold from then on.
    /// </summary>
    public void Finish(int spareRows = 0)
    {
        var height = Math.Max(64, (_usedHeight + spareRows + 63) / 64 * 64);
        if (height != Height)
        {
            var resized = new byte[Width * height * 2];
            ClearToTransparentWhite(resized);
            _pixels.AsSpan(0, Math.Min(_pixels.Length, resized.Length)).CopyTo(resized);
            _pixels = resized;
            Height = height;
        }

        _finished = true;
    }

    /// <summary>
    /// Once the finished atlas is on the GPU, keeps in memory only the rows below the start-up pictures (megabytes
    /// the texture already holds); the shelves packed so far take nothing more, so later pictures land in the kept
    /// rows. <see cref="Pixels"/> then starts at <see cref="FirstKeptRow"/>.
    /// </summary>
    public void KeepOnlySpareRows()
    {
        if (!_finished || FirstKeptRow > 0)
        {
            return;
        }

        foreach (var shelf in _shelves)
        {
            shelf.Used = Width;
        }

        FirstKeptRow = _usedHeight;
        _pixels = _pixels.AsSpan(FirstKeptRow * Width * 2).ToArray();
    }

    /// <summary>The first row <see cref="Pixels"/> holds (0 until <see cref="KeepOnlySpareRows"/>).</summary>
    public int FirstKeptRow { get; private set; }

    private void MarkDirty(int y, int height)
    {
        if (y < FirstKeptRow)
        {
            throw new InvalidOperationException($"Row {y} of the atlas is no longer held in memory.");
        }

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
