using Drovik.Engine.Core;

namespace Drovik.Packages.Vehicles;

/// <summary>The world's record of the car the player drives (set by <see cref="VehicleSpawner"/>).</summary>
public sealed class PlayerVehicle
{
    private CarController? _current;

    /// <summary>The player's car, or null when there is none or it was destroyed.</summary>
    public CarController? Current
    {
        get => _current.Exists() ? _current : null;
        set => _current = value;
    }

    /// <summary>The world's record, made on first use.</summary>
    public static PlayerVehicle Of(World world) => world.Services.GetOrAdd(static () => new PlayerVehicle());

    /// <summary>The player's current car in <paramref name="world"/>, or null.</summary>
    public static CarController? Get(World world) => world.Services.Get<PlayerVehicle>()?.Current;
}
