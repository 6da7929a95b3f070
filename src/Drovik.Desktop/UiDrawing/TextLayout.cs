namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Chooses a label's size and breaks it into lines. Lines break at newlines and, when wrapping, at the last space
/// (or after the last hyphen) that fits; a word is never split. A word wider than the box shrinks the label until it
/// fits, down to the smallest legible size; past that the word overflows whole. Buffers are reused: no allocation.
/// </summary>
internal sealed class TextLayout
{
    public const float LineSpacing = 1.2f;

    /// <summary>On screen no lowercase letter is drawn shorter than this, whatever the window and interface size.</summary>
    public const float MinLowercasePixels = 9f;

    /// <summary>Capitals-only text may shrink with its screen, down to this size in pixels.</summary>
    public const float MinPixels = 6f;

    /// <summary>The share of the font size a lowercase x stands when the font does not say (a bitmap fallback).</summary>
    private const float UsualXHeight = 0.55f;
    private const float ShrinkStep = 0.92f;
    private const int MaxShrinkSteps = 24;
    private const int MaxLines = 256;

    private readonly int[] _lineStart = new int[MaxLines];
    private readonly int[] _lineEnd = new int[MaxLines];
    private readonly float[] _lineWidth = new float[MaxLines];
    private GlyphSet? _set;

    public int LineCount { get; private set; }

    /// <summary>The chosen size in painter units.</summary>
    public float Size { get; private set; }

    /// <summary>The widest line in painter units.</summary>
    public float Width { get; private set; }

    public GlyphSet Set => _set ?? throw new InvalidOperationException("nothing laid out yet");

    /// <summary>Painter units per font unit of <see cref="Set"/>.</summary>
    public float Scale => Size / Set.Size;

    public float BlockHeight => LineCount == 0 ? Size : (LineCount - 1) * Size * LineSpacing + Size;

    public int LineStart(int line) => _lineStart[line];

    public int LineEnd(int line) => _lineEnd[line];

    public float LineWidth(int line) => _lineWidth[line];

    /// <summary>The smallest size, in pixels, at which the face's lowercase x is <see cref="MinLowercasePixels"/> tall.</summary>
    public static float MinimumLowercaseSize(FontFace face)
    {
        var set = face.Pick(32f);
        var x = set.Get('x', out var scale);
        var share = x.HasPicture && set.Size > 0f ? x.Height * scale / set.Size : UsualXHeight;
        return MinLowercasePixels / MathF.Max(share, 0.3f);
    }

    public static bool HasLowercase(string text)
    {
        foreach (var c in text)
        {
            if (char.IsLower(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Lays <paramref name="text"/> out at <paramref name="size"/> painter units in a box of the given size.
    /// With <paramref name="legible"/> (drawing to screen pixels) text with lowercase letters is never smaller than
    /// <see cref="MinimumLowercaseSize"/>. <paramref name="bestFit"/> shrinks the label until it fits the box.
    /// </summary>
    public void Arrange(string text, FontFace face, float size, float pixelSize, float boxWidth, float boxHeight, bool wrap, bool bestFit, bool legible)
    {
        var smallest = MinPixels * pixelSize;
        if (legible && HasLowercase(text))
        {
            smallest = MinimumLowercaseSize(face) * pixelSize;
            size = MathF.Max(size, smallest);
        }

        Place(text, face, size, pixelSize, boxWidth, wrap);
        for (var i = 0; i < MaxShrinkSteps && Size > smallest && Overflows(boxWidth, boxHeight, wrap, bestFit); i++)
        {
            Place(text, face, MathF.Max(Size * ShrinkStep, smallest), pixelSize, boxWidth, wrap);
        }
    }

    private bool Overflows(float boxWidth, float boxHeight, bool wrap, bool bestFit)
    {
        var tooWide = Width > boxWidth + 0.5f;
        return bestFit ? tooWide || BlockHeight > boxHeight + 0.5f : wrap && tooWide;
    }

    private void Place(string text, FontFace face, float size, float pixelSize, float boxWidth, bool wrap)
    {
        Size = size;
        _set = face.Pick(size / pixelSize);
        Width = Break(text, _set, size / _set.Size, boxWidth, wrap);
    }

    /// <summary>Breaks the text into lines; returns the widest line's width (painter units).</summary>
    private float Break(string text, GlyphSet set, float scale, float maxWidth, bool wrap)
    {
        LineCount = 0;
        var widest = 0f;
        var start = 0;
        var width = 0f;

        // The last place the line may end: the line runs to breakEnd and the next starts at nextStart.
        var breakEnd = -1;
        var nextStart = -1;
        var widthAtBreak = 0f;
        var length = 1;
        for (var i = 0; i <= text.Length; i += length)
        {
            length = 1;
            if (i == text.Length || text[i] == '\n')
            {
                widest = MathF.Max(widest, AddLine(start, i, width));
                start = i + 1;
                width = 0f;
                breakEnd = -1;
                continue;
            }

            var c = GlyphSet.CodepointAt(text, i, out length);
            var advance = set.Get(c, out var glyphScale).Advance * scale * glyphScale;
            if (c == ' ')
            {
                breakEnd = i;
                nextStart = i + 1;
                widthAtBreak = width;
                width += advance;
                continue;
            }

            if (wrap && width + advance > maxWidth && breakEnd > start)
            {
                widest = MathF.Max(widest, AddLine(start, breakEnd, widthAtBreak));
                start = nextStart;
                width = Measure(text, set, scale, start, i);
                breakEnd = -1;
            }

            var afterWord = i > start && text[i - 1] != ' ';
            width += advance;
            if (c == '-' && afterWord)
            {
                breakEnd = i + length;
                nextStart = i + length;
                widthAtBreak = width;
            }
        }

        return widest;
    }

    private float AddLine(int start, int end, float width)
    {
        if (LineCount == MaxLines)
        {
            return 0f;
        }

        _lineStart[LineCount] = start;
        _lineEnd[LineCount] = end;
        _lineWidth[LineCount] = width;
        LineCount++;
        return width;
    }

    private static float Measure(string text, GlyphSet set, float scale, int start, int end)
    {
        var width = 0f;
        var length = 1;
        for (var i = start; i < end; i += length)
        {
            width += set.Get(GlyphSet.CodepointAt(text, i, out length), out var glyphScale).Advance * scale * glyphScale;
        }

        return width;
    }
}
