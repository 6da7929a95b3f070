namespace Drovik.Desktop.UiDrawing;

/// <summary>A font's glyphs baked at one pixel size. Line boxes are <see cref="Size"/> tall (ascender to descender).</summary>
internal sealed class GlyphSet
{
    private readonly Glyph[] _latin = new Glyph[256];
    private readonly bool[] _hasLatin = new bool[256];
    private readonly Dictionary<char, Glyph> _others = new();

    public GlyphSet(float size)
    {
        Size = size;
    }

    public float Size { get; }

    /// <summary>A set of another size holding characters missing here (the large sizes keep only ASCII).</summary>
    public GlyphSet? Fallback { get; set; }

    public void Add(char c, in Glyph glyph)
    {
        if (c < 256)
        {
            _latin[c] = glyph;
            _hasLatin[c] = true;
        }
        else
        {
            _others[c] = glyph;
        }
    }

    public bool Contains(char c) => c < 256 ? _hasLatin[c] : _others.ContainsKey(c);

    /// <summary>The glyph and the scale from its set's size to this set's (1 unless it came from the fallback).</summary>
    public Glyph Get(char c, out float scale)
    {
        scale = 1f;
        if (c < ' ')
        {
            // Control characters (tabs, stray carriage returns) take no room and draw nothing.
            return default;
        }

        if (c < 256 ? _hasLatin[c] : _others.ContainsKey(c))
        {
            return c < 256 ? _latin[c] : _others[c];
        }

        if (Fallback != null && Fallback.Contains(c))
        {
            scale = Size / Fallback.Size;
            return Fallback.Get(c, out _);
        }

        return c == '?' ? default : Get('?', out scale);
    }
}
