namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// A font's glyphs baked at one pixel size. Line boxes are <see cref="Size"/> tall (ascender to descender).
/// A character not baked yet comes from the <see cref="Fallback"/> set, or is baked on first use by the
/// <see cref="Baker"/>; one that no font has draws as the <see cref="Box"/>.
/// </summary>
internal sealed class GlyphSet
{
    /// <summary>The codepoint under which the missing-character box is packed.</summary>
    public const int BoxCodepoint = -1;

    private readonly Glyph[] _latin = new Glyph[256];
    private readonly bool[] _hasLatin = new bool[256];
    private readonly Dictionary<int, Glyph> _others = new();

    public GlyphSet(float size)
    {
        Size = size;
    }

    public float Size { get; }

    /// <summary>A set of another size that holds, or bakes, the characters missing here (the large sizes keep only ASCII).</summary>
    public GlyphSet? Fallback { get; set; }

    /// <summary>Bakes characters missing here on first use; null where the set is all there is.</summary>
    public GlyphBaker? Baker { get; set; }

    /// <summary>The hollow box drawn for a character no font has.</summary>
    public Glyph Box { get; private set; }

    public void Add(int codepoint, in Glyph glyph)
    {
        if (codepoint == BoxCodepoint)
        {
            Box = glyph;
        }
        else if (codepoint is >= 0 and < 256)
        {
            _latin[codepoint] = glyph;
            _hasLatin[codepoint] = true;
        }
        else
        {
            _others[codepoint] = glyph;
        }
    }

    public bool Contains(int codepoint) => codepoint is >= 0 and < 256 ? _hasLatin[codepoint] : _others.ContainsKey(codepoint);

    /// <summary>The glyph and the scale from its set's size to this set's (1 unless it came from the fallback).</summary>
    public Glyph Get(int codepoint, out float scale)
    {
        scale = 1f;
        if (codepoint is >= 0 and < ' ')
        {
            // Control characters (tabs, stray carriage returns) take no room and draw nothing.
            return default;
        }

        if (codepoint is >= 0 and < 256)
        {
            if (_hasLatin[codepoint])
            {
                return _latin[codepoint];
            }
        }
        else if (_others.TryGetValue(codepoint, out var found))
        {
            return found;
        }

        if (Fallback != null)
        {
            var glyph = Fallback.Get(codepoint, out var inner);
            scale = Size / Fallback.Size * inner;
            return glyph;
        }

        var baked = Baker?.Bake(this, codepoint) ?? Box;
        Add(codepoint, baked);
        return baked;
    }

    /// <summary>The character at <paramref name="index"/> (a surrogate pair read as one) and how many chars it takes.</summary>
    public static int CodepointAt(string text, int index, out int length)
    {
        var c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }

        length = 1;
        return c;
    }
}
