/*
 * Samples each pixel at its centre in 0-to-1 icon space and lays the layers over one another in
 * array order, later ones on top, giving two bytes a pixel, row by row.
 */
using System.Numerics;
using Drovik.Game.Content.Icons;

namespace Drovik.Desktop.UiDrawing;

/// <summary>Rasterises an icon's layers into grey-and-alpha pixels with one pixel of anti-aliasing.</summary>
internal static class IconPainter
{
    public const int Size = 128;

    public static byte[] Paint(IconLayer[] layers)
    {
        var pixels = new byte[Size * Size * 2];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                var grey = 1f;
                var alpha = 0f;
                foreach (var layer in layers)
                {
                    var d = layer.Distance(p);
                    // A soft edge fades from full at d = -Softness to none at +Softness; a hard
                    // one fades over one pixel, so d = 0 gives 0.5 and d = 1/256 gives 0.
                    var coverage = layer.Softness > 0f
                        ? 1f - SmoothStep(-layer.Softness, layer.Softness, d)
                        : Math.Clamp(0.5f - d * Size, 0f, 1f);
                    // Skipping empty coverage also keeps the division by combined below away from
                    // zero.
                    if (coverage <= 0f)
                    {
                        continue;
                    }

                    var combined = coverage + alpha * (1f - coverage);
                    // Dividing by combined keeps grey unpremultiplied: grey 1 at half coverage
                    // over grey 0 at alpha 0.5 gives alpha 0.75, grey 0.67.
                    grey = (layer.Grey * coverage + grey * alpha * (1f - coverage)) / combined;
                    alpha = combined;
                }

                var i = (y * Size + x) * 2;
                pixels[i] = (byte)(Math.Clamp(grey, 0f, 1f) * 255f + 0.5f);
                pixels[i + 1] = (byte)(Math.Clamp(alpha, 0f, 1f) * 255f + 0.5f);
            }
        }

        return pixels;
    }

    private static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
