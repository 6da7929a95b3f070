using Drovik.Engine.Core;

namespace Drovik.Packages.Traffic;

/// <summary>The traffic cars driving in a world, so each can see the others at junctions.</summary>
public sealed class TrafficRegistry
{
    private readonly List<TrafficCar> _cars = new();

    /// <summary>Enabled traffic cars on shown objects.</summary>
    public IReadOnlyList<TrafficCar> Cars => _cars;

    /// <summary>The world's registry, made on first use.</summary>
    public static TrafficRegistry Of(World world) => world.Services.GetOrAdd(static () => new TrafficRegistry());

    internal void Add(TrafficCar car)
    {
        if (!_cars.Contains(car))
        {
            _cars.Add(car);
        }
    }

    internal void Remove(TrafficCar car) => _cars.Remove(car);
}
