using System.Numerics;
using Drovik.Engine.UI;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Lays out and draws a label: lines broken at newlines and (when wrapping) at the last space that fits, aligned
/// in its rect, optionally shrunk to fit. Light text gets a faint drop shadow so it reads over the 3D view.
/// Layout reuses its line buffers; nothing is allocated per frame.
/// </summary>
internal sealed class TextPainter
{
    private const float LineSpacing = 1.2f;

    /// <summary>On screen no lowercase letter is drawn shorter than this, whatever the window and interface size.</summary>
    public const float MinLowercasePixels = 9f;

    /// <summary>The share of the font size a lowercase x stands when the font does not say (a bitmap fallback).</summary>
    private const float UsualXHeight = 0.55f;
    private const int MaxLines = 256;

    private readonly ShapePainter _shapes;
    private readonly UiAtlas _atlas;
    private readonly int[] _lineStart = new int[MaxLines];
    private readonly int[] _lineEnd = new int[MaxLines];
    private readonly float[] _lineWidth = new float[MaxLines];
    private int _lineCount;

    public TextPainter(ShapePainter shapes, UiAtlas atlas)
    {
        _shapes = shapes;
        _atlas = atlas;
    }

    /// <summary>Where a caret after the last character goes (top of the line), and its height.</summary>
    public Vector2 CaretPosition { get; private set; }

    public float CaretHeight { get; private set; }

    /// <summary>The smallest size, in painter units, at which the face's lowercase x is <see cref="MinLowercasePixels"/> tall.</summary>
    public float MinimumSize(FontFace face)
    {
        var set = face.Pick(32f);
        var x = set.Get('x', out var scale);
        var share = x.HasPicture && set.Size > 0f ? x.Height * scale / set.Size : UsualXHeight;
        return MinLowercasePixels / MathF.Max(share, 0.3f) * _shapes.PixelSize;
    }

    /// <summary>Draws <paramref name="text"/> at <paramref name="size"/> painter units tall (on screen, never below
    /// <see cref="MinimumSize"/>).</summary>
    public void Draw(string text, UiRect rect, float size, bool bold, TextAlignment alignment, bool wrap, bool bestFit, uint color, bool snapToPixels)
    {
        var face = bold ? _atlas.Bold : _atlas.Regular;
        if (!(size > 0f) || !float.IsFinite(size))
        {
            CaretPosition = new Vector2(rect.X, rect.Y);
            CaretHeight = 0f;
            return;
        }

        var floor = snapToPixels ? MinimumSize(face) : 0f;
        size = MathF.Max(size, floor);
        var shrinkTo = MathF.Max(floor / 0.9f, 6f * _shapes.PixelSize);
        var pixelSize = size / _shapes.PixelSize;
        var set = face.Pick(pixelSize);
        var width = Layout(text, set, size / set.Size, rect.Width, wrap);
        if (bestFit)
        {
            for (var i = 0; i < 14 && size > shrinkTo && (BlockHeight(size) > rect.Height + 0.5f || width > rect.Width + 0.5f); i++)
            {
                size *= 0.9f;
                set = face.Pick(size / _shapes.PixelSize);
                width = Layout(text, set, size / set.Size, rect.Width, wrap);
            }
        }

        var scale = size / set.Size;
        var lineHeight = size * LineSpacing;
        var top = VerticalStart(alignment, rect, BlockHeight(size));
        CaretHeight = size;
        var shadow = IsLight(color);
        for (var pass = shadow ? 0 : 1; pass < 2; pass++)
        {
            var offset = pass == 0 ? new Vector2(0f, MathF.Max(1f * _shapes.PixelSize, size * 0.05f)) : Vector2.Zero;
            var passColor = pass == 0 ? ShadowColor(color) : color;
            for (var line = 0; line < _lineCount; line++)
            {
                var length = 1;
                var x = HorizontalStart(alignment, rect, _lineWidth[line]);
                var y = top + line * lineHeight;
                if (snapToPixels)
                {
                    x = MathF.Round(x);
                    y = MathF.Round(y);
                }

                x += offset.X;
                y += offset.Y;
                for (var i = _lineStart[line]; i < _lineEnd[line]; i += length)
                {
                    var glyph = set.Get(GlyphSet.CodepointAt(text, i, out length), out var glyphScale);
                    var k = scale * glyphScale;
                    if (glyph.HasPicture)
                    {
                        var p0 = new Vector2(x + glyph.OffsetX * k, y + glyph.OffsetY * k);
                        var p1 = p0 + new Vector2(glyph.Width * k, glyph.Height * k);
                        var region = glyph.Region;
                        _shapes.TexturedQuad(p0, p1, new Vector2(region.U0, region.V0), new Vector2(region.U1, region.V1), passColor);
                    }

                    x += glyph.Advance * k;
                }

                if (pass == 1 && line == _lineCount - 1)
                {
                    CaretPosition = new Vector2(x, y);
                }
            }
        }

        if (_lineCount == 0)
        {
            CaretPosition = new Vector2(HorizontalStart(alignment, rect, 0f), top);
        }
    }

    private float BlockHeight(float size) => _lineCount == 0 ? size : (_lineCount - 1) * size * LineSpacing + size;

    /// <summary>Breaks the text into lines; returns the widest line's width (painter units).</summary>
    private float Layout(string text, GlyphSet set, float scale, float maxWidth, bool wrap)
    {
        _lineCount = 0;
        var widest = 0f;
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        var length = 1;
        for (var i = 0; i <= text.Length; i += length)
        {
            length = 1;
            if (i == text.Length || text[i] == '\n')
            {
                widest = MathF.Max(widest, AddLine(start, i, width));
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            var c = GlyphSet.CodepointAt(text, i, out length);
            var advance = set.Get(c, out var glyphScale).Advance * scale * glyphScale;
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (wrap && width + advance > maxWidth && i > start)
            {
                if (lastSpace > start)
                {
                    widest = MathF.Max(widest, AddLine(start, lastSpace, widthAtSpace));
                    start = lastSpace + 1;
                    width = Measure(text, set, scale, start, i);
                }
                else
                {
                    widest = MathF.Max(widest, AddLine(start, i, width));
                    start = i;
                    width = 0f;
                }

                lastSpace = -1;
            }

            width += advance;
        }

        return widest;
    }

    private float AddLine(int start, int end, float width)
    {
        if (_lineCount == MaxLines)
        {
            return 0f;
        }

        _lineStart[_lineCount] = start;
        _lineEnd[_lineCount] = end;
        _lineWidth[_lineCount] = width;
        _lineCount++;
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

    private static float VerticalStart(TextAlignment alignment, UiRect rect, float block) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => rect.Y,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => rect.YMax - block,
        _ => rect.Y + (rect.Height - block) * 0.5f,
    };

    private static float HorizontalStart(TextAlignment alignment, UiRect rect, float lineWidth) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => rect.X,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => rect.XMax - lineWidth,
        _ => rect.X + (rect.Width - lineWidth) * 0.5f,
    };

    private static bool IsLight(uint color)
    {
        var r = color & 0xFF;
        var g = (color >> 8) & 0xFF;
        var b = (color >> 16) & 0xFF;
        return 0.299f * r + 0.587f * g + 0.114f * b > 165f;
    }

    private static uint ShadowColor(uint color)
    {
        var alpha = (uint)((color >> 24) * 0.32f);
        return 0x00281E14u | (alpha << 24);
    }
}
