namespace Drovik.Desktop.Rendering;

/// <summary>Which interleaved layout a buffer holds; attribute locations match the shaders' layout qualifiers.</summary>
internal enum VertexFormat
{
    Lit,
    Ui,
}
