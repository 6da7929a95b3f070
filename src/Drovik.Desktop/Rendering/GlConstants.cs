/*
 * Supplies the integers handed to rlgl calls in two numberings: the hexadecimal ones and the blend
 * factor One are OpenGL's enum values, while the cull and uniform ones are rlgl's own small
 * indices.
 */
namespace Drovik.Desktop.Rendering;

/// <summary>The few OpenGL enum values rlgl's thin wrappers take as plain integers.</summary>
internal static class GlConstants
{
    public const int Float = 0x1406;
    public const int UnsignedByte = 0x1401;
    public const int CullFront = 0;
    public const int CullBack = 1;
    public const int UniformFloat = 0;
    public const int UniformVec2 = 1;
    public const int UniformVec3 = 2;
    public const int UniformVec4 = 3;
    public const int UniformInt = 4;
    public const int One = 1;
    public const int SrcAlpha = 0x0302;
    public const int OneMinusSrcAlpha = 0x0303;
    public const int FuncAdd = 0x8006;
}
