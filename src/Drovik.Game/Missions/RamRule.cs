namespace Drovik.Game.Missions;

/// <summary>When ramming a traffic car destroys it.</summary>
public static class RamRule
{
    /// <summary>Closing speeds above this (m/s) destroy; at or below it nothing happens.</summary>
    public const float DestroySpeedMs = 5f;

    public static bool Destroys(float closingSpeedMs) => closingSpeedMs > DestroySpeedMs;
}
