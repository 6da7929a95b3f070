using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>Expands an engine mesh into a flat triangle list, optionally placed by a matrix and pre-coloured.
/// Triangles with an index outside the mesh are skipped.</summary>
internal static class MeshVertices
{
    /// <summary>Appends the mesh's triangles as they are (local space, mesh colours).</summary>
    public static void AppendLocal(Mesh mesh, VertexList<LitVertex> target) =>
        Append(mesh, target, Matrix4x4.Identity, Matrix4x4.Identity, Vector4.One, 0u, transform: false);

    /// <summary>Appends the mesh placed in the world with its colours multiplied by <paramref name="tint"/>.</summary>
    public static void AppendPlaced(Mesh mesh, VertexList<LitVertex> target, in Matrix4x4 model, in Matrix4x4 normalMatrix, Vector4 tint, uint emission) =>
        Append(mesh, target, model, normalMatrix, tint, emission, transform: true);

    /// <summary>Appends a placed mesh with texture coordinates as <c>uv × scale + offset</c>.</summary>
    public static void AppendPlaced(Mesh mesh, VertexList<LitVertex> target, in Matrix4x4 model, in Matrix4x4 normalMatrix, Vector4 tint, uint emission, Vector2 uvScale, Vector2 uvOffset)
    {
        var start = target.Count;
        Append(mesh, target, model, normalMatrix, tint, emission, transform: true);
        if (uvScale != Vector2.One || uvOffset != Vector2.Zero)
        {
            var span = target.Writable(start);
            for (var i = 0; i < span.Length; i++)
            {
                span[i].Uv = span[i].Uv * uvScale + uvOffset;
            }
        }
    }

    /// <summary>Appends the mesh's own vertices placed in the world and its triangles as 16-bit indices from the
    /// list's current end. The caller keeps the list under <see cref="GpuBuffer.MaxIndexedVertices"/>.</summary>
    public static void AppendPlacedIndexed(Mesh mesh, VertexList<LitVertex> vertices, VertexList<ushort> indices, in Matrix4x4 model, in Matrix4x4 normalMatrix, Vector4 tint, uint emission, bool transform = true) =>
        AppendPlacedIndexed(mesh, vertices, indices, model, normalMatrix, tint, emission, Vector2.One, Vector2.Zero, transform);

    /// <summary>As above, with texture coordinates placed as <c>uv × scale + offset</c> (a material's tiling baked in).</summary>
    public static void AppendPlacedIndexed(Mesh mesh, VertexList<LitVertex> vertices, VertexList<ushort> indices, in Matrix4x4 model, in Matrix4x4 normalMatrix, Vector4 tint, uint emission, Vector2 uvScale, Vector2 uvOffset, bool transform = true)
    {
        var first = vertices.Count;
        var count = mesh.Positions.Length;
        var output = vertices.Append(count);
        var placeUvs = uvScale != Vector2.One || uvOffset != Vector2.Zero;
        for (var i = 0; i < count; i++)
        {
            output[i] = Vertex(mesh, i, model, normalMatrix, tint, emission, transform);
            if (placeUvs)
            {
                output[i].Uv = output[i].Uv * uvScale + uvOffset;
            }
        }

        var source = mesh.Indices;
        var triangles = source.Length / 3;
        var target = indices.Append(triangles * 3);
        var written = 0;
        for (var t = 0; t < triangles; t++)
        {
            var a = source[t * 3];
            var b = source[t * 3 + 1];
            var c = source[t * 3 + 2];
            if ((uint)a >= (uint)count || (uint)b >= (uint)count || (uint)c >= (uint)count)
            {
                continue;
            }

            target[written++] = (ushort)(first + a);
            target[written++] = (ushort)(first + b);
            target[written++] = (ushort)(first + c);
        }

        indices.RemoveLast(triangles * 3 - written);
    }

    private static void Append(Mesh mesh, VertexList<LitVertex> target, in Matrix4x4 model, in Matrix4x4 normalMatrix, Vector4 tint, uint emission, bool transform)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        var triangles = indices.Length / 3;
        var output = target.Append(triangles * 3);
        var written = 0;
        for (var t = 0; t < triangles; t++)
        {
            var a = indices[t * 3];
            var b = indices[t * 3 + 1];
            var c = indices[t * 3 + 2];
            if ((uint)a >= (uint)positions.Length || (uint)b >= (uint)positions.Length || (uint)c >= (uint)positions.Length)
            {
                continue;
            }

            output[written++] = Vertex(mesh, a, model, normalMatrix, tint, emission, transform);
            output[written++] = Vertex(mesh, b, model, normalMatrix, tint, emission, transform);
            output[written++] = Vertex(mesh, c, model, normalMatrix, tint, emission, transform);
        }

        target.RemoveLast(triangles * 3 - written);
    }

    private static LitVertex Vertex(Mesh mesh, int index, in Matrix4x4 model, in Matrix4x4 normalMatrix, Vector4 tint, uint emission, bool transform)
    {
        var position = mesh.Positions[index];
        var normal = index < mesh.Normals.Length ? mesh.Normals[index] : Vector3.UnitY;
        if (transform)
        {
            position = Vector3.Transform(position, model);
            normal = Vector3.TransformNormal(normal, normalMatrix);
            var length = normal.Length();
            normal = length > 1e-6f ? normal / length : Vector3.UnitY;
        }

        var color = index < mesh.Colors.Length ? mesh.Colors[index] : Vector4.One;
        var uv = index < mesh.Uvs.Length ? mesh.Uvs[index] : Vector2.Zero;
        return new LitVertex(position, normal, uv, PackedColor.From(color * tint), emission);
    }
}
