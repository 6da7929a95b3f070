/*
 * Converts colours between float vectors and one uint holding red in the lowest byte and alpha in
 * the highest.
 */
using System.Numerics;

namespace Drovik.Desktop.Rendering;

/// <summary>Packs 0..1 RGBA floats into the byte order OpenGL reads as (r, g, b, a).</summary>
internal static class PackedColor
{
    public const uint White = 0xFFFFFFFF;

    public static uint From(Vector4 c)
    {
        var r = ToByte(c.X);
        var g = ToByte(c.Y);
        var b = ToByte(c.Z);
        var a = ToByte(c.W);
        return r | (g << 8) | (b << 16) | (a << 24);
    }

    public static uint From(float r, float g, float b, float a) => From(new Vector4(r, g, b, a));

    public static Vector4 ToVector(uint c) => new(
        (c & 0xFF) / 255f,
        ((c >> 8) & 0xFF) / 255f,
        ((c >> 16) & 0xFF) / 255f,
        (c >> 24) / 255f);

    /// <summary>
    /// Adding 0.5 rounds to the nearest byte, so 0.5 becomes 128; out-of-range values clamp, while
    /// NaN and infinities give 0.
    /// </summary>
    private static uint ToByte(float v) => float.IsFinite(v) ? (uint)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f) : 0u;
}
