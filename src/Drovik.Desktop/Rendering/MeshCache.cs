using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// GPU copies of engine meshes drawn one by one, re-uploaded when a mesh's version changes. They stay until the
/// scene changes (<see cref="Clear"/>), so a mesh coming back into view uploads, and allocates, nothing.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly VertexList<LitVertex> _scratch = new(1024);
    private readonly VertexList<ushort> _indices = new(2048);

    public int Count => _entries.Count;

    public GpuBuffer Get(Mesh mesh)
    {
        if (_entries.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version)
            {
                return entry.Buffer;
            }

            entry.Buffer.Dispose();
        }
        else
        {
            entry = new Entry();
            _entries[mesh] = entry;
        }

        _scratch.Clear();
        if (mesh.Positions.Length <= GpuBuffer.MaxIndexedVertices)
        {
            _indices.Clear();
            MeshVertices.AppendPlacedIndexed(mesh, _scratch, _indices, Matrix4x4.Identity, Matrix4x4.Identity, Vector4.One, 0u, transform: false);
            entry.Buffer = GpuBuffer.CreateStatic(_scratch.Span, _indices.Span, VertexFormat.Lit);
        }
        else
        {
            MeshVertices.AppendLocal(mesh, _scratch);
            entry.Buffer = GpuBuffer.CreateStatic(_scratch.Span, VertexFormat.Lit);
        }
        entry.Version = mesh.Version;
        return entry.Buffer;
    }

    /// <summary>Releases every GPU copy (the cache stays usable).</summary>
    public void Clear()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Buffer.Dispose();
        }

        _entries.Clear();
    }

    public void Dispose() => Clear();

    private sealed class Entry
    {
        public GpuBuffer Buffer = null!;
        public int Version;
    }
}
