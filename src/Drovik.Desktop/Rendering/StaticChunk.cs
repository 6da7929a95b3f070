namespace Drovik.Desktop.Rendering;

/// <summary>A square of the town on one layer whose static renderers are merged into a few batches.</summary>
internal sealed class StaticChunk
{
    public StaticChunk(StaticChunkKey key)
    {
        Key = key;
    }

    public StaticChunkKey Key { get; }

    public List<StaticMember> Members { get; } = new();

    public List<StaticBatch> Batches { get; } = new();

    public bool Dirty { get; set; } = true;
}
