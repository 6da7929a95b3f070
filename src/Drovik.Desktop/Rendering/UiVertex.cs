using System.Numerics;
using System.Runtime.InteropServices;

namespace Drovik.Desktop.Rendering;

/// <summary>The UI vertex: a position (window pixels with z 0, or a world point for world-space canvases), uv, an
/// RGBA byte colour, and for a shape drawn as one quad its outline (see <see cref="UiShape"/>), 56 bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct UiVertex
{
    public const int Stride = 56;

    public Vector3 Position;
    public Vector2 Uv;
    public uint Color;

    /// <summary>This corner's place relative to the shape's centre (xy) and the shape's half size (zw), painter units.</summary>
    public Vector4 ShapeLocal;

    /// <summary>Corner radius, soft edge width, ring thickness (0: filled) and the <see cref="UiShape"/> kind.</summary>
    public Vector4 ShapeEdge;

    public UiVertex(Vector3 position, Vector2 uv, uint color)
    {
        Position = position;
        Uv = uv;
        Color = color;
        ShapeLocal = default;
        ShapeEdge = default;
    }

    public UiVertex(Vector2 position, Vector2 uv, uint color)
        : this(new Vector3(position, 0f), uv, color)
    {
    }
}
