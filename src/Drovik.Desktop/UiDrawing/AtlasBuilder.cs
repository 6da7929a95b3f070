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
        var w = width + Padding * 2;
        var h = height + Padding * 2;
        if (w > Width)
        {
            throw new ArgumentException($"A {width}px wide picture does not fit a {Width}px atlas.");
        }

        foreach (var shelf in _shelves)
        {
            if (h <= shelf.Height && h >= shelf.Height * 2 / 3 && shelf.Used + w <= Width)
            {
                var x = shelf.Used;
                shelf.Used += w;
                return (x + Padding, shelf.Y + Padding);
            }
        }

        while (_usedHeight + h > Height)
        {
            Grow();
        }

        var created = new Shelf { Y = _usedHeight, Height = h, Used = w };
        _shelves.Add(created);
        _usedHeight += h;
        return (Padding, created.Y + Padding);
    }

    /// <summary>Writes alpha-only coverage as white (tinted by the vertex colour when drawn).</summary>
    public void WriteCoverage(int x, int y, int width, int height, ReadOnlySpan<byte> coverage)
    {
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
        for (var row = 0; row < height; row++)
        {
            pixels.Slice(row * width * 2, width * 2).CopyTo(_pixels.AsSpan(((y + row) * Width + x) * 2, width * 2));
        }
    }

    public AtlasRegion Region(int x, int y, int width, int height) =>
        new(x / (float)Width, y / (float)Height, (x + width) / (float)Width, (y + height) / (float)Height, width, height);

    /// <summary>Trims unused rows (to a power of two) once everything is packed.</summary>
    public void Finish()
    {
        var height = 64;
        while (height < _usedHeight)
        {
            height *= 2;
        }

        if (height < Height)
        {
            Array.Resize(ref _pixels, Width * height * 2);
            Height = height;
        }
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
