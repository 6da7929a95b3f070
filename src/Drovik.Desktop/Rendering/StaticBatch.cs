using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Merged static geometry of one chunk that draws in one call: either baked (material colours in the vertices,
/// <see cref="Material"/> null) or all members sharing one material drawn with its uniforms.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    public StaticBatch(GpuBuffer buffer, Bounds bounds, int layer, bool unlit, Material? material)
    {
        Buffer = buffer;
        Bounds = bounds;
        Layer = layer;
        Unlit = unlit;
        Material = material;
    }

    public GpuBuffer Buffer { get; }

    public Bounds Bounds { get; }

    public int Layer { get; }

    public bool Unlit { get; }

    public Material? Material { get; }

    public void Dispose() => Buffer.Dispose();
}
