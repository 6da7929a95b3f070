using Drovik.Engine.Core;

namespace Drovik.Packages.Vehicles;

/// <summary>The vehicle package's settings for one world: which on-screen steering the player uses.</summary>
public sealed class VehicleSettings
{
    public SteeringMode SteeringMode { get; set; } = SteeringMode.TouchButtons;

    /// <summary>The world's settings (made on first use).</summary>
    public static VehicleSettings Of(World world) => world.Services.GetOrAdd(static () => new VehicleSettings());
}
