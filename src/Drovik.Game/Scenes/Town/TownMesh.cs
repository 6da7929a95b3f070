using System.Numerics;
using System.Runtime.CompilerServices;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Scenes.Town;

/// <summary>Flat-shaded shapes the town is made of, added to a <see cref="MeshBuilder"/>. Faces point outwards.</summary>
public static class TownMesh
{
    /// <summary>An upward rectangle at height <paramref name="y"/>; UVs in metres × <paramref name="uvPerMetre"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static MeshBuilder Top(this MeshBuilder b, float minX, float minZ, float maxX, float maxZ, float y, Vector4 color, float uvPerMetre = 1f)
    {
        // b - a runs along +Z and d - a along +X, so the normal is +Y.
        return b.Quad(
            new Vector3(minX, y, minZ),
            new Vector3(minX, y, maxZ),
            new Vector3(maxX, y, maxZ),
            new Vector3(maxX, y, minZ),
            color,
            new Vector2((maxZ - minZ) * uvPerMetre, (maxX - minX) * uvPerMetre));
    }

    /// <summary>A flat strip from <paramref name="start"/> to <paramref name="end"/> at height <paramref name="y"/>,
    /// u across (0 at the right edge, 1 at the left), v along in units of <paramref name="metresPerV"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static MeshBuilder Strip(this MeshBuilder b, Vector3 start, Vector3 end, float halfWidth, float y, Vector4 color, float metresPerV = 1f)
    {
        var along = end - start;
        along.Y = 0f;
        var length = along.Length();
        if (length < 1e-4f)
        {
            return b;
        }

        var d = along / length;
        var right = new Vector3(d.Z, 0f, -d.X) * halfWidth;
        var s = new Vector3(start.X, y, start.Z);
        var e = new Vector3(end.X, y, end.Z);
        return b.Quad(s + right, s - right, e - right, e + right, color, new Vector2(1f, length / metresPerV));
    }

    /// <summary>Four walls of an axis-aligned box from <paramref name="y0"/> to <paramref name="y1"/>, UVs in metres ×
    /// <paramref name="uvPerMetre"/> (u along the wall, v up).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static MeshBuilder Walls(this MeshBuilder b, float minX, float minZ, float maxX, float maxZ, float y0, float y1, Vector4 color, float uvPerMetre = 1f)
    {
        var h = (y1 - y0) * uvPerMetre;
        var wx = (maxX - minX) * uvPerMetre;
        var wz = (maxZ - minZ) * uvPerMetre;
        b.Quad(new(minX, y0, maxZ), new(maxX, y0, maxZ), new(maxX, y1, maxZ), new(minX, y1, maxZ), color, new Vector2(wx, h)); // +Z
        b.Quad(new(maxX, y0, minZ), new(minX, y0, minZ), new(minX, y1, minZ), new(maxX, y1, minZ), color, new Vector2(wx, h)); // -Z
        b.Quad(new(maxX, y0, maxZ), new(maxX, y0, minZ), new(maxX, y1, minZ), new(maxX, y1, maxZ), color, new Vector2(wz, h)); // +X
        b.Quad(new(minX, y0, minZ), new(minX, y0, maxZ), new(minX, y1, maxZ), new(minX, y1, minZ), color, new Vector2(wz, h)); // -X
        return b;
    }

