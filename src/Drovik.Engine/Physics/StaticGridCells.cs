namespace Drovik.Engine.Physics;

/// <summary>Where a static collider sits in the static grid: a rectangle of cells, or the oversized list.</summary>
internal struct StaticGridCells
{
    public bool InGrid;
    public bool Oversized;
    public int MinX;
    public int MinZ;
    public int MaxX;
    public int MaxZ;
}
