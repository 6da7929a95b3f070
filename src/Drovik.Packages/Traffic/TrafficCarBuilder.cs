using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Packages.Vehicles;

namespace Drovik.Packages.Traffic;

/// <summary>Assembles a traffic car: a body whose box rests on the ground, the car picture, and the
/// <see cref="TrafficCar"/> driver spinning its wheels.</summary>
public static class TrafficCarBuilder
{
    /// <summary>
    /// Builds a traffic car at the origin as one build; the shape is validated first. Place it with
    /// <see cref="TrafficCar.PlaceOnLane"/>.
    /// </summary>
    public static TrafficCar Build(World world, string name, CarShape shape, float cruiseSpeedKmh = 45f)
    {
        shape = shape.Validated();
        var root = world.CreateObject(name);
        world.BeginBuild();
        try
        {
            var body = root.AddComponent<Rigidbody>();
            body.Mass = 1200f;
            body.AngularDrag = 5f;
            var box = root.AddComponent<BoxCollider>();
            var height = shape.GroundClearanceM + shape.BodyHeightM + shape.CabinHeightM * 0.85f;
            box.Size = new Vector3(shape.BodyWidthM, height, shape.BodyLengthM + 0.2f);
            box.Center = new Vector3(0f, height * 0.5f, 0f);
            box.Friction = 0.2f;
            var parts = CarBodyBuilder.Build(world, root.Transform, shape);
            var car = root.AddComponent<TrafficCar>();
            car.CruiseSpeedKmh = cruiseSpeedKmh;
            car.Wheels = parts.Wheels;
            car.WheelRadiusM = shape.WheelRadiusM;
            car.FrontM = shape.BodyLengthM * 0.5f + 0.15f;
            return car;
        }
        finally
        {
            world.EndBuild();
        }
    }

    /// <summary>A template that builds this traffic car afresh each time.</summary>
    public static Template Template(string name, CarShape shape, float cruiseSpeedKmh = 45f) =>
        new(name, world => Build(world, name, shape, cruiseSpeedKmh).GameObject);
}
