/*
 * Holds a fixed table of six traffic car models, built once when the class is first used and then
 * shared read-only by its callers.
 */
using System.Numerics;

namespace Drovik.Game.Content;

/// <summary>The town's traffic car models. A destroyed car leaves the wreck of the same index.</summary>
public static class TrafficCatalog
{
    /// <summary>
    /// Each entry's first number repeats its position in the list, from 0 to 5. Wrecks are matched
    /// by that index, so inserting or reordering entries means renumbering them and keeping the
    /// wreck templates in step. The last two numbers are cruise speed in km/h and mass in kg: the
    /// Van cruises at 45 and weighs 2100.
    /// </summary>
    public static IReadOnlyList<TrafficModel> All { get; } = new TrafficModel[]
    {
        new(0, "Compact", new CarLook(CarBodyStyle.Hatchback, 3.8f, 1.7f, 0.72f, 0.68f, 0.30f, 0.90f, 0.30f, ColorBytes.Rgb(0x4f, 0x9d, 0xde), ColorBytes.Rgb(0x33, 0x33, 0x38)), 50, 1150),
        new(1, "Sedan", new CarLook(CarBodyStyle.Sedan, 4.5f, 1.8f, 0.72f, 0.62f, 0.30f, 0.78f, 0.32f, ColorBytes.Rgb(0xd9, 0xd9, 0xd9), ColorBytes.Rgb(0x2d, 0x2d, 0x33)), 55, 1350),
        new(2, "Taxi", new CarLook(CarBodyStyle.Sedan, 4.6f, 1.8f, 0.72f, 0.62f, 0.30f, 0.78f, 0.32f, ColorBytes.Rgb(0xff, 0xc7, 0x1f), ColorBytes.Rgb(0x1c, 0x1c, 0x1c), HasRoofStripe: true), 55, 1350),
        new(3, "Van", new CarLook(CarBodyStyle.Van, 5.0f, 1.95f, 1.05f, 0.95f, 0.10f, 0.98f, 0.34f, ColorBytes.Rgb(0xf2, 0xf2, 0xee), ColorBytes.Rgb(0xe0, 0x4f, 0x3f)), 45, 2100),
        new(4, "Pickup", new CarLook(CarBodyStyle.Pickup, 5.2f, 1.95f, 0.9f, 0.7f, 0.30f, 0.55f, 0.37f, ColorBytes.Rgb(0x9b, 0x2d, 0x2d), ColorBytes.Rgb(0xdd, 0xdd, 0xdd)), 50, 1900),
        new(5, "Hatch", new CarLook(CarBodyStyle.Hatchback, 3.9f, 1.72f, 0.74f, 0.7f, 0.32f, 0.9f, 0.3f, ColorBytes.Rgb(0x6a, 0xc4, 0x6a), ColorBytes.Rgb(0x2a, 0x2a, 0x2a)), 50, 1150),
    };

    public static int Count => All.Count;
}
