using System.Numerics;

namespace Drovik.Desktop.Rendering;

/// <summary>One triangle covering clip space, with uvs 0..1 over the screen; drawn by the sky and filter passes.</summary>
internal sealed class FullScreenTriangle : IDisposable
{
    private readonly GpuBuffer _buffer;

    public FullScreenTriangle()
    {
        ReadOnlySpan<UiVertex> vertices = stackalloc UiVertex[]
        {
            new(new Vector2(-1f, -1f), new Vector2(0f, 0f), PackedColor.White),
            new(new Vector2(3f, -1f), new Vector2(2f, 0f), PackedColor.White),
            new(new Vector2(-1f, 3f), new Vector2(0f, 2f), PackedColor.White),
        };
        _buffer = GpuBuffer.CreateStatic(vertices, VertexFormat.Ui);
    }

    public void Draw() => _buffer.Draw(0, 3);

    public void Dispose() => _buffer.Dispose();
}
