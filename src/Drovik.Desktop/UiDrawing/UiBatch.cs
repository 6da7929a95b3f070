using System.Numerics;
using Drovik.Desktop.Rendering;
using Raylib_cs;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Collects the UI's triangles in draw order and draws them in as few calls as textures allow: one per run of
/// triangles sharing a texture (the atlas nearly always). Storage is reused from frame to frame.
/// </summary>
internal sealed class UiBatch : IDisposable
{
    private readonly UiShader _shader = new();
    private readonly VertexList<UiVertex> _vertices = new(16384);
    private readonly List<Segment> _segments = new();
    private readonly GpuBuffer _buffer = GpuBuffer.CreateDynamic(VertexFormat.Ui, 16384);
    private uint _texture;
    private bool _opaque;

    public int VertexCount => _vertices.Count;

    public void UseTexture(uint texture, bool opaque)
    {
        if (texture == _texture && opaque == _opaque)
        {
            return;
        }

        _texture = texture;
        _opaque = opaque;
        CloseSegment();
    }

    /// <summary>Reserves <paramref name="count"/> vertices (whole triangles) in the current texture's run.</summary>
    public Span<UiVertex> Append(int count)
    {
        if (_segments.Count == 0 || _segments[^1].Texture != _texture || _segments[^1].Opaque != _opaque || _segments[^1].Closed)
        {
            _segments.Add(new Segment(_texture, _opaque, _vertices.Count, 0, Closed: false));
        }

        var last = _segments[^1];
        _segments[^1] = last with { Count = last.Count + count };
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
        _shader.Use(transform);
        Rlgl.ActiveTextureSlot(0);
        var calls = 0;
        foreach (var segment in _segments)
        {
            if (segment.Count == 0)
            {
                continue;
            }

            Rlgl.EnableTexture(segment.Texture);
            _shader.SetOpaqueTexture(segment.Opaque);
            _buffer.Draw(segment.Start, segment.Count);
            calls++;
        }

        Rlgl.DisableTexture();
        _vertices.Clear();
        _segments.Clear();
        return calls;
    }

    private void CloseSegment()
    {
        if (_segments.Count > 0 && !_segments[^1].Closed)
        {
            _segments[^1] = _segments[^1] with { Closed = true };
        }
    }

    public void Dispose()
    {
        _shader.Dispose();
        _buffer.Dispose();
    }

    private readonly record struct Segment(uint Texture, bool Opaque, int Start, int Count, bool Closed);
}
