using System.Numerics;
using System.Runtime.CompilerServices;
using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Small moving meshes with opaque untextured materials, transformed on the CPU into one indexed buffer per
/// frame and drawn in one call (lit and unlit kept apart). Cheaper here than a call per car part. A mesh's
/// prepared copy lives as long as the mesh, so one that comes back into view (a parked car, a reused traffic car)
/// is never prepared, and allocated, again.
/// </summary>
internal sealed class DynamicBatch : IDisposable
{
    /// <summary>Meshes up to this many indices are merged; bigger ones draw on their own.</summary>
    public const int MaxIndices = 2400;

    private readonly Part _lit = new(unlit: false);
    private readonly Part _unlit = new(unlit: true);
    private readonly ConditionalWeakTable<Mesh, LocalMesh> _prepared = new();
    private readonly uint[] _colors = new uint[LocalMesh.MaxPalette];

    public static bool Accepts(Mesh mesh, in SurfaceStyle style) =>
        style.CanBake && style.Texture == null && mesh.Indices.Length <= MaxIndices && mesh.Positions.Length <= MaxIndices;

    public void Clear()
    {
        _lit.Clear();
        _unlit.Clear();
    }

    /// <summary>Adds a placed mesh; a full buffer is drawn first (the lit shader is bound), returning its calls.
    /// False in <paramref name="merged"/> when the mesh cannot be merged (too many colours).</summary>
    public int Add(Mesh mesh, in Matrix4x4 model, in SurfaceStyle style, LitShader shader, ref int triangles, out bool merged)
    {
        var local = Prepare(mesh);
        merged = local.HasPalette;
        if (!merged)
        {
            return 0;
        }

        var part = style.Unlit ? _unlit : _lit;
        var calls = 0;
        if (part.Vertices.Count + local.Positions.Length > GpuBuffer.MaxIndexedVertices)
        {
            calls = part.Draw(shader, ref triangles);
        }

        var palette = local.Palette;
        for (var i = 0; i < palette.Length; i++)
        {
            _colors[i] = PackedColor.From(palette[i] * style.Color);
        }

        var normalMatrix = GlMatrices.NormalMatrix(model);
        var emission = style.PackedEmission;
        var first = part.Vertices.Count;
        var count = local.Positions.Length;
        var output = part.Vertices.Append(count);
        var positions = local.Positions;
        var normals = local.Normals;
        var uvs = local.Uvs;
        var paletteIndex = local.PaletteIndex;
        for (var i = 0; i < count; i++)
        {
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            var length = n.Length();
            output[i] = new LitVertex(
                Vector3.Transform(positions[i], model),
                length > 1e-6f ? n / length : Vector3.UnitY,
                uvs[i],
                _colors[paletteIndex[i]],
                emission);
        }

        var indices = local.Indices;
        var target = part.Indices.Append(indices.Length);
        for (var i = 0; i < indices.Length; i++)
        {
            target[i] = (ushort)(first + indices[i]);
        }

        return calls;
    }

    /// <summary>Uploads and draws what was added; the lit shader is bound with per-camera uniforms set.</summary>
    public int Draw(LitShader shader, ref int triangles) => _lit.Draw(shader, ref triangles) + _unlit.Draw(shader, ref triangles);

    /// <summary>The mesh's prepared copy, made now if it has none or the mesh changed.</summary>
    public LocalMesh Prepare(Mesh mesh)
    {
        if (!_prepared.TryGetValue(mesh, out var prepared) || prepared.Version != mesh.Version)
        {
            prepared = new LocalMesh(mesh);
            _prepared.AddOrUpdate(mesh, prepared);
        }

        return prepared;
    }

    /// <summary>Forgets every prepared mesh (the meshes of a world that is gone).</summary>
    public void ForgetMeshes()
    {
        Clear();
        _prepared.Clear();
    }

    public void Dispose()
    {
        _lit.Dispose();
        _unlit.Dispose();
    }

    private sealed class Part(bool unlit) : IDisposable
    {
        private readonly GpuBuffer _buffer = GpuBuffer.CreateDynamic(VertexFormat.Lit, 4096, indexed: true);

        public VertexList<LitVertex> Vertices { get; } = new(4096);

        public VertexList<ushort> Indices { get; } = new(8192);

        public void Clear()
        {
            Vertices.Clear();
            Indices.Clear();
        }

        public int Draw(LitShader shader, ref int triangles)
        {
            if (Indices.Count == 0)
            {
                Clear();
                return 0;
            }

            _buffer.Upload(Vertices.Span, Indices.Span);
            shader.SetBakedDefaults(unlit);
            _buffer.DrawAll();
            triangles += Indices.Count / 3;
            Clear();
            return 1;
        }

        public void Dispose() => _buffer.Dispose();
    }
}
