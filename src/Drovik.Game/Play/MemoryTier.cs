namespace Drovik.Game.Play;

/// <summary>How much world a device of a given memory draws: traffic cars, their radius and the view distance.</summary>
public readonly record struct MemoryTier(int MaxTrafficVehicles, float TrafficRadiusM, float ViewDistanceM)
{
    public static readonly MemoryTier Smallest = new(3, 250f, 130f);
    public static readonly MemoryTier Small = new(6, 250f, 150f);
    public static readonly MemoryTier Medium = new(9, 250f, 250f);
    public static readonly MemoryTier Large = new(15, 300f, 350f);

    /// <summary>The tier for <paramref name="memoryMb"/>; each boundary belongs to the tier below it.</summary>
    public static MemoryTier For(int memoryMb) => memoryMb switch
    {
        <= 2200 => Smallest,
        <= 3800 => Small,
        <= 4200 => Medium,
        _ => Large,
    };
}
