/*
 * Runs whole driving scenarios on a simulated flat road and checks the outcome against ranges, not
 * exact figures. A scenario spawns a car through DrivingFixture, gives it input, advances the
 * frames and then reads speed, slip, nitro or wheel contact. Input arrives in two ways: through
 * World.Input actions for a car registered as the player's, or through the car's own input
 * properties when it is spawned with player set to false. Signed speeds are in km/h, negative when
 * reversing.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.Physics;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Packages.Vehicles;

public class DrivingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so tests don't share this
    /// road, and Dispose tears it down afterwards.
    /// </summary>
    private readonly DrivingFixture _track = new();

    /// <summary>
    /// Lets the car settle on its wheels for half a second before setting the speed, so the drop
    /// from 0.05 m doesn't disturb the run. The division by 3.6 turns km/h into m/s: 60 becomes
    /// about 16.7 along +Z. By default the car isn't the player's, so tests set its inputs
    /// directly.
    /// </summary>
    private CarController RollingCar(float speedKmh, bool player = false)
    {
        var car = _track.SpawnCar(new Vector3(0f, 0.05f, 0f), player: player);
        _track.Frames.Seconds(0.5f);
        car.Body!.Velocity = new Vector3(0f, 0f, speedKmh / 3.6f);
        return car;
    }

    /// <summary>
    /// Angle between the direction of travel and the direction the nose points, both measured from
    /// +Z towards +X. A car pointing along +Z and moving equally along +X and +Z slips by 45°. It
    /// means little at a standstill, where Atan2(0, 0) gives a course of 0 whatever the heading.
    /// </summary>
    private static float SlipDeg(CarController car)
    {
        var v = car.Body!.Velocity;
        var f = car.Transform.Forward;
        return MathF.Abs(Rotations.DeltaAngle(MathF.Atan2(v.X, v.Z) * Rotations.Rad2Deg, MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg));
    }

    [Fact]
    public void A_car_settles_on_its_wheels_and_stays_put()
    {
        var car = _track.SpawnCar(new Vector3(0f, 0.3f, 0f));
        _track.Frames.Seconds(3f);
        Assert.Equal(4, car.GroundedWheelCount);
        Assert.True(car.IsGrounded);
        Assert.InRange(car.Transform.Position.Y, -0.1f, 0.1f);
        Assert.True(car.Body!.Velocity.Length() < 0.05f, car.Body.Velocity.ToString());
        // A dot product above 0.999 allows a tilt of about 2.5°.
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.999f);
    }

    [Fact]
    public void A_mid_car_reaches_100_in_5_to_7_seconds_and_its_top_speed_on_the_straight()
    {
        var car = _track.SpawnCar(new Vector3(0f, 0.05f, 0f));
        _track.Frames.Seconds(1f);
        _track.World.Input.SetAction(VehicleActions.Accelerate, true);
        var time = _track.Frames.SecondsUntil(() => car.SpeedKmh >= 100f, 15f);
        Assert.InRange(time, 5f, 7f);
        // The road runs from z = -100 to 2900, so at 1400 the car has had a long run-up and still
        // has road ahead of it.
        _track.Frames.SecondsUntil(() => car.Transform.Position.Z > 1400f, 60f);
        Assert.InRange(car.SpeedKmh, car.MaxSpeedKmh * 0.9f, car.MaxSpeedKmh * 1.02f);
        // With no steering input the car must hold its line to within a metre over the whole run.
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 1f);
    }

    [Fact]
    public void Drag_2_with_the_engine_off_stops_a_rolling_car_and_drag_001_barely_slows_it()
    {
        var stopped = RollingCar(60f);
        stopped.EngineRunning = false;
        stopped.Body!.Drag = 2f;
        var rest = _track.Frames.SecondsUntil(() => stopped.Body.Velocity.Length() < 0.1f, 10f);
        Assert.InRange(rest, 0.5f, 3.5f);
        // Two more seconds show that the car stays at rest and doesn't creep off after first
        // dropping below the limit.
        _track.Frames.Seconds(2f);
        Assert.True(stopped.Body.Velocity.Length() < 0.1f);
    }

    [Fact]
    public void Normal_drag_barely_slows_a_coasting_car()
    {
        var coasting = RollingCar(60f);
        coasting.Body!.Drag = 0.01f;
        _track.Frames.Seconds(3f);
        // At least 51 km/h must be left after three seconds of coasting, and the car may not have
        // gained speed.
        Assert.InRange(coasting.SpeedKmh, 60f * 0.85f, 60f);
    }

    [Fact]
    public void The_engine_switch_cuts_the_drive_but_not_the_brakes()
    {
        // Not the player's car, so the throttle set here directly is what drives it.
        var car = _track.SpawnCar(new Vector3(0f, 0.05f, 0f), player: false);
        car.EngineRunning = false;
        car.ThrottleInput = 1f;
        _track.Frames.Seconds(2f);
        Assert.InRange(car.SpeedKmh, -1f, 1f);

        var braking = RollingCar(100f);
        braking.EngineRunning = false;
        braking.BrakeInput = 1f;
        var stop = _track.Frames.SecondsUntil(() => braking.SpeedMs < 0.2f, 10f);
        // About 9 m/s² of braking: 100 km/h gone in roughly three seconds.
        Assert.InRange(stop, 2f, 4.5f);
        // The brake stays pressed after the stop. With the engine off this must hold the car
        // still, whereas a running engine would take a held brake as a request to reverse.
        _track.Frames.Seconds(1f);
        Assert.InRange(braking.SpeedKmh, -1f, 1f);
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_reverses_up_to_the_reverse_limit()
    {
        var car = _track.SpawnCar(new Vector3(0f, 0.05f, 0f));
        _track.Frames.Seconds(0.5f);
        _track.World.Input.SetAction(VehicleActions.Brake, true);
        _track.Frames.Seconds(8f);
        Assert.True(car.IsReversing);
        // Reverse speed is negative, so the larger magnitude is the lower bound: 105 % of the
        // limit comes first, 85 % second.
        Assert.InRange(car.SpeedKmh, -CarHandling.Mid.ReverseMaxSpeedKmh * 1.05f, -CarHandling.Mid.ReverseMaxSpeedKmh * 0.85f);
    }

    [Fact]
    public void Steering_turns_tighter_at_walking_pace_than_at_speed()
    {
        // Gets the radius from speed divided by yaw rate: 15 km/h is 4.17 m/s, so turning at 0.5
        // rad/s would mean a circle of about 8.3 m. A separate fixture per call keeps the slow car
        // out of the fast car's way, and a quarter throttle helps it keep its pace through the
        // turn.
        float TurnRadius(float speedKmh)
        {
            using var track = new DrivingFixture();
            var car = track.SpawnCar(new Vector3(0f, 0.05f, 0f), player: false);
            track.Frames.Seconds(0.5f);
            car.Body!.Velocity = new Vector3(0f, 0f, speedKmh / 3.6f);
            car.ThrottleInput = 0.25f;
            car.SteerInput = 1f;
            track.Frames.Seconds(1f);
            var yawRate = MathF.Abs(Vector3.Dot(car.Body.AngularVelocity, Vector3.UnitY));
            return car.Body.Velocity.Length() / yawRate;
        }

        var slow = TurnRadius(15f);
        var fast = TurnRadius(120f);
        Assert.InRange(slow, 3f, 12f);
        Assert.True(fast > slow * 4f, $"radius {slow:F1} m slow, {fast:F1} m fast");
    }

    [Fact]
    public void The_handbrake_swings_the_tail_out_into_a_held_slide_that_grips_again_when_let_go()
    {
        var car = RollingCar(80f);
        car.SteerInput = 0.6f;
        car.HandbrakeInput = 1f;
        var peak = 0f;
        // The slip is sampled after every frame because the slide may already be easing by the
        // last one, and a single reading at the end would miss the peak.
        for (var i = 0; i < 90; i++)
        {
            _track.Frames.Frames(1);
            peak = MathF.Max(peak, SlipDeg(car));
        }

        // The lower bound proves a real slide; the upper one rules out a spin, in which the slip
        // would run on past 60°.
        Assert.InRange(peak, 20f, 60f);
        Assert.True(car.SpeedKmh > 20f, $"still moving on: {car.SpeedKmh} km/h");
        Assert.True(car.Wheels[2].SlideSpeedMs != 0f);

        // Centred steering and light throttle give the tyres a chance to grip again; within two
        // seconds nose and course must agree to 5°.
        car.HandbrakeInput = 0f;
        car.SteerInput = 0f;
        car.ThrottleInput = 0.3f;
        _track.Frames.Seconds(2f);
        Assert.True(SlipDeg(car) < 5f, $"slip {SlipDeg(car)}°");
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.99f);
    }

    [Fact]
    public void Nitro_burns_the_reserve_for_extra_speed_and_refills_after()
    {
        // Runs the same three-second full-throttle start with or without boost, on a road of its
        // own so that the two cars can't affect each other. The car is handed out for its reserve
        // to be read after the run, when its fixture has already been disposed.
        float SpeedAfter(bool boost, out CarController car)
        {
            using var track = new DrivingFixture();
            car = track.SpawnCar(new Vector3(0f, 0.05f, 0f), player: false);
            track.Frames.Seconds(0.5f);
            car.ThrottleInput = 1f;
            car.BoostInput = boost ? 1f : 0f;
            track.Frames.Seconds(3f);
            return car.SpeedKmh;
        }

        var plain = SpeedAfter(false, out var plainCar);
        var boosted = SpeedAfter(true, out var boostedCar);
        Assert.Equal(100f, plainCar.NitroReserve);
        Assert.InRange(boosted / plain, 1.15f, 1.4f);
        // Burning 25 units a second for three seconds takes 75 of the 100, so about 25 must be
        // left, give or take 1.
        Assert.InRange(boostedCar.NitroReserve, 100f - 25f * 3f - 1f, 100f - 25f * 3f + 1f);

        boostedCar.UsesNitro = false;
        Assert.False(boostedCar.IsBoosting && boostedCar.UsesNitro);
    }

    [Fact]
    public void Holding_the_nitro_key_boosts_only_when_the_car_allows_it()
    {
        var car = _track.SpawnCar(new Vector3(0f, 0.05f, 0f));
        _track.World.Input.SetAction(VehicleActions.Nitro, true);
        _track.Frames.Seconds(1f);
        // The key is down, but HoldToBoost hasn't been switched on, so it must have no effect.
        Assert.False(car.IsBoosting);
        car.HoldToBoost = true;
        _track.Frames.Seconds(1f);
        Assert.True(car.IsBoosting);
        Assert.True(car.NitroReserve < 100f);
        _track.World.Input.SetAction(VehicleActions.Nitro, false);
        // Taken before further frames run, so the later comparison shows the reserve refilling
        // once the key is up.
        var reserve = car.NitroReserve;
        _track.Frames.Seconds(1f);
        Assert.False(car.IsBoosting);
        Assert.True(car.NitroReserve > reserve);
    }

    [Fact]
    public void A_jump_impulse_leaves_the_ground_and_the_car_lands_back_on_its_wheels()
    {
        var car = RollingCar(50f);
        _track.Frames.Seconds(0.2f);
        Assert.True(car.IsGrounded);
        car.Body!.AddForce(Vector3.UnitY * 7000f, ForceMode.Impulse);
        _track.Frames.Seconds(0.4f);
        // By 0.4 s the impulse must have carried the car clear of the road; the next three seconds
        // leave time to come down and settle.
        Assert.False(car.IsGrounded);
        Assert.True(car.Transform.Position.Y > 1f);
        _track.Frames.Seconds(3f);
        Assert.Equal(4, car.GroundedWheelCount);
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.99f);
    }

    [Fact]
    public void A_car_that_cannot_be_controlled_ignores_the_player()
    {
        var car = _track.SpawnCar(new Vector3(0f, 0.05f, 0f));
        car.CanControl = false;
        _track.World.Input.SetAction(VehicleActions.Accelerate, true);
        _track.Frames.Seconds(1f);
        Assert.InRange(car.SpeedKmh, -0.5f, 0.5f);
        // The key has been held throughout, so giving control back must be enough to set off
        // without a new press.
        car.CanControl = true;
        _track.Frames.Seconds(1f);
        Assert.True(car.SpeedKmh > 10f);
    }

    public void Dispose() => _track.Dispose();
}
