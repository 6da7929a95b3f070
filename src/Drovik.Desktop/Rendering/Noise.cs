/*
 * Hashes integer lattice points to repeatable values in 0..1, then blends the four corners around
 * a point with smoothstep weights, first along x and then along y.
 */
namespace Drovik.Desktop.Rendering;

/// <summary>Small deterministic value noise for procedural textures.</summary>
internal static class Noise
{
    public static float Hash(int x, int y)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth value noise in 0..1 that repeats every <paramref name="period"/> lattice cells.</summary>
    public static float Tileable(float x, float y, int period)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        var p = Math.Max(period, 1);
        // The remainder of a negative number is negative in C#, so p is added before the second
        // remainder: with p = 4, i = -1 gives -1, then 3.
        float H(int i, int j) => Hash(((i % p) + p) % p, ((j % p) + p) % p);
        var a = H(x0, y0) + (H(x0 + 1, y0) - H(x0, y0)) * fx;
        var b = H(x0, y0 + 1) + (H(x0 + 1, y0 + 1) - H(x0, y0 + 1)) * fx;
        return a + (b - a) * fy;
    }
}
