using System.Numerics;

namespace Drovik.Game.Content;

/// <summary>Colours written as 0–255 channels, the way the palettes and catalogues list them.</summary>
public static class ColorBytes
{
    public static Vector4 Rgb(int r, int g, int b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Vector4 Hex(int rgb) => Rgb((rgb >> 16) & 0xff, (rgb >> 8) & 0xff, rgb & 0xff);
}