    /// <summary>A box with no bottom face (it stands on something).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static MeshBuilder Block(this MeshBuilder b, float minX, float minZ, float maxX, float maxZ, float y0, float y1, Vector4 color)
    {
        b.Walls(minX, minZ, maxX, maxZ, y0, y1, color);
        return b.Top(minX, minZ, maxX, maxZ, y1, color);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static MeshBuilder Block(this MeshBuilder b, Vector3 center, Vector3 size, Vector4 color) =>
        b.Block(center.X - size.X / 2f, center.Z - size.Z / 2f, center.X + size.X / 2f, center.Z + size.Z / 2f,
            center.Y - size.Y / 2f, center.Y + size.Y / 2f, color);

    /// <summary>A pitched roof over a box top, ridge along X (or along Z when <paramref name="ridgeAlongZ"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static MeshBuilder GableRoof(this MeshBuilder b, float minX, float minZ, float maxX, float maxZ, float y, float rise, Vector4 color, Vector4 gableColor, bool ridgeAlongZ = false)
    {
        const float overhang = 0.35f;
        if (!ridgeAlongZ)
        {
            var midZ = (minZ + maxZ) / 2f;
            var x0 = minX - overhang;
            var x1 = maxX + overhang;
            var z0 = minZ - overhang;
            var z1 = maxZ + overhang;
            b.Quad(new(x1, y, z0), new(x0, y, z0), new(x0, y + rise, midZ), new(x1, y + rise, midZ), color); // south slope
            b.Quad(new(x0, y, z1), new(x1, y, z1), new(x1, y + rise, midZ), new(x0, y + rise, midZ), color); // north slope
            b.Triangle(new(maxX, y, minZ), new(maxX, y + rise, midZ), new(maxX, y, maxZ), gableColor);
            b.Triangle(new(minX, y, maxZ), new(minX, y + rise, midZ), new(minX, y, minZ), gableColor);
        }
        else
        {
            var midX = (minX + maxX) / 2f;
            var x0 = minX - overhang;
            var x1 = maxX + overhang;
            var z0 = minZ - overhang;
            var z1 = maxZ + overhang;
            b.Quad(new(x0, y, z0), new(x0, y, z1), new(midX, y + rise, z1), new(midX, y + rise, z0), color); // west slope
            b.Quad(new(x1, y, z1), new(x1, y, z0), new(midX, y + rise, z0), new(midX, y + rise, z1), color); // east slope
            b.Triangle(new(minX, y, minZ), new(midX, y + rise, minZ), new(maxX, y, minZ), gableColor);
            b.Triangle(new(maxX, y, maxZ), new(midX, y + rise, maxZ), new(minX, y, maxZ), gableColor);
        }

        return b;
    }

    /// <summary>A vertical prism with <paramref name="sides"/> faces and no bottom (trunks, poles, tanks).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static MeshBuilder Prism(this MeshBuilder b, Vector3 baseCenter, float radius, float height, int sides, Vector4 color, float topRadius = -1f, bool cap = true)
    {
        var top = topRadius < 0f ? radius : topRadius;
        var y0 = baseCenter.Y;
        var y1 = baseCenter.Y + height;
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var (c0, s0) = (MathF.Cos(a0), MathF.Sin(a0));
            var (c1, s1) = (MathF.Cos(a1), MathF.Sin(a1));
            var b0 = new Vector3(baseCenter.X + c0 * radius, y0, baseCenter.Z + s0 * radius);
            var b1 = new Vector3(baseCenter.X + c1 * radius, y0, baseCenter.Z + s1 * radius);
            var t0 = new Vector3(baseCenter.X + c0 * top, y1, baseCenter.Z + s0 * top);
            var t1 = new Vector3(baseCenter.X + c1 * top, y1, baseCenter.Z + s1 * top);
            if (top > 0f)
            {
                b.Quad(b1, b0, t0, t1, color);
                if (cap)
                {
                    b.Triangle(new Vector3(baseCenter.X, y1, baseCenter.Z), t1, t0, color);
                }
            }
            else
            {
                b.Triangle(b1, b0, t0, color);
            }
        }

        return b;
    }

    /// <summary>A low-poly crown: a faceted ball of leaves (a squat dome over a shallow underside).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static MeshBuilder Crown(this MeshBuilder b, Vector3 center, float radius, float height, int sides, Vector4 color, Vector4 shade)
    {
        var top = center + new Vector3(0f, height * 0.55f, 0f);
        var bottom = center - new Vector3(0f, height * 0.3f, 0f);
        var waist = center + new Vector3(0f, height * 0.12f, 0f);
        var twist = MathF.PI / sides;
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var p0 = center + new Vector3(MathF.Cos(a0) * radius, 0f, MathF.Sin(a0) * radius);
            var p1 = center + new Vector3(MathF.Cos(a1) * radius, 0f, MathF.Sin(a1) * radius);
            var u0 = waist + new Vector3(MathF.Cos(a0 + twist) * radius * 0.78f, 0f, MathF.Sin(a0 + twist) * radius * 0.78f);
            var u1 = waist + new Vector3(MathF.Cos(a1 + twist) * radius * 0.78f, 0f, MathF.Sin(a1 + twist) * radius * 0.78f);
            var lit = (i & 1) == 0 ? color : Vector4.Lerp(color, shade, 0.25f);
            // Lower band (ring to twisted ring), upper cone, underside.
            b.Triangle(p1, p0, u0, lit);
            b.Triangle(p1, u0, u1, Vector4.Lerp(lit, shade, 0.1f));
            b.Triangle(u1, u0, top, Vector4.Lerp(color, Vector4.One, 0.08f));
            b.Triangle(p0, p1, bottom, shade);
        }

        return b;
    }

    /// <summary>A box turned by a yaw about its centre, no bottom face.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static MeshBuilder TurnedBlock(this MeshBuilder b, Vector3 center, Vector3 size, float yawDegrees, Vector4 color)
    {
        var m = Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center);
        return b.Box(Vector3.Zero, size, color, m);
    }
}
