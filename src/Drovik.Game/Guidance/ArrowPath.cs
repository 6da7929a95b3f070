namespace Drovik.Game.Guidance;

/// <summary>A trail that only lays its arrows; they keep the template's look.</summary>
public sealed class ArrowPath : CurvedArrowTrail
{
}
