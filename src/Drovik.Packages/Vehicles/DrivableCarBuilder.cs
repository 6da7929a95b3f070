using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Packages.Vehicles;

/// <summary>
/// Assembles a drivable car: a chassis body with a box collider, the picture from <see cref="CarBodyBuilder"/>,
/// four raycast wheel mounts driving the wheel pictures, and a <see cref="CarController"/> with the handling.
/// </summary>
public static class DrivableCarBuilder
{
    /// <summary>Names of the wheel mounts (the raycast wheels): front left, front right, rear left, rear right.</summary>
    public static readonly IReadOnlyList<string> MountNames = ["MountFL", "MountFR", "MountRL", "MountRR"];

    /// <summary>
    /// Builds a whole car at the origin as one build, on <paramref name="layer"/>; shape and handling are validated
    /// first.
    /// </summary>
    public static CarController Build(World world, string name, CarShape shape, CarHandling handling, int layer = 0)
    {
        shape = shape.Validated();
        handling = handling.Validated();
        var root = world.CreateObject(name);
        root.Layer = layer;
        world.BeginBuild();
        try
        {
            // 0.01 is the drag of normal driving; stopping a car sets 2.
            root.AddComponent<Rigidbody>().Drag = 0.01f;
            var box = root.AddComponent<BoxCollider>();
            var height = shape.BodyHeightM + shape.CabinHeightM * 0.85f;
            box.Size = new Vector3(shape.BodyWidthM, height, shape.BodyLengthM + 0.2f);
            box.Center = new Vector3(0f, shape.GroundClearanceM + height * 0.5f, 0f);

            var parts = CarBodyBuilder.Build(world, root.Transform, shape);
            // The ray starts at the top of the travel so that, at rest, the wheel sits where the picture put it.
            var mountLift = handling.SuspensionTravelM - handling.SuspensionSagM;
            for (var i = 0; i < 4; i++)
            {
                var mount = root.CreateChild(MountNames[i], shape.WheelCenter(i) + new Vector3(0f, mountLift, 0f));
                var wheel = mount.AddComponent<CarWheel>();
                wheel.Radius = shape.WheelRadiusM;
                wheel.IsSteered = i < 2;
                wheel.IsRear = i >= 2;
                wheel.Visual = parts.Wheels[i];
            }

            var car = root.AddComponent<CarController>();
            car.Handling = handling;
            car.Lights = parts.Lights;
            return car;
        }
        finally
        {
            world.EndBuild();
        }
    }

    /// <summary>A template that builds this car afresh each time.</summary>
    public static Template Template(string name, CarShape shape, CarHandling handling, int layer = 0) =>
        new(name, world => Build(world, name, shape, handling, layer).GameObject);
}
