using Drovik.Engine.UI;
using Raylib_cs;

namespace Drovik.WindowTests;

/// <summary>A saved frame read back as RGBA bytes, with the few pixel questions the tests ask.</summary>
internal sealed unsafe class Screenshot
{
    private readonly byte[] _rgba;

    private Screenshot(string path, int width, int height, byte[] rgba)
    {
        Path = path;
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Reads <paramref name="file"/>; the picture names itself <paramref name="shownAs"/> (where it is kept).</summary>
    public static Screenshot Load(string file, string? shownAs = null)
    {
        var image = Raylib.LoadImage(file);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, $"{file} could not be read back as an image");
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return new Screenshot(shownAs ?? file, image.Width, image.Height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public (int R, int G, int B) Pixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    public (int R, int G, int B) Pixel(UiRect rect) => Pixel((int)rect.Center.X, (int)rect.Center.Y);

    /// <summary>Pixels in the rect that differ from <paramref name="color"/> by more than the tolerance in any channel.</summary>
    public int CountDiffering(UiRect rect, (int R, int G, int B) color, int tolerance)
    {
        var count = 0;
        for (var y = (int)rect.Y; y < (int)rect.YMax; y++)
        {
            for (var x = (int)rect.X; x < (int)rect.XMax; x++)
            {
                var p = Pixel(x, y);
                if (Math.Abs(p.R - color.R) > tolerance || Math.Abs(p.G - color.G) > tolerance || Math.Abs(p.B - color.B) > tolerance)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>Distinct colours in the whole frame (a blank or single-colour frame has one or two).</summary>
    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < _rgba.Length; i += 4)
        {
            seen.Add(_rgba[i] | (_rgba[i + 1] << 8) | (_rgba[i + 2] << 16));
        }

        return seen.Count;
    }

    public override string ToString() => Path;
}
