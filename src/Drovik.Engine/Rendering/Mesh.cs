using System.Numerics;

namespace Drovik.Engine.Rendering;

/// <summary>
/// Triangle geometry in local space: positions, normals, per-vertex colours (multiplied with the material),
/// texture coordinates and indices. Flat shading is made by giving each face its own vertices.
/// Meshes are shared between renderers; the renderer uploads a mesh once per <see cref="Version"/>.
/// </summary>
public sealed class Mesh
{
    /// <summary>
    /// Wraps the arrays (kept, not copied) and computes the bounds. Positions, normals, texture coordinates and
    /// colours are per vertex and of equal length; indices come in threes. Lengths are not checked.
    /// </summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, Vector4[] colors, int[] indices)
    {
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        RecalculateBounds();
    }

    /// <summary>A label for logs.</summary>
    public string Name { get; }

    /// <summary>
    /// Vertex positions in metres, local space. Change geometry with <see cref="Replace"/>: edits in place are not
    /// uploaded again and leave the bounds stale.
    /// </summary>
    public Vector3[] Positions { get; private set; }

    /// <summary>Unit normal per vertex.</summary>
    public Vector3[] Normals { get; private set; }

    /// <summary>Texture coordinates per vertex.</summary>
    public Vector2[] Uvs { get; private set; }

    /// <summary>RGBA 0..1 per vertex, multiplied with the material's colour.</summary>
    public Vector4[] Colors { get; private set; }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Indices { get; private set; }

    /// <summary>Lowest corner of the local-space box around the positions (zero for an empty mesh).</summary>
    public Vector3 BoundsMin { get; private set; }

    /// <summary>Highest corner of the local-space box around the positions (zero for an empty mesh).</summary>
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Bumped by <see cref="Replace"/>; the renderer uploads the mesh again when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Whole triangles in <see cref="Indices"/>.</summary>
    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// Swaps in new geometry (arrays kept, not copied), recomputes the bounds and bumps <see cref="Version"/>;
    /// every renderer sharing the mesh shows it.
    /// </summary>
    public void Replace(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Vector4[] colors, int[] indices)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        RecalculateBounds();
        Version++;
    }

    private void RecalculateBounds()
    {
        if (Positions.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>The mesh's <see cref="Name"/>.</summary>
    public override string ToString() => Name;
}
