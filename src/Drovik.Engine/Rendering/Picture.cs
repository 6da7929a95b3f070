namespace Drovik.Engine.Rendering;

/// <summary>
/// A picture made at run time from code (the town plan under the map), shown by UI sprites that carry it. Pixels
/// are packed RGBA (red in the lowest byte), row 0 at the top. A picture given a painter is painted on first use
/// of its pixels (its first show; never when nothing shows it). The renderer uploads the pixels once and then
/// releases them: a picture is painted once and shown many times.
/// </summary>
public sealed class Picture
{
    private uint[]? _pixels;
    private Action<Picture>? _paint;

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

    public int Width { get; }

    public int Height { get; }

    /// <summary>Painted on first use; empty once released.</summary>
    public uint[] Pixels
    {
        get
        {
            if (_pixels == null)
            {
                _pixels = new uint[Width * Height];
                var paint = _paint;
                _paint = null;
                paint?.Invoke(this);
            }

            return _pixels;
        }
    }

    public bool IsReleased => _pixels is { Length: 0 };

    /// <summary>Drops the pixels (after upload); the picture cannot be painted or uploaded again.</summary>
    public void ReleasePixels()
    {
        _pixels = Array.Empty<uint>();
        _paint = null;
    }

    public uint this[int x, int y] => Pixels[y * Width + x];

    public void Fill(uint color) => Array.Fill(Pixels, color);

    /// <summary>Packs an RGBA colour (0..1 each) as the pixels store it.</summary>
    public static uint Pack(System.Numerics.Vector4 color)
    {
        static uint Byte(float v) => (uint)MathF.Round(Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f) * 255f);
        return Byte(color.X) | (Byte(color.Y) << 8) | (Byte(color.Z) << 16) | (Byte(color.W) << 24);
    }
}
