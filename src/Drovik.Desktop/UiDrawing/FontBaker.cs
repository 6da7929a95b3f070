using Raylib_cs;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Rasterises the UI font into the atlas at start: a TrueType file at several sizes (ASCII everywhere, Western
/// European letters and common punctuation up to the middle sizes, which bake any other character on first use),
/// or raylib's built-in pixel font when no file exists. Every set gets a box for characters no font has.
/// </summary>
internal static unsafe class FontBaker
{
    public static readonly int[] Sizes = { 16, 24, 36, 54, 80, 120 };
    private const int LatinUpToSize = 54;
    private static readonly int[] Ascii = Range(32, 126);
    private static readonly int[] Latin = Ascii.Concat(Range(160, 255)).Concat("€…–—‘’“”•™→←".Select(c => (int)c)).ToArray();

    /// <param name="baker">Bakes what the middle sizes lack on first use (the larger sizes draw those scaled up).</param>
    public static FontFace BakeFile(FontSource font, string name, GlyphBaker baker, AtlasBuilder atlas, List<PendingGlyph> pending)
    {
        var face = new FontFace(name);
        GlyphSet? latinSet = null;
        foreach (var size in Sizes)
        {
            var codepoints = size <= LatinUpToSize ? Latin : Ascii;
            var set = new GlyphSet(size);
            var glyphs = font.RasteriseAll(codepoints, size);
            for (var i = 0; i < codepoints.Length; i++)
            {
                Pack(codepoints[i], glyphs[i], set, atlas, pending);
            }

            PackBox(set, glyphs[Array.IndexOf(codepoints, 'H')], size, atlas, pending);
            if (size <= LatinUpToSize)
            {
                set.Baker = baker;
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
        var capital = default(RasterGlyph);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            if (info.AdvanceX == 0)
            {
                info.AdvanceX = (int)font.Recs[i].Width + 1;
            }

            var glyph = RasterGlyph.From(info);
            Pack(info.Value, glyph, set, atlas, pending);
            if (info.Value == 'H')
            {
                capital = glyph;
            }
        }

        PackBox(set, capital, font.BaseSize, atlas, pending);
        var face = new FontFace("built-in font");
        face.Add(set);
        return face;
    }

    private static void Pack(int codepoint, in RasterGlyph glyph, GlyphSet set, AtlasBuilder atlas, List<PendingGlyph> pending)
    {
        if (glyph.Coverage == null)
        {
            set.Add(codepoint, new Glyph(default, glyph.OffsetX, glyph.OffsetY, 0f, 0f, glyph.Advance, HasPicture: false));
            return;
        }

        var (x, y) = atlas.Reserve(glyph.Width, glyph.Height);
        atlas.WriteCoverage(x, y, glyph.Width, glyph.Height, glyph.Coverage);
        pending.Add(new PendingGlyph(set, codepoint, x, y, glyph.Width, glyph.Height, glyph.OffsetX, glyph.OffsetY, glyph.Advance));
    }

    /// <summary>A hollow box as tall as a capital letter, so a missing character shows as missing, not as nothing.</summary>
    private static void PackBox(GlyphSet set, in RasterGlyph capital, int size, AtlasBuilder atlas, List<PendingGlyph> pending)
    {
        var height = Math.Max(capital.Height, Math.Max(4, size * 2 / 3));
        var width = Math.Max(3, height * 5 / 8);
        var stroke = Math.Max(1, size / 16);
        var coverage = new byte[width * height];
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                var edge = row < stroke || row >= height - stroke || col < stroke || col >= width - stroke;
                coverage[row * width + col] = edge ? (byte)255 : (byte)0;
            }
        }

        var gap = MathF.Max(1f, size * 0.08f);
        var box = new RasterGlyph(coverage, width, height, gap, capital.Height > 0 ? capital.OffsetY : size - height, width + gap * 2f);
        Pack(GlyphSet.BoxCodepoint, box, set, atlas, pending);
    }

    private static int[] Range(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();
}
