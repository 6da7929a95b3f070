using Raylib_cs;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// A vertex array with one interleaved vertex buffer, drawn as a triangle list (no index buffer: flat-shaded
/// geometry shares no vertices, and unindexed draws have no 65 535-vertex limit). Dynamic buffers grow by doubling
/// and are refilled each frame without allocating.
/// </summary>
internal sealed unsafe class GpuBuffer : IDisposable
{
    private readonly VertexFormat _format;
    private readonly bool _dynamic;
    private uint _vao;
    private uint _vbo;
    private int _capacityVertices;

    private GpuBuffer(VertexFormat format, bool dynamic)
    {
        _format = format;
        _dynamic = dynamic;
    }

    public int VertexCount { get; private set; }

    public int SizeBytes => _capacityVertices * Stride;

    private int Stride => _format == VertexFormat.Lit ? LitVertex.Stride : UiVertex.Stride;

    public static GpuBuffer CreateStatic<T>(ReadOnlySpan<T> vertices, VertexFormat format) where T : unmanaged
    {
        var buffer = new GpuBuffer(format, dynamic: false);
        buffer.Allocate(Math.Max(vertices.Length, 3), vertices);
        return buffer;
    }

    public static GpuBuffer CreateDynamic(VertexFormat format, int initialVertices)
    {
        var buffer = new GpuBuffer(format, dynamic: true);
        buffer.Allocate<byte>(Math.Max(initialVertices, 64), ReadOnlySpan<byte>.Empty);
        return buffer;
    }

    /// <summary>Replaces the contents (dynamic buffers only); grows the buffer when needed.</summary>
    public void Upload<T>(ReadOnlySpan<T> vertices) where T : unmanaged
    {
        if (vertices.Length > _capacityVertices)
        {
            Release();
            var capacity = _capacityVertices;
            while (capacity < vertices.Length)
            {
                capacity *= 2;
            }

            Allocate(capacity, vertices);
        }
        else if (vertices.Length > 0)
        {
            fixed (T* data = vertices)
            {
                Rlgl.UpdateVertexBuffer(_vbo, data, vertices.Length * sizeof(T), 0);
            }
        }

        VertexCount = vertices.Length;
    }

    /// <summary>Draws <paramref name="count"/> vertices from <paramref name="first"/>; the shader must be bound.</summary>
    public void Draw(int first, int count)
    {
        if (count <= 0)
        {
            return;
        }

        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArray(first, count);
        Rlgl.DisableVertexArray();
    }

    public void DrawAll() => Draw(0, VertexCount);

    private void Allocate<T>(int capacityVertices, ReadOnlySpan<T> initial) where T : unmanaged
    {
        _capacityVertices = capacityVertices;
        var bytes = capacityVertices * Stride;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        if (initial.Length > 0 && initial.Length * sizeof(T) == bytes)
        {
            fixed (T* data = initial)
            {
                _vbo = Rlgl.LoadVertexBuffer(data, bytes, _dynamic);
            }
        }
        else
        {
            _vbo = Rlgl.LoadVertexBuffer(null, bytes, _dynamic);
            if (initial.Length > 0)
            {
                fixed (T* data = initial)
                {
                    Rlgl.UpdateVertexBuffer(_vbo, data, initial.Length * sizeof(T), 0);
                }
            }
        }

        VertexCount = initial.Length * sizeof(T) / Stride;
        SetAttributes();
        Rlgl.DisableVertexArray();
    }

    private void SetAttributes()
    {
        if (_format == VertexFormat.Lit)
        {
            Attribute(ShaderAttributes.Position, 3, GlConstants.Float, false, LitVertex.Stride, 0);
            Attribute(ShaderAttributes.Normal, 3, GlConstants.Float, false, LitVertex.Stride, 12);
            Attribute(ShaderAttributes.Uv, 2, GlConstants.Float, false, LitVertex.Stride, 24);
            Attribute(ShaderAttributes.Color, 4, GlConstants.UnsignedByte, true, LitVertex.Stride, 32);
            Attribute(ShaderAttributes.Emission, 4, GlConstants.UnsignedByte, true, LitVertex.Stride, 36);
        }
        else
        {
            Attribute(ShaderAttributes.Position, 3, GlConstants.Float, false, UiVertex.Stride, 0);
            Attribute(ShaderAttributes.Uv, 2, GlConstants.Float, false, UiVertex.Stride, 12);
            Attribute(ShaderAttributes.Color, 4, GlConstants.UnsignedByte, true, UiVertex.Stride, 20);
        }
    }

    private static void Attribute(uint location, int components, int type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    private void Release()
    {
        if (_vao != 0)
        {
            Rlgl.UnloadVertexArray(_vao);
            Rlgl.UnloadVertexBuffer(_vbo);
            _vao = 0;
            _vbo = 0;
        }
    }

    public void Dispose() => Release();
}
