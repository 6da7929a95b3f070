/*
 * Plays the test track scene in a simulated world and checks how the player's car, the walker, the
 * computer car and the traffic behave. xUnit builds a new instance of the class for each test, so
 * the constructor gives each one a freshly loaded scene and Dispose tears it down. Some tests go
 * through the input path of keys, actions and HUD presses, while others write the car's pose,
 * velocity and throttle directly. Both kinds then advance time through _frames before they assert.
 */
using Drovik.Desktop.Hosting;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Game.Scenes.TestTrack;
using Drovik.Packages.Traffic;
using Drovik.Packages.Vehicles;
using Drovik.Packages.Walker;
using Drovik.Game.Shell;

namespace Drovik.Tests.Scenes;

public class TestTrackTests : IDisposable
{
    private readonly TestWorld _frames = new();

    /// <summary>
    /// The scene has to be registered before it can be loaded by name. Two frames run at the end so
    /// that tests look objects up in a scene that has already started updating.
    /// </summary>
    public TestTrackTests()
    {
        World.Scenes.AddExtraScene(TestTrackScene.Definition);
        Assert.True(World.Scenes.LoadImmediately(TestTrackScene.Name));
        _frames.Frames(2);
    }

    private World World => _frames.World;

    /// <summary>
    /// Looked up by object name on each use, so renaming the object in the scene makes the tests
    /// fail with a null reference rather than a failed assertion.
    /// </summary>
    private CarController PlayerCar => World.Find("PlayerCar")!.GetComponent<CarController>()!;

    private TestTrackDriver Driver => World.FindObjectOfType<TestTrackDriver>()!;

    [Fact]
    public void Opens_in_the_car_with_its_camera_and_controls_and_the_walker_put_away()
    {
        Assert.True(Driver.Driving);
        Assert.Same(PlayerCar, PlayerVehicle.Get(World));
        Assert.NotNull(World.Find("RccCamera"));
        Assert.NotNull(World.Find("Gas"));
        Assert.Null(World.Find("Tavin"));
        Assert.Null(World.Find("WalkerControls"));
        // The wheels are counted only after a second of simulation, which gives the car time to
        // settle on the ground.
        _frames.Seconds(1f);
        Assert.Equal(4, PlayerCar.GroundedWheelCount);
    }

    [Fact]
    public void Tapping_w_then_holding_space_drives_and_pulls_the_handbrake_without_touching_the_hud()
    {
        var keys = KeyBindings.Defaults();
        var settings = VehicleSettings.Of(World);
        var mode = settings.SteeringMode;
        // Runs a frame after each change, so a press and the release that follows it are seen
        // separately instead of cancelling out.
        void Hold(Key key, bool down)
        {
            World.Input.SetKey(key, down);
            keys.ApplyKeys(World.Input);
            _frames.Frames(1);
        }

        for (var i = 0; i < 5; i++)
        {
            Hold(Key.W, true);
            Hold(Key.W, false);
        }

        // The last press is left down, which is why the handbrake reads 1 below. The steering mode
        // and UI selection checks would catch a key press that also reached a HUD control.
        Hold(Key.Space, true);
        Hold(Key.Space, false);
        Hold(Key.Space, true);

        Assert.Equal(mode, settings.SteeringMode);
        Assert.Null(World.UI.Selected);
        Assert.Equal(1f, PlayerCar.HandbrakeInput);
    }

    [Fact]
    public void The_gas_button_drives_the_car_and_e_swaps_to_walking_beside_it_and_back()
    {
        var gas = World.Find("Gas")!;
        Assert.True(World.UI.TryPress(gas, out var error), error);
        _frames.Seconds(3f);
        World.UI.Release(gas);
        Assert.True(PlayerCar.SpeedKmh > 40f, $"{PlayerCar.SpeedKmh} km/h");

        // The action is raised for one frame and lowered again, so the later press is once more a
        // change from released to pressed.
        World.Input.SetAction(PlayActions.Interact, true);
        _frames.Frames(1);
        World.Input.SetAction(PlayActions.Interact, false);
        Assert.False(Driver.Driving);
        var walker = World.Find("Tavin")!.GetComponent<WalkerController>()!;
        Assert.True(Vector3.Distance(walker.Transform.Position, PlayerCar.Transform.Position) < 4f);
        Assert.Null(PlayerVehicle.Get(World));
        // Four seconds without a driver must bring the car to rest. The range runs below zero
        // because a settling car may creep backwards a little.
        _frames.Seconds(4f);
        Assert.InRange(PlayerCar.SpeedKmh, -1f, 1f);

        // Walk up to the car and get back in.
        walker.Transform.Position = PlayerCar.Transform.Position - PlayerCar.Transform.Right * 2.5f;
        _frames.Frames(2);
        World.Input.SetAction(PlayActions.Interact, true);
        _frames.Frames(1);
        Assert.True(Driver.Driving);
        Assert.Same(PlayerCar, PlayerVehicle.Get(World));
    }

