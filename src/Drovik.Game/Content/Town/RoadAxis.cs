namespace Drovik.Game.Content.Town;

public enum RoadAxis
{
    /// <summary>Runs along X at a fixed Z.</summary>
    EastWest,

    /// <summary>Runs along Z at a fixed X.</summary>
    NorthSouth,
}
