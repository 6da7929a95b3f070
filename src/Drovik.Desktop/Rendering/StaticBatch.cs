using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Merged static geometry of one chunk that draws in one call: either baked (material colours and texture
/// placement in the vertices, <see cref="Material"/> null, all sharing <see cref="Texture"/> or none) or all
/// members sharing one material drawn with its live uniforms.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    public StaticBatch(GpuBuffer buffer, Bounds bounds, int layer, bool unlit, Material? material, string? texture)
    {
        Buffer = buffer;
        Bounds = bounds;
        Layer = layer;
        Unlit = unlit;
        Material = material;
        Texture = texture;
    }

    /// <summary>The surface texture of a baked batch (null: untextured).</summary>
    public string? Texture { get; }

    public GpuBuffer Buffer { get; }

    public Bounds Bounds { get; }

    public int Layer { get; }

    public bool Unlit { get; }

    public Material? Material { get; }

    public void Dispose() => Buffer.Dispose();
}
