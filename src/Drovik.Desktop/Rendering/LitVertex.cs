using System.Numerics;
using System.Runtime.InteropServices;

namespace Drovik.Desktop.Rendering;

/// <summary>The 3D vertex: position, normal, uv, colour and emission (both RGBA bytes), 40 bytes interleaved.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct LitVertex
{
    public const int Stride = 40;

    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    public uint Color;
    public uint Emission;

    public LitVertex(Vector3 position, Vector3 normal, Vector2 uv, uint color, uint emission)
    {
        Position = position;
        Normal = normal;
        Uv = uv;
        Color = color;
        Emission = emission;
    }
}
