using System.Numerics;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Paints the procedural surface textures into RGBA pixels (tileable, 256×256). Colours are the natural ones;
/// a material's colour multiplies them.
/// </summary>
internal static class TexturePainter
{
    public const int Size = 256;

    /// <summary>Names <see cref="Paint"/> knows; others fall back to a checker.</summary>
    public static readonly string[] Names = { "road", "road-dashed", "route", "chevron", "windows", "grass", "water", "checker", "blob", "particle", "white" };

    public static byte[] Paint(string name)
    {
        var pixels = new byte[Size * Size * 4];
        Func<float, float, Vector4> shade = name switch
        {
            "road" => (u, v) => Road(u, v, dashed: false),
            "road-dashed" => (u, v) => Road(u, v, dashed: true),
            "route" => Route,
            "chevron" => Chevron,
            "windows" => Windows,
            "grass" => Grass,
            "water" => Water,
            "blob" => Blob,
            "particle" => Particle,
            "white" => static (_, _) => Vector4.One,
            _ => Checker,
        };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var c = Vector4.Clamp(shade((x + 0.5f) / Size, (y + 0.5f) / Size), Vector4.Zero, Vector4.One);
                var i = (y * Size + x) * 4;
                pixels[i] = (byte)(c.X * 255f + 0.5f);
                pixels[i + 1] = (byte)(c.Y * 255f + 0.5f);
                pixels[i + 2] = (byte)(c.Z * 255f + 0.5f);
                pixels[i + 3] = (byte)(c.W * 255f + 0.5f);
            }
        }

        return pixels;
    }

    /// <summary>Whether the texture tiles (repeat wrap) or is a single sprite (clamped).</summary>
    public static bool Tiles(string name) => name is not ("blob" or "particle");

    // Asphalt across u (0..1 = the road's width), along v; white edge lines, optional dashed centre line.
    private static Vector4 Road(float u, float v, bool dashed)
    {
        var grain = Noise.Tileable(u * 64f, v * 64f, 64) * 0.05f + Noise.Tileable(u * 9f, v * 9f, 9) * 0.04f;
        var asphalt = new Vector3(0.30f, 0.31f, 0.33f) + new Vector3(grain);
        var edge = Band(u, 0.06f, 0.02f) + Band(u, 0.94f, 0.02f);
        var color = Vector3.Lerp(asphalt, new Vector3(0.92f), Math.Clamp(edge, 0f, 1f));
        if (dashed)
        {
            var dash = Band(u, 0.5f, 0.018f) * Smooth(0.5f - MathF.Abs(Frac(v) - 0.5f), 0.2f, 0.23f);
            color = Vector3.Lerp(color, new Vector3(0.98f, 0.82f, 0.25f), dash);
        }

        return new Vector4(color, 1f);
    }

    // A rounded dash along u (the ribbon's length), white on transparent: a capsule in each tile.
    private static Vector4 Route(float u, float v)
    {
        var x = MathF.Max(MathF.Abs(Frac(u) - 0.5f) - 0.12f, 0f);
        var y = v - 0.5f;
        var d = MathF.Sqrt(x * x + y * y) - 0.27f;
        return new Vector4(1f, 1f, 1f, 1f - Smooth(d, -0.015f, 0.015f));
    }

    // A chevron pointing along +u.
    private static Vector4 Chevron(float u, float v)
    {
        var x = Frac(u);
        var y = MathF.Abs(v - 0.5f);
        var d = MathF.Abs(x - 0.35f - (0.5f - y) * 0.6f);
        var alpha = (1f - Smooth(d, 0.09f, 0.12f)) * (1f - Smooth(y, 0.42f, 0.47f));
        return new Vector4(1f, 1f, 1f, alpha);
    }

    // Four by four windows per tile on a light wall.
    private static Vector4 Windows(float u, float v)
    {
        var cu = Frac(u * 4f);
        var cv = Frac(v * 4f);
        var inside = Smooth(cu, 0.18f, 0.2f) * (1f - Smooth(cu, 0.8f, 0.82f)) * Smooth(cv, 0.2f, 0.22f) * (1f - Smooth(cv, 0.78f, 0.8f));
        var cell = Noise.Hash((int)(u * 4f), (int)(v * 4f));
        var glass = Vector3.Lerp(new Vector3(0.22f, 0.32f, 0.45f), new Vector3(0.45f, 0.6f, 0.75f), cv * 0.6f + cell * 0.3f);
        var wall = new Vector3(0.93f, 0.91f, 0.87f) - new Vector3(Noise.Tileable(u * 32f, v * 32f, 32) * 0.04f);
        var sill = Band(cv, 0.19f, 0.015f) * Smooth(cu, 0.16f, 0.18f) * (1f - Smooth(cu, 0.82f, 0.84f));
        var color = Vector3.Lerp(wall, glass, inside);
        color = Vector3.Lerp(color, new Vector3(0.75f, 0.73f, 0.7f), sill);
        return new Vector4(color, 1f);
    }

    private static Vector4 Grass(float u, float v)
    {
        var coarse = Noise.Tileable(u * 6f, v * 6f, 6);
        var fine = Noise.Tileable(u * 48f, v * 48f, 48);
        var blades = Noise.Tileable(u * 128f, v * 32f, 32);
        var color = Vector3.Lerp(new Vector3(0.36f, 0.62f, 0.27f), new Vector3(0.46f, 0.72f, 0.33f), coarse);
        color *= 0.9f + fine * 0.12f + blades * 0.06f;
        return new Vector4(color, 1f);
    }

    private static Vector4 Water(float u, float v)
    {
        var a = Noise.Tileable(u * 8f, v * 8f, 8);
        var b = Noise.Tileable(u * 16f + 3f, v * 16f, 16);
        var ripple = MathF.Pow(1f - MathF.Abs(a - b) * 2f, 8f);
        var color = Vector3.Lerp(new Vector3(0.18f, 0.47f, 0.7f), new Vector3(0.25f, 0.58f, 0.8f), a);
        color += new Vector3(ripple * 0.35f);
        return new Vector4(color, 1f);
    }

    private static Vector4 Checker(float u, float v)
    {
        var odd = ((int)(u * 8f) + (int)(v * 8f)) % 2 == 1;
        return odd ? new Vector4(0.85f, 0.85f, 0.85f, 1f) : new Vector4(0.6f, 0.6f, 0.6f, 1f);
    }

    // Soft round shadow: solid in the middle, fading to clear at the edge of the square.
    private static Vector4 Blob(float u, float v)
    {
        var d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
        return new Vector4(1f, 1f, 1f, 1f - Smooth(d, 0.5f, 1f));
    }

    private static Vector4 Particle(float u, float v)
    {
        var d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
        var alpha = 1f - Smooth(d, 0f, 1f);
        return new Vector4(1f, 1f, 1f, alpha);
    }

    private static float Frac(float x) => x - MathF.Floor(x);

    private static float Smooth(float x, float from, float to)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    // 1 within half-width w of centre c, softened over a texel.
    private static float Band(float x, float c, float w) => 1f - Smooth(MathF.Abs(x - c), w, w + 1.5f / Size);
}
