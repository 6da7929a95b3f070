using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>Relative luminance and contrast ratio of sRGB colours (alpha ignored), as legibility rules count them.</summary>
public static class ColorContrast
{
    /// <summary>The light band of a focus ring: white.</summary>
    public static readonly Vector4 RingLight = new(1f, 1f, 1f, 1f);
    /// <summary>The dark band of a focus ring: near-black navy.</summary>
    public static readonly Vector4 RingDark = new(0.02f, 0.03f, 0.08f, 1f);

    /// <summary>Relative luminance 0 (black) to 1 (white); channels are clamped to 0..1 first.</summary>
    public static float Luminance(Vector4 color) =>
        0.2126f * Linear(color.X) + 0.7152f * Linear(color.Y) + 0.0722f * Linear(color.Z);

    /// <summary>From 1 (the same) to 21 (black on white).</summary>
    public static float Ratio(Vector4 a, Vector4 b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// The two bands of a focus ring around a control of <paramref name="fill"/>: the inner one, touching the
    /// control, is whichever of light and dark stands out more from it (at least 4.5:1 for any colour); the
    /// outer one is the other, so one band always stands out from whatever lies around.
    /// </summary>
    public static (Vector4 Inner, Vector4 Outer) FocusRing(Vector4 fill) =>
        Ratio(RingLight, fill) >= Ratio(RingDark, fill) ? (RingLight, RingDark) : (RingDark, RingLight);

    private static float Linear(float channel)
    {
        var c = Math.Clamp(channel, 0f, 1f);
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
