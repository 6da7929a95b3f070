/*
 * Turns one label at a time into textured quads on the shared ShapePainter. Draw asks its
 * TextLayout for size and lines, aligns each line in the rect, then walks the characters through
 * the chosen GlyphSet. Light colours take a shadow pass before the main one. The caret values are
 * left behind for the caller, so they must be read before the next Draw.
 */
using System.Numerics;
using Drovik.Engine.UI;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Draws a label laid out by <see cref="TextLayout"/>, aligned in its rect. Light text gets a faint drop shadow so
/// it reads over the 3D view. Nothing is allocated per frame.
/// </summary>
internal sealed class TextPainter
{
    private readonly ShapePainter _shapes;
    private readonly UiAtlas _atlas;
    /// <summary>
    /// Holds the result of the latest Arrange only, so a label must be fully drawn before the next
    /// is laid out.
    /// </summary>
    private readonly TextLayout _layout = new();

    public TextPainter(ShapePainter shapes, UiAtlas atlas)
    {
        _shapes = shapes;
        _atlas = atlas;
    }

    /// <summary>Where a caret after the last character goes (top of the line), and its height.</summary>
    public Vector2 CaretPosition { get; private set; }

    public float CaretHeight { get; private set; }

    /// <summary>Draws <paramref name="text"/> at <paramref name="size"/> painter units tall, sized and broken into
    /// lines by <see cref="TextLayout"/>.</summary>
    public void Draw(string text, UiRect rect, float size, bool bold, TextAlignment alignment, bool wrap, bool bestFit, uint color, bool snapToPixels)
    {
        var face = bold ? _atlas.Bold : _atlas.Regular;
        // Written as a negated comparison so that NaN is turned away along with zero and negative
        // sizes.
        if (!(size > 0f) || !float.IsFinite(size))
        {
            CaretPosition = new Vector2(rect.X, rect.Y);
            CaretHeight = 0f;
            return;
        }

        var layout = _layout;
        layout.Arrange(text, face, size, _shapes.PixelSize, rect.Width, rect.Height, wrap, bestFit, snapToPixels);
        // Arrange may have raised the size for legibility or shrunk it to fit, so line height,
        // caret and shadow use the size it settled on.
        size = layout.Size;
        var set = layout.Set;
        var scale = layout.Scale;
        var lineHeight = size * TextLayout.LineSpacing;
        var top = VerticalStart(alignment, rect, layout.BlockHeight);
        CaretHeight = size;
        var shadow = IsLight(color);
        // The shadow of the whole label goes down before any of its letters, so one line's shadow
        // cannot darken another line's text.
        for (var pass = shadow ? 0 : 1; pass < 2; pass++)
        {
            var offset = pass == 0 ? new Vector2(0f, MathF.Max(1f * _shapes.PixelSize, size * 0.05f)) : Vector2.Zero;
            var passColor = pass == 0 ? ShadowColor(color) : color;
            for (var line = 0; line < layout.LineCount; line++)
            {
                var length = 1;
                var x = HorizontalStart(alignment, rect, layout.LineWidth(line));
                var y = top + line * lineHeight;
                // Only the line's start is rounded, before the shadow offset is added; glyph
                // advances inside the line stay fractional.
                if (snapToPixels)
                {
                    x = MathF.Round(x);
                    y = MathF.Round(y);
                }

                x += offset.X;
                y += offset.Y;
                for (var i = layout.LineStart(line); i < layout.LineEnd(line); i += length)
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

                    // Characters without a picture still move the pen.
                    x += glyph.Advance * k;
                }

                // Taken in the unshifted pass. Text ending in a newline has an empty last line, so
                // the caret drops to it; an empty string gives one empty line and also passes
                // here.
                if (pass == 1 && line == layout.LineCount - 1)
                {
                    CaretPosition = new Vector2(x, y);
                }
            }
        }

        if (layout.LineCount == 0)
        {
            CaretPosition = new Vector2(HorizontalStart(alignment, rect, 0f), top);
        }
    }

    /// <summary>
    /// Y grows downwards. A block taller than the rect spills upwards when bottom-aligned and
    /// equally both ways when centred: height 40 with block 60 starts 10 above the rect.
    /// </summary>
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

    /// <summary>
    /// Weighs red (lowest byte), green and blue by perceived brightness and ignores alpha. Pure
    /// yellow gives about 226 and counts as light; pure red gives about 76 and does not.
    /// </summary>
    private static bool IsLight(uint color)
    {
        var r = color & 0xFF;
        var g = (color >> 8) & 0xFF;
        var b = (color >> 16) & 0xFF;
        return 0.299f * r + 0.587f * g + 0.114f * b > 165f;
    }

    /// <summary>
    /// Scales the text's alpha so a fading label takes its shadow with it: 255 becomes 81.
    /// </summary>
    private static uint ShadowColor(uint color)
    {
        var alpha = (uint)((color >> 24) * 0.32f);
        return 0x00281E14u | (alpha << 24);
    }
}
