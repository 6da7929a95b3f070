using Raylib_cs;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Rasterises the UI font into the atlas: a TrueType file at several sizes (ASCII everywhere, Western European
/// letters and common punctuation up to the middle sizes), or raylib's built-in pixel font when no file exists.
/// </summary>
internal static unsafe class FontBaker
{
    public static readonly int[] Sizes = { 16, 24, 36, 54, 80, 120 };
    private const int LatinUpToSize = 54;
    private static readonly int[] Ascii = Range(32, 126);
    private static readonly int[] Latin = Ascii.Concat(Range(160, 255)).Concat("€…–—‘’“”•™→←".Select(c => (int)c)).ToArray();

    public static FontFace BakeFile(string path, string name, AtlasBuilder atlas, List<PendingGlyph> pending)
    {
        var data = File.ReadAllBytes(path);
        var face = new FontFace(name);
        GlyphSet? latinSet = null;
        foreach (var size in Sizes)
        {
            var codepoints = size <= LatinUpToSize ? Latin : Ascii;
            var set = new GlyphSet(size);
            fixed (byte* file = data)
            fixed (int* cps = codepoints)
            {
                var glyphs = Raylib.LoadFontData(file, data.Length, size, cps, codepoints.Length, FontType.Default);
                if (glyphs == null)
                {
                    throw new InvalidDataException($"{path} could not be read as a font.");
                }

                try
                {
                    for (var i = 0; i < codepoints.Length; i++)
                    {
                        Pack(glyphs[i], set, atlas, pending);
                    }
                }
                finally
                {
                    Raylib.UnloadFontData(glyphs, codepoints.Length);
                }
            }

            if (size <= LatinUpToSize)
            {
                latinSet = set;
            }
            else
            {
                set.Fallback = latinSet;
            }

            face.Add(set);
        }

        return face;
    }

    /// <summary>The built-in font (one small size, scaled when drawn; bold draws the same glyphs).</summary>
    public static FontFace BakeBuiltIn(AtlasBuilder atlas, List<PendingGlyph> pending)
    {
        var font = Raylib.GetFontDefault();
        var set = new GlyphSet(font.BaseSize);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            if (glyph.AdvanceX == 0)
            {
                glyph.AdvanceX = (int)font.Recs[i].Width + 1;
            }

            Pack(glyph, set, atlas, pending);
        }

        var face = new FontFace("built-in font");
        face.Add(set);
        return face;
    }

    private static void Pack(GlyphInfo info, GlyphSet set, AtlasBuilder atlas, List<PendingGlyph> pending)
    {
        var c = (char)info.Value;
        var image = info.Image;
        var width = image.Width;
        var height = image.Height;
        var coverage = Coverage(image);
        if (coverage == null || width <= 0 || height <= 0 || IsBlank(coverage))
        {
            set.Add(c, new Glyph(default, info.OffsetX, info.OffsetY, 0f, 0f, info.AdvanceX, HasPicture: false));
            return;
        }

        var (x, y) = atlas.Reserve(width, height);
        atlas.WriteCoverage(x, y, width, height, coverage);
        pending.Add(new PendingGlyph(set, c, x, y, width, height, info.OffsetX, info.OffsetY, info.AdvanceX));
    }

    private static byte[]? Coverage(Image image)
    {
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            return null;
        }

        var count = image.Width * image.Height;
        var result = new byte[count];
        var source = (byte*)image.Data;
        switch (image.Format)
        {
            case PixelFormat.UncompressedGrayscale:
                new ReadOnlySpan<byte>(source, count).CopyTo(result);
                break;
            case PixelFormat.UncompressedGrayAlpha:
                for (var i = 0; i < count; i++)
                {
                    result[i] = source[i * 2 + 1];
                }

                break;
            case PixelFormat.UncompressedR8G8B8A8:
                for (var i = 0; i < count; i++)
                {
                    result[i] = source[i * 4 + 3];
                }

                break;
            default:
                return null;
        }

        return result;
    }

    private static bool IsBlank(byte[] coverage)
    {
        foreach (var b in coverage)
        {
            if (b != 0)
            {
                return false;
            }
        }

        return true;
    }

    private static int[] Range(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();
}
