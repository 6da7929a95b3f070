/*
 * Sample blends the gradient contributions of the four lattice corners around a point, each picked
 * through a fixed permutation table built once, so equal inputs give equal results.
 */
using System.Numerics;

namespace Drovik.Game.Play;

/// <summary>Smooth 2D gradient noise with values in 0..1 (the idle camera sway).</summary>
public static class GradientNoise
{
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        // Floor, not a plain cast, keeps the fraction in 0..1 for negative input: -0.25 gives cell
        // -1 and fraction 0.75.
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var u = Fade(fx);
        var v = Fade(fy);
        var a = Lerp(Dot(x0, y0, fx, fy), Dot(x0 + 1, y0, fx - 1f, fy), u);
        var b = Lerp(Dot(x0, y0 + 1, fx, fy - 1f), Dot(x0 + 1, y0 + 1, fx - 1f, fy - 1f), u);
        // The raw value lies within ±√½; map it onto 0..1.
        return Math.Clamp(Lerp(a, b, v) * 0.70710678f + 0.5f, 0f, 1f);
    }

    /// <summary>
    /// The hash picks one of 256 unit directions; 64 gives a quarter turn, so the result is about
    /// dy. Masking with 255 repeats the pattern every 256 cells and keeps negative indices valid.
    /// </summary>
    private static float Dot(int ix, int iy, float dx, float dy)
    {
        var hash = Permutation[(Permutation[ix & 255] + iy) & 255];
        var angle = hash * (MathF.PI * 2f / 256f);
        return MathF.Cos(angle) * dx + MathF.Sin(angle) * dy;
    }

    /// <summary>
    /// Maps 0, 0.5 and 1 to themselves with zero slope at both ends, so neighbouring cells join
    /// without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static byte[] BuildPermutation()
    {
        // A fixed shuffle, so the sway is the same on every run.
        var values = new byte[256];
        for (var i = 0; i < 256; i++)
        {
            values[i] = (byte)i;
        }

        // The seed must not be zero, since these shifts and xors would then yield only zeros.
        var state = 0x2545F491u;
        for (var i = 255; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var j = (int)(state % (uint)(i + 1));
            (values[i], values[j]) = (values[j], values[i]);
        }

        return values;
    }
}