    [Fact]
    public void A_car_launched_from_the_ramp_at_100_gets_over_5_m_up_and_lands_on_its_wheels()
    {
        var car = PlayerCar;
        // With CanControl off, the test supplies the throttle itself through ThrottleInput.
        car.CanControl = false;
        car.Transform.Position = new Vector3(TestTrackLayout.RampLaneX, 0.05f, TestTrackLayout.RampStartZ - 60f);
        car.Transform.Rotation = Quaternion.Identity;
        _frames.Seconds(0.5f);
        // 100 / 3.6 is about 27.8 m/s along +Z, the way an unrotated car faces. The 60 m run-up
        // then takes a little over two seconds, which leaves most of the loop's 600 frames for
        // flight and landing.
        car.Body!.Velocity = new Vector3(0f, 0f, 100f / 3.6f);
        // Hold 100 km/h up to the ramp, then let it fly.
        var peak = 0f;
        var launched = false;
        for (var i = 0; i < 60 * 10; i++)
        {
            if (!launched)
            {
                // Full throttle below 100 km/h and none above it keeps the speed near 100. Once
                // the car passes the ramp start, launched stays true and the throttle stays at
                // zero.
                car.ThrottleInput = car.SpeedKmh < 100f ? 1f : 0f;
                launched = car.Transform.Position.Z > TestTrackLayout.RampStartZ;
            }
            else
            {
                car.ThrottleInput = 0f;
            }

            _frames.Frames(1);
            peak = MathF.Max(peak, car.Transform.Position.Y);
        }

        Assert.True(peak > 5f, $"peak {peak:F1} m");
        Assert.Equal(4, car.GroundedWheelCount);
        // A dot product above 0.99 allows a tilt of about 8 degrees, so a car lying on its side or
        // roof fails.
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.99f);
        Assert.True(car.Transform.Position.Z > TestTrackLayout.RampStartZ + 40f);
    }

    [Fact]
    public void The_computer_car_goes_all_the_way_round_the_loop()
    {
        var ai = World.Find("ComputerCar")!.GetComponent<AiCarController>()!;
        // Waits for the waypoint index as well as the lap count, so the run ends with the car
        // already on its way into the next lap. The 120 s limit lies above the accepted 100 s, so
        // a lap that uses all of it fails.
        var lap = _frames.SecondsUntil(() => ai.LapsCompleted >= 1 && ai.CurrentWaypointIndex >= 1, 120f);
        Assert.InRange(lap, 20f, 100f);
        Assert.True(Vector3.Dot(ai.Transform.Up, Vector3.UnitY) > 0.98f);
    }

    [Fact]
    public void The_wall_stops_a_car_driven_into_it()
    {
        var car = PlayerCar;
        car.CanControl = false;
        car.Transform.Position = new Vector3(TestTrackLayout.WallCenter.X, 0.05f, TestTrackLayout.WallCenter.Z - 40f);
        _frames.Seconds(0.3f);
        // At 15 m/s the car would cover 75 m in the five seconds even without throttle, well past
        // a wall 40 m ahead. Ending short of the wall's centre therefore means that something
        // stopped it.
        car.Body!.Velocity = new Vector3(0f, 0f, 15f);
        car.ThrottleInput = 1f;
        _frames.Seconds(5f);
        Assert.True(car.Transform.Position.Z < TestTrackLayout.WallCenter.Z, $"z {car.Transform.Position.Z}");
    }

    [Fact]
    public void Every_loop_lane_leads_on_and_traffic_drives_round_without_getting_stuck()
    {
        var lanes = World.Navigation.Lanes;
        Assert.NotEmpty(lanes);
        // A lane without a successor would be a dead end for traffic.
        Assert.All(lanes, lane => Assert.NotEmpty(lane.Next));

        var car = PlayerCar;
        car.Transform.Position = TestTrackLayout.LoopCenter + new Vector3(0f, 0.1f, 0f);
        _frames.Seconds(40f);
        var spawner = World.FindObjectOfType<TrafficSpawner>()!;
        Assert.Equal(spawner.MaxVehicles, spawner.Cars.Count);
        foreach (var traffic in spawner.Cars)
        {
            Assert.False(traffic.IsStranded, $"{traffic.Transform.Position} is stranded");
            // Each car is measured against the nearest point of its own current lane, so drifting
            // onto a neighbouring lane counts as an error once it exceeds 3 m.
            var onLane = traffic.Lane!.ClosestPoint(traffic.Transform.Position, out _);
            Assert.True(Vector3.Distance(onLane, traffic.Transform.Position) < 3f, $"{traffic.Transform.Position} is off its lane");
            Assert.True(Vector3.Dot(traffic.Transform.Up, Vector3.UnitY) > 0.95f);
        }

        var moving = spawner.Cars.Count(t => t.SpeedMs > 1f);
        // Cars may be waiting when the check falls, so only half must move. The division rounds
        // down: with 5 cars, 2 moving are enough.
        Assert.True(moving >= spawner.Cars.Count / 2, $"only {moving} of {spawner.Cars.Count} moving");
    }

    public void Dispose() => _frames.Dispose();
}
