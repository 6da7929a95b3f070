/*
 * Identifies a chunk by grid cell and layer, compared by value.
 */
namespace Drovik.Desktop.Rendering;

public readonly record struct StaticChunkKey(int X, int Z, int Layer);
