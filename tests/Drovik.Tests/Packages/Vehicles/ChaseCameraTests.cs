/*
 * Checks the camera that follows the player's car, and the spawner that creates cars and registers
 * the player's one. The camera is never handed a car: SpawnCar registers it as the player vehicle,
 * and ChaseCamera finds it through the world. Tests change the car, the camera or the world's
 * VehicleSettings, run frames, then read the camera's position, direction and field of view. The
 * spawner tests cover registration, its removal when the car is destroyed, and templates that hold
 * no car.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Packages.Vehicles;

public class ChaseCameraTests : IDisposable
{
    private readonly TestWorld _world = new();

    private World World => _world.World;

    /// <summary>
    /// Spawn returns null for a template without a car; this one has a car, hence the
    /// null-forgiving mark. Registration as the player vehicle is left at its default, which the
    /// camera depends on.
    /// </summary>
    private CarController SpawnCar(Vector3 position, float yawDeg) =>
        VehicleSpawner.Spawn(World, DrivableCarBuilder.Template("Car", CarShape.Default, CarHandling.Mid), position,
            Rotations.Yaw(yawDeg))!;

    private ChaseCamera MakeCamera()
    {
        var obj = World.CreateObject("RccCamera");
        obj.AddComponent<Camera>();
        return obj.AddComponent<ChaseCamera>();
    }

    [Fact]
    public void Sits_behind_and_above_the_player_car_looking_down_its_heading()
    {
        var car = SpawnCar(new Vector3(10, 0, 20), 90f);
        // Without gravity the car keeps its spawn height, so the expected camera position stays
        // fixed.
        car.Body!.UseGravity = false;
        var chase = MakeCamera();
        chase.Distance = 6f;
        chase.Height = 2f;
        chase.Pitch = 10f;
        // Two frames are enough, so a new camera has to start in place rather than swing in from
        // the origin.
        _world.Frames(2);

        // A yaw of 90 degrees faces +X, so 6 m behind the car means X = 10 - 6.
        var expected = new Vector3(10 - 6, 2, 20);
        Assert.True(Vector3.Distance(expected, chase.Transform.Position) < 0.05f, chase.Transform.Position.ToString());
        var look = chase.Transform.Forward;
        Assert.True(look.X > 0.95f && look.Y < -0.1f, look.ToString());
    }

    [Fact]
    public void The_players_distance_share_and_field_of_view_offset_apply_to_every_view_at_once()
    {
        var car = SpawnCar(new Vector3(10, 0, 20), 90f);
        car.Body!.UseGravity = false;
        var chase = MakeCamera();
        chase.Distance = 6f;
        chase.Height = 2f;
        _world.Frames(120);
        // Read once the view has settled, so that the later difference comes from the offset
        // alone.
        var fieldOfView = chase.GetComponent<Camera>()!.FieldOfView;

        var tuning = VehicleSettings.Of(World);
        tuning.ChaseDistanceScale = 1.5f;
        tuning.FieldOfViewOffsetDeg = 10f;
        _world.Frames(120);

        // The scale turns 6 m into 9 m, putting the camera at X = 1, while the height stays at 2.
        Assert.True(Vector3.Distance(new Vector3(10 - 9, 2, 20), chase.Transform.Position) < 0.05f, chase.Transform.Position.ToString());
        Assert.Equal(fieldOfView + 10f, chase.GetComponent<Camera>()!.FieldOfView, 1);
    }

    [Fact]
    public void Swings_round_smoothly_when_the_car_turns()
    {
        var car = SpawnCar(Vector3.Zero, 0f);
        car.Body!.UseGravity = false;
        var chase = MakeCamera();
        _world.Frames(2);
        car.Transform.Rotation = Rotations.Yaw(90f);
        _world.Frames(1);
        var early = chase.Transform.Forward;
        // The limit of 0.8 keeps the view within about 37 degrees of the old heading after one
        // frame.
        Assert.True(early.Z > 0.8f, "the camera should not snap round in one frame");
        _world.Seconds(3f);
        Assert.True(chase.Transform.Forward.X > 0.95f);
    }

    [Fact]
    public void Field_of_view_widens_with_speed_up_to_the_widest()
    {
        var car = SpawnCar(Vector3.Zero, 0f);
        car.Body!.UseGravity = false;
        var chase = MakeCamera();
        chase.MinFieldOfView = 50f;
        chase.MaxFieldOfView = 80f;
        var camera = chase.GetComponent<Camera>()!;
        _world.Seconds(3f);
        Assert.Equal(50f, camera.FieldOfView, 0);
        // The car gets its top speed once and then coasts, so the range below the 80 degree
        // maximum leaves room for lost speed.
        car.Body.Velocity = new Vector3(0, 0, car.MaxSpeedKmh / 3.6f);
        car.Transform.Position = Vector3.Zero;
        _world.Seconds(3f);
        Assert.InRange(camera.FieldOfView, 75f, 80f);
    }

    [Fact]
    public void Distance_and_height_tweens_ease_there_and_report_completion_once()
    {
        var chase = MakeCamera();
        chase.Distance = 6f;
        chase.Height = 2f;
        var completions = 0;
        chase.TweenDistance(9f, 2f, () => completions++);
        chase.TweenHeight(3f, 2f);
        _world.Seconds(1f);
        // Halfway through the time, a steady move from 6 to 9 would be at 7.5. The range demands
        // at least that, so the easing may not lag behind, yet it must not have arrived.
        Assert.InRange(chase.Distance, 7.5f, 8.9f);
        Assert.True(chase.IsTweeningDistance);
        // Goes just past the 2 s duration, so both values must have landed exactly on target and
        // the callback must have run once. No car exists here, so tweens also work without one.
        _world.Seconds(1.1f);
        Assert.Equal(9f, chase.Distance);
        Assert.Equal(3f, chase.Height);
        Assert.Equal(1, completions);
        Assert.False(chase.IsTweeningDistance);
    }

    public void Dispose() => _world.Dispose();
}

public class VehicleSpawnerTests
{
    [Fact]
    public void Spawning_places_a_running_controllable_player_car()
    {
        using var world = new TestWorld();
        var car = VehicleSpawner.Spawn(world.World, DrivableCarBuilder.Template("Car", CarShape.Default, CarHandling.Mid),
            new Vector3(3, 0, 4), Rotations.Yaw(45f));
        Assert.NotNull(car);
        Assert.Same(car, PlayerVehicle.Get(world.World));
        Assert.True(car!.IsPlayerVehicle && car.CanControl && car.EngineRunning);
        // No frame has run yet, so the position can be compared exactly.
        Assert.Equal(new Vector3(3, 0, 4), car.Transform.Position);
        Assert.Equal(4, car.Wheels.Count);
        Assert.Equal(CarHandling.Mid.MassKg, car.Body!.Mass);

        var parked = VehicleSpawner.Spawn(world.World, DrivableCarBuilder.Template("Other", CarShape.Default, CarHandling.Mid),
            Vector3.Zero, Quaternion.Identity, registerAsPlayerVehicle: false, canControl: false, engineRunning: false);
        // A car spawned without registration must not replace the current player vehicle.
        Assert.Same(car, PlayerVehicle.Get(world.World));
        Assert.False(parked!.EngineRunning);

        car.GameObject.Destroy();
        // The parked car still exists, but it does not take over: the player vehicle is null as
        // soon as the registered car is destroyed.
        Assert.Null(PlayerVehicle.Get(world.World));
    }

    [Fact]
    public void A_template_without_a_car_spawns_nothing_and_says_so()
    {
        using var world = new TestWorld();
        var template = new Template("Crate", w => w.CreateObject("Crate"));
        Assert.Null(VehicleSpawner.Spawn(world.World, template, Vector3.Zero, Quaternion.Identity));
        // The template does create its object before the missing car is noticed, so the check is
        // that the crate is gone again after one frame.
        world.Frames(1);
        Assert.Null(world.World.Find("Crate"));
    }
}
