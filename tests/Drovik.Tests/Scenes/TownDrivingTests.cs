/*
 * Drives cars through the gameplay scene and measures speed on the highway straights, height over
 * the ramps and time along the race route. Except in the race test, Spawn places a car with a
 * LaneDriver that keeps it to a line and a target speed. Each test then hands SecondsUntil a
 * condition that ends the run, and in the ramp tests that condition also records the measurements
 * as it is polled. A time limit bounds each run, so the assertions afterwards decide whether the
 * goal was really met.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Content;
using Drovik.Game.Content.Town;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Packages.Vehicles;
using Xunit.Abstractions;

namespace Drovik.Tests.Scenes;

public sealed class TownDrivingTests : IDisposable
{
    /// <summary>
    /// Built anew for each test, so a ramp moved or a car activated in one test does not carry over
    /// to the next.
    /// </summary>
    private readonly SceneWorld _scene = new(GamePlayScene.Definition);
    private readonly ITestOutputHelper _output;

    public TownDrivingTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The line to follow passes through the spawn point along direction, and yaw must agree with
    /// it or the car starts out facing off its line. The infinite defaults are thresholds that no
    /// speed can reach, so by default there is no speed to hold and no boost. The car starts 5 cm
    /// up so that it does not begin inside the road.
    /// </summary>
    private CarController Spawn(int carIndex, Vector3 at, float yaw, Vector3 direction, float holdKmh = float.PositiveInfinity, float boostKmh = float.PositiveInfinity)
    {
        var car = VehicleSpawner.Spawn(_scene.World, CarTemplates.Drivable[carIndex], at + new Vector3(0f, 0.05f, 0f), Rotations.Yaw(yaw), registerAsPlayerVehicle: false)!;
        var driver = car.GameObject.AddComponent<LaneDriver>();
        driver.LinePoint = at;
        driver.LineDirection = direction;
        driver.HoldSpeedKmh = holdKmh;
        driver.BoostAtKmh = boostKmh;
        return car;
    }

    /// <summary>From rest at the west end of the north straight, eastbound in the fast lane.</summary>
    private (CarController Car, Func<float> Driven) OnNorthStraight(int carIndex, float boostKmh = float.PositiveInfinity)
    {
        var start = RingHighway.PointAt(0f, RingHighway.LaneOffset(0, clockwise: true), out var direction);
        var car = Spawn(carIndex, start, 90f, direction, boostKmh: boostKmh);
        // The X difference alone serves as distance because this straight runs east, along +X.
        return (car, () => car.Transform.Position.X - start.X);
    }

    [Fact]
    public void The_first_car_reaches_200_kmh_on_a_highway_straight_with_one_nitro()
    {
        var top = CarCatalog.Get(0).Performance.TopSpeedKmh;
        // Boost is held back until 96% of the catalogue top speed: a top of 190 km/h would give
        // about 182. The nitro is then spent where the engine alone has little left to add.
        var (car, driven) = OnNorthStraight(0, boostKmh: top * 0.96f);
        // Ends at 200 km/h or at the end of the straight, whichever comes first. The two
        // assertions below tell the cases apart.
        _scene.SecondsUntil(() => car.SpeedKmh >= 200f || driven() >= RingHighway.StraightLengthM, 80f);
        _output.WriteLine($"car 0: {car.SpeedKmh:0} km/h after {driven():0} m");
        Assert.True(car.SpeedKmh >= 200f, $"{car.SpeedKmh:0} km/h after {driven():0} m");
        Assert.True(driven() <= RingHighway.StraightLengthM);
    }

    [Fact]
    public void The_fastest_car_reaches_200_kmh_on_a_highway_straight_without_nitro()
    {
        var (car, driven) = OnNorthStraight(CarCatalog.Fastest.Index);
        _scene.SecondsUntil(() => car.SpeedKmh >= 200f || driven() >= RingHighway.StraightLengthM, 60f);
        _output.WriteLine($"fastest: {car.SpeedKmh:0} km/h after {driven():0} m");
        Assert.True(car.SpeedKmh >= 200f, $"{car.SpeedKmh:0} km/h after {driven():0} m");
        // No boost threshold was passed to OnNorthStraight, and this confirms that the speed was
        // reached without one.
        Assert.False(car.IsBoosting);
    }

    [Fact]
    public void A_computer_car_follows_the_race_route_from_its_grid_place_to_the_finish()
    {
        var ai = _scene.Content.AiCars[0];
        var finish = _scene.Content.RaceEndPoint!.Transform.Position;
        ai.GameObject.SetActive(true);
        // The race speed is copied from the car's own script before the controller is enabled, so
        // it drives at that speed from the start.
        ai.MaxSpeedKmh = _scene.Content.AiCarScripts[0].RaceSpeed;
        ai.Enabled = true;
        // Arrival means coming within 15 m of the finish. The limit of 120 s is above the accepted
        // 110 s, so a car that needs all of it fails.
        var seconds = _scene.SecondsUntil(() => Vector3.Distance(ai.Transform.Position, finish) < 15f, 120f);
        _output.WriteLine($"race car: finish after {seconds:0.0} s");
        Assert.InRange(seconds, 20f, 110f);
    }

    [Fact]
    public void The_ramp_the_ramp_button_places_throws_a_car_into_the_air()
    {
        var start = RingHighway.PointAt(100f, RingHighway.LaneOffset(0, clockwise: true), out var direction);
        var car = Spawn(0, start, 90f, direction, holdKmh: 100f);
        var ramp = _scene.Level.InstantiatedRamp!;
        // The 220 m of road before the ramp give the car room to reach the 100 km/h it is told to
        // hold.
        ramp.Transform.Position = start + direction * 220f;
        ramp.Transform.Rotation = Rotations.Yaw(90f);
        ramp.SetActive(true);
        var highest = 0f;
        _scene.SecondsUntil(() =>
        {
            // This is the height in world coordinates, not the clearance above the ground. Polling
            // stops 60 m past the ramp, which takes in the jump.
            highest = MathF.Max(highest, car.Transform.Position.Y);
            return car.Transform.Position.X > ramp.Transform.Position.X + 60f;
        }, 30f);
        _output.WriteLine($"portable ramp: highest {highest:0.0} m");
        Assert.True(highest > 3f, $"highest {highest:0.0} m");
    }

    [Fact]
    public void The_main_kicker_throws_a_car_at_90_kmh_more_than_5_m_above_the_ground_through_its_reward_hoop()
    {
        var spots = TownSpots.Default;
        var ramp = spots.Ramps[0];
        var start = spots.CarJumpSpawnPos;
        var car = Spawn(0, start.Position, start.YawDegrees, start.Forward, holdKmh: 90f);
        var physics = _scene.World.Physics;
        var atFoot = 0f;
        var clear = false;
        var highest = 0f;
        var hoop = _scene.Content.RampMissionTriggers[0].GetComponent<BoxCollider>()!;
        var throughHoop = false;
        _scene.SecondsUntil(() =>
        {
            // Distance along the ramp's own forward axis, negative before its foot. The speed is
            // overwritten until the foot is reached, so atFoot keeps the last value before the
            // climb. From there on the target speed is zero, and the car is no longer driven to
            // hold 90 km/h.
            var along = Vector3.Dot(car.Transform.Position - ramp.Base.Position, ramp.Base.Forward);
            if (along < 0f)
            {
                atFoot = car.SpeedKmh;
            }
            else
            {
                car.GetComponent<LaneDriver>()!.HoldSpeedKmh = 0f;
            }

            // The stunt tracker's test, nothing within 5 m below the body, measured from above the car so that a
            // ray starting on a surface cannot miss it.
            var body = car.Body!.Position;
            // The ray runs from 60 m up down to 60 m below zero, and the mask leaves out the car's
            // layer so that the car is not taken for the ground.
            if (physics.Raycast(new Vector3(body.X, 60f, body.Z), -Vector3.UnitY, out var ground, 120f, ~(1 << car.GameObject.Layer)))
            {
                var clearance = body.Y - ground.Point.Y;
                highest = MathF.Max(highest, clearance);
                // Both tests must pass in the same poll: more than 5 m of measured clearance, and
                // nothing on the default mask within 5 m below the body. Once true, clear stays
                // true through the landing.
                clear |= clearance > 5f && !physics.Raycast(body, -Vector3.UnitY, out _, 5f, Layers.DefaultMask);
            }
            // A point 0.6 m above the car's origin is moved into the hoop's local space, so the
            // hoop's rotation needs no special care. It counts as inside when each axis is within
            // half the box: a 6 m wide box accepts -3 to 3.
            var local = hoop.Transform.InverseTransformPoint(car.Transform.Position + new Vector3(0f, 0.6f, 0f)) - hoop.Center;
            throughHoop |= MathF.Abs(local.X) < hoop.Size.X / 2f && MathF.Abs(local.Y) < hoop.Size.Y / 2f && MathF.Abs(local.Z) < hoop.Size.Z / 2f;
            return along > ramp.RunLengthM + ramp.LandingGapM + ramp.LandingLengthM;
        }, 40f);
        _output.WriteLine($"at the foot {atFoot:0} km/h, highest {highest:0.0} m above the ground");
        // Checked first, because the height says little unless the car met the ramp at close to 90
        // km/h.
        Assert.InRange(atFoot, 85f, 95f);
        Assert.True(clear, $"highest {highest:0.0} m");
        Assert.True(throughHoop, "the car missed the reward hoop over the gap");
    }
}
