using System.Numerics;
using Drovik.Desktop.Rendering;
using Raylib_cs;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Collects the UI's triangles in draw order and draws them in as few calls as textures and programs allow: one
/// per run of triangles sharing both. Storage is reused from frame to frame.
/// </summary>
internal sealed class UiBatch : IDisposable
{
    private readonly UiShader _shader = new();
    private readonly VertexList<UiVertex> _vertices = new(16384);
    private readonly List<Segment> _segments = new();
    private readonly GpuBuffer _buffer = GpuBuffer.CreateDynamic(VertexFormat.Ui, 16384);
    private uint _texture;
    private UiTextureMode _mode;

    public int VertexCount => _vertices.Count;

    /// <summary>The vertices collected so far.</summary>
    public ReadOnlySpan<UiVertex> Vertices => _vertices.Span;

    /// <summary>Draw calls a flush would make now.</summary>
    public int Segments => _segments.Count;

    public void UseTexture(uint texture, UiTextureMode mode)
    {
        _texture = texture;
        _mode = mode;
    }

    /// <summary>Reserves <paramref name="count"/> vertices (whole triangles) drawn by <paramref name="kind"/>'s
    /// program with the current texture.</summary>
    public Span<UiVertex> Append(int count, UiQuadKind kind)
    {
        // Flat shapes read no texture: they join whatever run is open.
        if (_segments.Count > 0 && _segments[^1] is var last && last.Kind == kind
            && (kind == UiQuadKind.Shape || (last.Texture == _texture && last.Mode == _mode)))
        {
            _segments[^1] = last with { Count = last.Count + count };
        }
        else
        {
            _segments.Add(new Segment(_texture, _mode, kind, _vertices.Count, count));
        }

        return _vertices.Append(count);
    }

    /// <summary>Draws everything collected through <paramref name="transform"/> and empties the batch.</summary>
    public int Flush(in Matrix4x4 transform)
    {
        if (_vertices.Count == 0)
        {
            _segments.Clear();
            return 0;
        }

        _buffer.Upload(_vertices.Span);
        Rlgl.ActiveTextureSlot(0);
        var calls = 0;
        foreach (var segment in _segments)
        {
            if (segment.Count == 0)
            {
                continue;
            }

            _shader.Use(segment.Kind, transform, segment.Mode);
            if (segment.Kind != UiQuadKind.Shape)
            {
                Rlgl.EnableTexture(segment.Texture);
            }

            _buffer.Draw(segment.Start, segment.Count);
            calls++;
        }

        Rlgl.DisableTexture();
        _shader.Release();
        _vertices.Clear();
        _segments.Clear();
        return calls;
    }

    /// <summary>Empties the batch without drawing.</summary>
    public void Discard()
    {
        _vertices.Clear();
        _segments.Clear();
    }

    public void Dispose()
    {
        _shader.Dispose();
        _buffer.Dispose();
    }

    private readonly record struct Segment(uint Texture, UiTextureMode Mode, UiQuadKind Kind, int Start, int Count);
}
