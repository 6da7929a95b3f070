/*
 * Drives the player's car through World.Input actions, so key smoothing, steering and tyre
 * behaviour are tested together. Rolling brings a Starter car to speed; a test then holds keys for
 * a set time and compares heading and course. The two angles agree in a clean turn and move apart
 * in a slide, which is how the tests tell one from the other.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Packages.Vehicles;

/// <summary>The player's car on the keys: how far a held key turns it at speed and how the handbrake bites.</summary>
public class KeySteeringTests
{
    /// <summary>A modest road car, as the player's first car is.</summary>
    private static readonly CarHandling Starter = CarHandling.Mid with { Grip = 0.95f, MaxSpeedKmh = 168f, BrakeForceN = 9000f };

    /// <summary>
    /// Yaw of the nose in degrees, from -180 to 180: 0 along +Z and 90 along +X. Compare two
    /// headings through Rotations.DeltaAngle, since plain subtraction goes wrong across ±180.
    /// </summary>
    private static float HeadingDeg(CarController car)
    {
        var f = car.Transform.Forward;
        return MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
    }

    /// <summary>
    /// Direction of travel on the same scale as HeadingDeg, taken from the velocity. It reads 0 for
    /// a car at rest, so it is useful while the car is moving.
    /// </summary>
    private static float CourseDeg(CarController car)
    {
        var v = car.Body!.Velocity;
        return MathF.Atan2(v.X, v.Z) * Rotations.Rad2Deg;
    }

    /// <summary>
    /// Spawns the car as the player's, which the key actions need in order to reach it. It settles
    /// for half a second, is set to the given speed along +Z, and then runs two frames so that
    /// measuring starts from a car already being simulated at that speed.
    /// </summary>
    private static CarController Rolling(DrivingFixture track, float speedKmh)
    {
        var car = track.SpawnCar(new Vector3(0f, 0.05f, 0f), Starter);
        track.Frames.Seconds(0.5f);
        car.Body!.Velocity = new Vector3(0f, 0f, speedKmh / 3.6f);
        track.Frames.Frames(2);
        return car;
    }

    [Theory]
    // speed, seconds held, turn after letting go and one more second: lowest, highest (degrees)
    [InlineData(115f, 1f, 10f, 20f)]
    [InlineData(60f, 1f, 15f, 35f)]
    [InlineData(15f, 2f, 55f, 120f)]
    public void A_held_key_turns_the_car_less_the_faster_it_goes(float speedKmh, float heldSeconds, float lowestDeg, float highestDeg)
    {
        using var track = new DrivingFixture();
        var car = Rolling(track, speedKmh);
        var before = HeadingDeg(car);
        track.World.Input.SetAction(VehicleActions.SteerRight, true);
        track.Frames.Seconds(heldSeconds);
        track.World.Input.SetAction(VehicleActions.SteerRight, false);
        // The steering eases back after release, so the car goes on turning for a moment; the
        // expected ranges include this extra second.
        track.Frames.Seconds(1f);
        // A right turn counts as positive. The lower bounds are above zero, so turning the wrong
        // way fails as well.
        var turned = Rotations.DeltaAngle(before, HeadingDeg(car));
        Assert.True(turned >= lowestDeg && turned <= highestDeg, $"turned {turned:F1}° at {speedKmh} km/h");
        // Still going where it points: a turn, not a spin.
        Assert.InRange(MathF.Abs(Rotations.DeltaAngle(CourseDeg(car), HeadingDeg(car))), 0f, 4f);
    }

    [Fact]
    public void Key_steering_reaches_its_lock_in_about_a_quarter_second()
    {
        using var track = new DrivingFixture();
        var car = Rolling(track, 10f);
        track.World.Input.SetAction(VehicleActions.SteerRight, true);
        track.Frames.Seconds(0.1f);
        var early = car.SteerAngleDeg;
        track.Frames.Seconds(0.2f);
        var settled = car.SteerAngleDeg;
        // Compares the angle at 0.1 s with the one at 0.3 s. If it settles at 30°, the early
        // reading must be below 18°, so a key that jumps straight to full lock fails.
        Assert.True(early < settled * 0.6f, $"{early:F1}° after 0.1 s of {settled:F1}°");
        Assert.True(settled > car.Handling.MaxSteerAngleDeg * 0.75f, $"lock {settled:F1}° at walking pace");
    }

    [Fact]
    public void The_handbrake_alone_locks_the_rear_wheels_and_stops_the_car_straight()
    {
        using var track = new DrivingFixture();
        var car = Rolling(track, 110f);
        var before = HeadingDeg(car);
        var start = car.SpeedMs;
        track.World.Input.SetAction(VehicleActions.Handbrake, true);
        track.Frames.Seconds(1.5f);
        // Average speed loss per second, expressed in g. At about 9.8 m/s² the 0.4 g limit means
        // losing some 5.9 m/s of the initial 30.6 in 1.5 s.
        var deceleration = (start - car.SpeedMs) / 1.5f / CarPhysics.Gravity;
        Assert.True(deceleration >= 0.4f, $"{deceleration:F2} g");
        // ToArray takes a snapshot; a lazy query would be read again after the three frames and
        // compare the new angles with themselves. Equal angles mean that the rear wheels did not
        // turn meanwhile.
        var rearSpin = car.Wheels.Where(w => w.IsRear).Select(w => w.SpinDeg).ToArray();
        track.Frames.Frames(3);
        Assert.Equal(rearSpin, car.Wheels.Where(w => w.IsRear).Select(w => w.SpinDeg).ToArray());
        Assert.InRange(MathF.Abs(Rotations.DeltaAngle(before, HeadingDeg(car))), 0f, 3f);
    }

    [Fact]
    public void The_handbrake_with_steering_turns_the_car_into_a_slide()
    {
        using var track = new DrivingFixture();
        var car = Rolling(track, 80f);
        track.World.Input.SetAction(VehicleActions.Handbrake, true);
        track.World.Input.SetAction(VehicleActions.SteerRight, true);
        var peak = 0f;
        for (var i = 0; i < 60; i++)
        {
            track.Frames.Frames(1);
            // Keeps the largest gap between course and heading over the 60 frames, as the slide
            // may peak well before the last one.
            peak = MathF.Max(peak, MathF.Abs(Rotations.DeltaAngle(CourseDeg(car), HeadingDeg(car))));
        }

        Assert.InRange(peak, 20f, 60f);
        Assert.True(car.SpeedKmh > 25f, $"slid to {car.SpeedKmh:F0} km/h");
        // A dot product of 0.98 allows about 11° of lean, so the slide must not tip the car over.
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.98f);
    }
}
