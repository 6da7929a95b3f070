using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// An engine mesh prepared for per-frame merging: checked triangles as local 16-bit indices, and its vertex
/// colours reduced to a small palette, so placing a copy costs a transform per vertex and a colour pack per
/// palette entry rather than per vertex.
/// </summary>
internal sealed class LocalMesh
{
    public const int MaxPalette = 64;

    public LocalMesh(Mesh mesh)
    {
        Version = mesh.Version;
        var count = mesh.Positions.Length;
        Positions = mesh.Positions;
        Normals = new Vector3[count];
        Uvs = new Vector2[count];
        PaletteIndex = new byte[count];
        var palette = new List<Vector4>();
        for (var i = 0; i < count; i++)
        {
            var n = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            Normals[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            Uvs[i] = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            var color = i < mesh.Colors.Length ? mesh.Colors[i] : Vector4.One;
            var at = palette.IndexOf(color);
            if (at < 0)
            {
                palette.Add(color);
                at = palette.Count - 1;
            }

            PaletteIndex[i] = (byte)Math.Min(at, MaxPalette - 1);
        }

        HasPalette = palette.Count <= MaxPalette;
        Palette = palette.ToArray();
        var indices = new List<ushort>(mesh.Indices.Length);
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            if ((uint)a < (uint)count && (uint)b < (uint)count && (uint)c < (uint)count)
            {
                indices.Add((ushort)a);
                indices.Add((ushort)b);
                indices.Add((ushort)c);
            }
        }

        Indices = indices.ToArray();
    }

    public int Version { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public byte[] PaletteIndex { get; }

    public Vector4[] Palette { get; }

    /// <summary>False when the mesh has more distinct colours than <see cref="MaxPalette"/> (then it is not merged).</summary>
    public bool HasPalette { get; }

    public ushort[] Indices { get; }
}
