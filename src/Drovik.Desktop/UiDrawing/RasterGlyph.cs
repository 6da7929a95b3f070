/*
 * Turns a font library glyph into managed data: From has CoverageOf copy one byte a pixel out of
 * the native image, whatever its supported format, then drops the bitmap if IsBlank finds nothing
 * in it.
 */
using Raylib_cs;

namespace Drovik.Desktop.UiDrawing;

/// <summary>A rasterised character copied out of the font library: coverage (null when blank) and metrics in pixels.</summary>
internal readonly record struct RasterGlyph(byte[]? Coverage, int Width, int Height, float OffsetX, float OffsetY, float Advance)
{
    public static unsafe RasterGlyph From(GlyphInfo info)
    {
        var coverage = CoverageOf(info.Image);
        // A blank glyph, such as a space, loses its bitmap and size but keeps its advance, so text
        // still moves on past it.
        return coverage == null || IsBlank(coverage)
            ? new RasterGlyph(null, 0, 0, info.OffsetX, info.OffsetY, info.AdvanceX)
            : new RasterGlyph(coverage, info.Image.Width, info.Image.Height, info.OffsetX, info.OffsetY, info.AdvanceX);
    }

    private static unsafe byte[]? CoverageOf(Image image)
    {
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            return null;
        }

        // One byte a pixel; the copy is a managed array, so it doesn't depend on the image's
        // native memory afterwards.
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
                    // Coverage is the second byte of each grey-and-alpha pair; the grey is
                    // ignored.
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
                // Any other format yields null, which From treats as a blank glyph.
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
}
