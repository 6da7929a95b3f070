namespace Drovik.Desktop.Rendering;

/// <summary>Vertex attribute locations shared by every shader here (declared with layout qualifiers).</summary>
internal static class ShaderAttributes
{
    public const uint Position = 0;
    public const uint Uv = 1;
    public const uint Normal = 2;
    public const uint Color = 3;
    public const uint Emission = 4;

    // The UI's shape outline, in the slots the lit vertex uses for its normal and emission.
    public const uint ShapeLocal = 2;
    public const uint ShapeEdge = 4;
}
