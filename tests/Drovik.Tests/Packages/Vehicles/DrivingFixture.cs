using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Packages.Vehicles;

/// <summary>A long flat road (top at y = 0, running along +Z from z = -100) for driving scenarios.</summary>
public sealed class DrivingFixture : IDisposable
{
    public DrivingFixture()
    {
        var ground = World.CreateObject("Ground", new Vector3(0f, -0.5f, 1400f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 3000f);
    }

    public TestWorld Frames { get; } = new();

    public World World => Frames.World;

    public CarController SpawnCar(Vector3 position, CarHandling? handling = null, float yawDeg = 0f, bool player = true)
    {
        var template = DrivableCarBuilder.Template("Car", CarShape.Default, handling ?? CarHandling.Mid);
        return VehicleSpawner.Spawn(World, template, position, Rotations.Yaw(yawDeg), registerAsPlayerVehicle: player)!;
    }

    /// <summary>A ramp rising along +Z from <paramref name="startZ"/> to <paramref name="height"/> at
    /// <paramref name="angleDeg"/>, then a short flat top.</summary>
    public void AddRamp(float startZ, float height, float angleDeg, float width = 8f)
    {
        var angle = angleDeg * Rotations.Deg2Rad;
        var length = height / MathF.Sin(angle);
        const float thickness = 1f;
        var ramp = World.CreateObject("Ramp");
        // The slab's top face runs from the ground at startZ up to the height.
        var topMiddle = new Vector3(0f, height * 0.5f, startZ + length * MathF.Cos(angle) * 0.5f);
        var down = Vector3.Transform(-Vector3.UnitY, Rotations.Euler(-angleDeg, 0f, 0f));
        ramp.Transform.Position = topMiddle + down * (thickness * 0.5f);
        ramp.Transform.Rotation = Rotations.Euler(-angleDeg, 0f, 0f);
        ramp.AddComponent<BoxCollider>().Size = new Vector3(width, thickness, length);
    }

    public void Dispose() => Frames.Dispose();
}
