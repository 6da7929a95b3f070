using System.Numerics;
using System.Runtime.InteropServices;

namespace Drovik.Desktop.Rendering;

/// <summary>The UI vertex: a position (window pixels with z 0, or a world point for world-space canvases), uv and
/// an RGBA byte colour, 24 bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct UiVertex
{
    public const int Stride = 24;

    public Vector3 Position;
    public Vector2 Uv;
    public uint Color;

    public UiVertex(Vector3 position, Vector2 uv, uint color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }

    public UiVertex(Vector2 position, Vector2 uv, uint color)
        : this(new Vector3(position, 0f), uv, color)
    {
    }
}
