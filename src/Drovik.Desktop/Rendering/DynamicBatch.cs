using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Small moving meshes with opaque untextured materials, transformed on the CPU into one indexed buffer per
/// frame and drawn in one call (lit and unlit kept apart). Cheaper here than a call per car part.
/// </summary>
internal sealed class DynamicBatch : IDisposable
{
    /// <summary>Meshes up to this many indices are merged; bigger ones draw on their own.</summary>
    public const int MaxIndices = 2400;

    private readonly Part _lit = new(unlit: false);
    private readonly Part _unlit = new(unlit: true);

    public static bool Accepts(Mesh mesh, in SurfaceStyle style) =>
        style.CanBake && style.Texture == null && mesh.Indices.Length <= MaxIndices && mesh.Positions.Length <= MaxIndices;

    public void Clear()
    {
        _lit.Clear();
        _unlit.Clear();
    }

    /// <summary>Adds a placed mesh; a full buffer is drawn first (the lit shader is bound), returning its calls.</summary>
    public int Add(Mesh mesh, in Matrix4x4 model, in SurfaceStyle style, LitShader shader, ref int triangles)
    {
        var part = style.Unlit ? _unlit : _lit;
        var calls = 0;
        if (part.Vertices.Count + mesh.Positions.Length > GpuBuffer.MaxIndexedVertices)
        {
            calls = part.Draw(shader, ref triangles);
        }

        MeshVertices.AppendPlacedIndexed(mesh, part.Vertices, part.Indices, model, GlMatrices.NormalMatrix(model), style.Color, style.PackedEmission);
        return calls;
    }

    /// <summary>Uploads and draws what was added; the lit shader is bound with per-camera uniforms set.</summary>
    public int Draw(LitShader shader, ref int triangles) => _lit.Draw(shader, ref triangles) + _unlit.Draw(shader, ref triangles);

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
