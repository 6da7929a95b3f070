/*
 * Creates, fills, draws and releases one vertex array with its vertex buffer and, when indexed, an
 * element buffer. The factories reserve storage through Allocate, which also records the attribute
 * layout; Upload then replaces the contents from offset zero and sets the counts that DrawAll and
 * TriangleCount read. When an upload outgrows the capacity, EnsureCapacity releases the GL objects
 * and allocates larger ones, so the ids can change during an upload. Calls need a current OpenGL
 * context, and the vertex type passed in must match the format's layout.
 */
using Raylib_cs;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// A vertex array with one interleaved vertex buffer, drawn as a triangle list, optionally through 16-bit
/// indices (then at most 65 535 vertices; callers split bigger geometry). Dynamic buffers grow by doubling and
/// are refilled each frame without allocating.
/// PERF: the software rasteriser shades vertices on the calling thread, so shared (indexed) vertices matter.
/// </summary>
internal sealed unsafe class GpuBuffer : IDisposable
{
    /// <summary>
    /// Keeps the highest index at 65534, so a vertex number fits in a ushort.
    /// </summary>
    public const int MaxIndexedVertices = ushort.MaxValue;

    private readonly VertexFormat _format;
    private readonly bool _dynamic;
    private readonly bool _indexed;
    private uint _vao;
    private uint _vbo;
    private uint _ibo;
    private int _vertexCapacity;
    private int _indexCapacity;

    private GpuBuffer(VertexFormat format, bool dynamic, bool indexed)
    {
        _format = format;
        _dynamic = dynamic;
        _indexed = indexed;
    }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>Triangles drawn by <see cref="DrawAll"/>.</summary>
    public int TriangleCount => (_indexed ? IndexCount : VertexCount) / 3;

    private int Stride => _format == VertexFormat.Lit ? LitVertex.Stride : UiVertex.Stride;

    public static GpuBuffer CreateStatic<T>(ReadOnlySpan<T> vertices, VertexFormat format) where T : unmanaged
    {
        var buffer = new GpuBuffer(format, dynamic: false, indexed: false);
        // At least three vertices of storage are reserved, so an empty span still gets a non-empty
        // buffer; its counts stay zero and DrawAll then draws nothing.
        buffer.Allocate(Math.Max(vertices.Length, 3), 0);
        buffer.Upload(vertices);
        return buffer;
    }

