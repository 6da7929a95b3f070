namespace Drovik.Desktop.Rendering;

/// <summary>Vertex attribute locations shared by every shader here (declared with layout qualifiers).</summary>
internal static class ShaderAttributes
{
    public const uint Position = 0;
    public const uint Uv = 1;
    public const uint Normal = 2;
    public const uint Color = 3;
    public const uint Emission = 4;
}
