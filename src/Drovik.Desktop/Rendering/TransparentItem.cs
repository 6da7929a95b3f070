namespace Drovik.Desktop.Rendering;

/// <summary>A see-through surface waiting to be drawn back to front: a moving renderer or a static batch.</summary>
internal readonly struct TransparentItem
{
    public TransparentItem(Drovik.Engine.Rendering.MeshRenderer? renderer, StaticBatch? batch)
    {
        Renderer = renderer;
        Batch = batch;
    }

    public Drovik.Engine.Rendering.MeshRenderer? Renderer { get; }

    public StaticBatch? Batch { get; }
}