    public static GpuBuffer CreateStatic<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<ushort> indices, VertexFormat format) where T : unmanaged
    {
        var buffer = new GpuBuffer(format, dynamic: false, indexed: true);
        buffer.Allocate(Math.Max(vertices.Length, 3), Math.Max(indices.Length, 3));
        buffer.Upload(vertices, indices);
        return buffer;
    }

    public static GpuBuffer CreateDynamic(VertexFormat format, int initialVertices, bool indexed = false)
    {
        var buffer = new GpuBuffer(format, dynamic: true, indexed);
        // Two indices per vertex are reserved at first, so 100 vertices give 200 indices, while 20
        // are raised to 64 vertices and 96 indices.
        buffer.Allocate(Math.Max(initialVertices, 64), indexed ? Math.Max(initialVertices * 2, 96) : 0);
        return buffer;
    }

    /// <summary>Replaces the vertices of an unindexed buffer; grows it when needed.</summary>
    public void Upload<T>(ReadOnlySpan<T> vertices) where T : unmanaged
    {
        // Must run before the write, because growing replaces the buffer behind _vbo.
        EnsureCapacity(vertices.Length, 0);
        if (vertices.Length > 0)
        {
            fixed (T* data = vertices)
            {
                Rlgl.UpdateVertexBuffer(_vbo, data, vertices.Length * sizeof(T), 0);
            }
        }

        // Counts follow the data, not the capacity, so leftovers from a larger earlier upload are
        // not drawn by DrawAll.
        VertexCount = vertices.Length;
        IndexCount = 0;
    }

    /// <summary>Replaces the vertices and indices of an indexed buffer; grows it when needed.</summary>
    public void Upload<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<ushort> indices) where T : unmanaged
    {
        EnsureCapacity(vertices.Length, indices.Length);
        if (vertices.Length > 0)
        {
            fixed (T* data = vertices)
            {
                Rlgl.UpdateVertexBuffer(_vbo, data, vertices.Length * sizeof(T), 0);
            }
        }

        if (indices.Length > 0)
        {
            // The element buffer binding belongs to the vertex array, so bind ours while writing it.
            Rlgl.EnableVertexArray(_vao);
            fixed (ushort* data = indices)
            {
                Rlgl.UpdateVertexBufferElements(_ibo, data, indices.Length * sizeof(ushort), 0);
            }

            Rlgl.DisableVertexArray();
        }

        VertexCount = vertices.Length;
        IndexCount = indices.Length;
    }

    /// <summary>Draws vertices (or indices, when indexed) [first, first + count); the shader must be bound.</summary>
    public void Draw(int first, int count)
    {
        if (count <= 0)
        {
            return;
        }

        Rlgl.EnableVertexArray(_vao);
        if (_indexed)
        {
            // Here first and count are in indices, and the null pointer means reading from the
            // vertex array's own element buffer.
            Rlgl.DrawVertexArrayElements(first, count, null);
        }
        else
        {
            Rlgl.DrawVertexArray(first, count);
        }

        Rlgl.DisableVertexArray();
    }

    public void DrawAll() => Draw(0, _indexed ? IndexCount : VertexCount);

    private void EnsureCapacity(int vertices, int indices)
    {
        if (vertices <= _vertexCapacity && indices <= _indexCapacity)
        {
            return;
        }

        // Doubling starts from at least 1, since doubling zero would never end. A capacity of 64
        // asked for 200 goes to 128, then 256.
        var vertexCapacity = Math.Max(_vertexCapacity, 1);
        while (vertexCapacity < vertices)
        {
            vertexCapacity *= 2;
        }

        var indexCapacity = Math.Max(_indexCapacity, 1);
        while (_indexed && indexCapacity < indices)
        {
            indexCapacity *= 2;
        }

        // The old contents are dropped rather than copied, which works because both Upload methods
        // write their full data right after.
        Release();
        Allocate(vertexCapacity, _indexed ? indexCapacity : 0);
    }

    private void Allocate(int vertexCapacity, int indexCapacity)
    {
        _vertexCapacity = vertexCapacity;
        _indexCapacity = indexCapacity;
        _vao = Rlgl.LoadVertexArray();
        // The vertex array must be bound first, since it records the attribute pointers and the
        // element buffer binding made below.
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, vertexCapacity * Stride, _dynamic);
        // Needs the new vertex buffer still bound, because each attribute pointer captures the
        // buffer bound at that moment.
        SetAttributes();
        if (_indexed)
        {
            _ibo = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), _dynamic);
        }

        Rlgl.DisableVertexArray();
    }

    private void SetAttributes()
    {
        if (_format == VertexFormat.Lit)
        {
            // Offsets are bytes from the vertex start: three position floats take 12, three normal
            // floats reach 24, two uv floats reach 32, and each packed colour adds 4, ending at
            // the stride of 40.
            Attribute(ShaderAttributes.Position, 3, GlConstants.Float, false, LitVertex.Stride, 0);
            Attribute(ShaderAttributes.Normal, 3, GlConstants.Float, false, LitVertex.Stride, 12);
            Attribute(ShaderAttributes.Uv, 2, GlConstants.Float, false, LitVertex.Stride, 24);
            // Normalized bytes reach the shader as 0..1, so 255 reads as 1.0.
            Attribute(ShaderAttributes.Color, 4, GlConstants.UnsignedByte, true, LitVertex.Stride, 32);
            Attribute(ShaderAttributes.Emission, 4, GlConstants.UnsignedByte, true, LitVertex.Stride, 36);
        }
        else
        {
            Attribute(ShaderAttributes.Position, 3, GlConstants.Float, false, UiVertex.Stride, 0);
            Attribute(ShaderAttributes.Uv, 2, GlConstants.Float, false, UiVertex.Stride, 12);
            Attribute(ShaderAttributes.Color, 4, GlConstants.UnsignedByte, true, UiVertex.Stride, 20);
            Attribute(ShaderAttributes.ShapeLocal, 4, GlConstants.Float, false, UiVertex.Stride, 24);
            Attribute(ShaderAttributes.ShapeEdge, 4, GlConstants.Float, false, UiVertex.Stride, 40);
        }
    }

    private static void Attribute(uint location, int components, int type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    private void Release()
    {
        // Zeroed ids mark a released buffer, so a second Dispose does nothing.
        if (_vao != 0)
        {
            Rlgl.UnloadVertexArray(_vao);
            Rlgl.UnloadVertexBuffer(_vbo);
            if (_ibo != 0)
            {
                Rlgl.UnloadVertexBuffer(_ibo);
            }

            _vao = 0;
            _vbo = 0;
            _ibo = 0;
        }
    }

    public void Dispose() => Release();
}
