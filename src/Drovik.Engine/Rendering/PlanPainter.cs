using System.Numerics;

namespace Drovik.Engine.Rendering;

/// <summary>
/// Paints a flat-coloured mesh seen from straight above into a <see cref="Picture"/>: x runs east (+X) to the
/// right, north (+Z) is the top row. Triangles are painted in index order, later ones over earlier ones, each in
/// its first vertex's colour; a pixel is covered when its centre is.
/// </summary>
public static class PlanPainter
{
    /// <summary>Paints <paramref name="mesh"/> into <paramref name="picture"/>, which covers the world rectangle
    /// from <paramref name="min"/> to <paramref name="max"/> (x, z).</summary>
    public static void Paint(Picture picture, Mesh mesh, Vector2 min, Vector2 max)
    {
        var size = max - min;
        if (!(size.X > 0f) || !(size.Y > 0f))
        {
            throw new ArgumentException($"The painted area must have a size, not {size}.", nameof(max));
        }

        var scale = new Vector2(picture.Width / size.X, picture.Height / size.Y);
        var positions = mesh.Positions;
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var color = colors.Length > indices[i] ? Picture.Pack(colors[indices[i]]) : (ushort)0xFFFF;
            Triangle(picture, ToPixels(positions[indices[i]]), ToPixels(positions[indices[i + 1]]), ToPixels(positions[indices[i + 2]]), color);
        }

        Vector2 ToPixels(Vector3 p) => new((p.X - min.X) * scale.X, (max.Y - p.Z) * scale.Y);
    }

    private static void Triangle(Picture picture, Vector2 a, Vector2 b, Vector2 c, ushort color)
    {
        var area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-8f || !float.IsFinite(area))
        {
            return;
        }

        if (area < 0f)
        {
            (b, c) = (c, b);
        }

        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var x1 = Math.Min(picture.Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var y1 = Math.Min(picture.Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        var pixels = picture.Pixels;
        for (var y = y0; y <= y1; y++)
        {
            var row = y * picture.Width;
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f)
                {
                    pixels[row + x] = color;
                }
            }
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
