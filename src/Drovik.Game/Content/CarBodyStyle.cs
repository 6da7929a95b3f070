namespace Drovik.Game.Content;

/// <summary>The silhouette family of a car model; the body builder shapes the hood, cabin and tail from it.</summary>
public enum CarBodyStyle
{
    Hatchback,
    Sedan,
    Coupe,
    Wagon,
    Pickup,
    Suv,
    Van,
    Muscle,
    Roadster,
    Sports,
    Supercar,
    Bus,
    Truck,
}
