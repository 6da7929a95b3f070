using System.Numerics;

namespace Drovik.Game.Content.Town;

/// <summary>
/// Where streets meet. <see cref="HalfWidthX"/> is the half width of the north-south road through it (so the
/// junction's paving spans ±HalfWidthX along X), <see cref="HalfWidthZ"/> that of the east-west road.
/// </summary>
public sealed record Junction(Vector3 Center, float HalfWidthX, float HalfWidthZ, bool North, bool East, bool South, bool West)
{
    public int Arms => (North ? 1 : 0) + (East ? 1 : 0) + (South ? 1 : 0) + (West ? 1 : 0);
}
