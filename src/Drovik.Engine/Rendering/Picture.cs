namespace Drovik.Engine.Rendering;

/// <summary>
/// An opaque picture made at run time from code (the town plan under the map). Pixels are 16-bit colour (5 bits
/// red in the highest, 6 green, 5 blue: flat colours need no more, and a large picture takes half the memory),
/// row 0 at the top. A picture given a painter is painted on first use
/// of its pixels (its first show; never when nothing shows it). The renderer uploads the pixels once and then
/// releases them: a picture is painted once and shown many times.
/// </summary>
public sealed class Picture
{
    private ushort[]? _pixels;
    private Action<Picture>? _paint;

    /// <summary>A picture of 1 to 4096 pixels a side; <paramref name="paint"/> fills it on first use of its pixels.</summary>
    public Picture(int width, int height, Action<Picture>? paint = null)
    {
        if (width < 1 || height < 1 || width > 4096 || height > 4096)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A picture is 1 to 4096 pixels a side, not {width}×{height}.");
        }

        Width = width;
        Height = height;
        _paint = paint;
    }

    /// <summary>Pixels across.</summary>
    public int Width { get; }

    /// <summary>Pixels down.</summary>
    public int Height { get; }

    /// <summary>Painted on first use; empty once released.</summary>
    public ushort[] Pixels
    {
        get
        {
            if (_pixels == null)
            {
                _pixels = new ushort[Width * Height];
                var paint = _paint;
                _paint = null;
                paint?.Invoke(this);
            }

            return _pixels;
        }
    }

    /// <summary>Whether the pixels were dropped (after upload).</summary>
    public bool IsReleased => _pixels is { Length: 0 };

    /// <summary>Drops the pixels (after upload); the picture cannot be painted or uploaded again.</summary>
    public void ReleasePixels()
    {
        _pixels = Array.Empty<ushort>();
        _paint = null;
    }

    /// <summary>The pixel at column <paramref name="x"/>, row <paramref name="y"/> (0 at the top).</summary>
    public ushort this[int x, int y] => Pixels[y * Width + x];

    /// <summary>Sets every pixel to <paramref name="color"/> (see <see cref="Pack"/>).</summary>
    public void Fill(ushort color) => Array.Fill(Pixels, color);

    /// <summary>Packs a colour (0..1 each; alpha ignored) as the pixels store it.</summary>
    public static ushort Pack(System.Numerics.Vector4 color)
    {
        static int Bits(float v, int max) => (int)MathF.Round(Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f) * max);
        return (ushort)((Bits(color.X, 31) << 11) | (Bits(color.Y, 63) << 5) | Bits(color.Z, 31));
    }
}
