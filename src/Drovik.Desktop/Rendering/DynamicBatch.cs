using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Small moving meshes with opaque untextured materials, transformed on the CPU into one buffer per frame and
/// drawn in one call (lit and unlit kept apart). Cheaper here than a call per car part.
/// </summary>
internal sealed class DynamicBatch : IDisposable
{
    /// <summary>Meshes up to this many indices are merged; bigger ones draw on their own.</summary>
    public const int MaxIndices = 2400;

    private readonly VertexList<LitVertex> _lit = new(8192);
    private readonly VertexList<LitVertex> _unlit = new(1024);
    private readonly GpuBuffer _litBuffer = GpuBuffer.CreateDynamic(VertexFormat.Lit, 8192);
    private readonly GpuBuffer _unlitBuffer = GpuBuffer.CreateDynamic(VertexFormat.Lit, 1024);

    public static bool Accepts(Mesh mesh, in SurfaceStyle style) => style.CanBake && mesh.Indices.Length <= MaxIndices;

    public void Clear()
    {
        _lit.Clear();
        _unlit.Clear();
    }

    public void Add(Mesh mesh, in Matrix4x4 model, in SurfaceStyle style)
    {
        var target = style.Unlit ? _unlit : _lit;
        MeshVertices.AppendPlaced(mesh, target, model, GlMatrices.NormalMatrix(model), style.Color, style.PackedEmission);
    }

    /// <summary>Uploads and draws what was added; the lit shader is bound with per-camera uniforms set.</summary>
    public int Draw(LitShader shader, ref int triangles)
    {
        var calls = 0;
        calls += DrawList(shader, _lit, _litBuffer, unlit: false, ref triangles);
        calls += DrawList(shader, _unlit, _unlitBuffer, unlit: true, ref triangles);
        return calls;
    }

    private static int DrawList(LitShader shader, VertexList<LitVertex> list, GpuBuffer buffer, bool unlit, ref int triangles)
    {
        if (list.Count == 0)
        {
            return 0;
        }

        buffer.Upload(list.Span);
        shader.SetBakedDefaults(unlit);
        buffer.DrawAll();
        triangles += list.Count / 3;
        return 1;
    }

    public void Dispose()
    {
        _litBuffer.Dispose();
        _unlitBuffer.Dispose();
    }
}
