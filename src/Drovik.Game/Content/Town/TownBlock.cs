using System.Numerics;

namespace Drovik.Game.Content.Town;

/// <summary>
/// A block between streets: the rectangle from kerb to kerb (its outer <see cref="TownPlan.SidewalkWidthM"/> is
/// sidewalk). Raised blocks stand <see cref="TownPlan.KerbHeightM"/> above the road; the stunt park is flush.
/// </summary>
public sealed record TownBlock(int Id, int CellX, int CellZ, float MinX, float MinZ, float MaxX, float MaxZ, District District, bool Raised)
{
    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;

    public Vector3 Center => new((MinX + MaxX) / 2f, SurfaceY, (MinZ + MaxZ) / 2f);

    public float SurfaceY => Raised ? TownPlan.KerbHeightM : 0f;

    public bool Contains(float x, float z, float margin = 0f) =>
        x >= MinX + margin && x <= MaxX - margin && z >= MinZ + margin && z <= MaxZ - margin;
}
