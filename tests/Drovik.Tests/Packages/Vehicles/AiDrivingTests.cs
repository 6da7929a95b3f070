/*
 * Checks the arithmetic behind the computer driver without running a car: corner angles, corner
 * and braking speeds, steering and pedals, as static AiDriving functions of plain numbers. Speeds
 * are in metres per second. The last test needs a world, because a WaypointRoute is a component,
 * and covers the order in which waypoints follow one another.
 */
using System.Numerics;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Packages.Vehicles;

public class AiDrivingTests
{
    [Theory]
    [InlineData(0f, 10f, 0f)]     // straight on
    [InlineData(10f, 10f, 45f)]   // half right
    [InlineData(10f, 0f, 90f)]    // square corner
    [InlineData(0f, -10f, 180f)]  // back the way it came
    public void Turn_angle_at_a_corner(float nextX, float nextZ, float expected)
    {
        // The approach runs along +Z into the origin, so (10, 10) lies 45 degrees off it. The next
        // point is raised by 5 to prove that height is ignored; otherwise the straight case would
        // give about 27 degrees.
        var from = new Vector3(0, 0, -10);
        var corner = Vector3.Zero;
        Assert.Equal(expected, AiDriving.TurnAngleDeg(from, corner, new Vector3(nextX, 5f, nextZ)), 2);
    }

    [Fact]
    public void Sharper_and_tighter_corners_are_taken_slower()
    {
        // A bend of 1 degree sets no limit at all, which callers must expect as infinity.
        Assert.True(float.IsPositiveInfinity(AiDriving.CornerSpeedMs(1f, 50f, 1.15f)));
        var gentle = AiDriving.CornerSpeedMs(30f, 50f, 1.15f);
        var square = AiDriving.CornerSpeedMs(90f, 50f, 1.15f);
        var hairpin = AiDriving.CornerSpeedMs(160f, 50f, 1.15f);
        var tightSquare = AiDriving.CornerSpeedMs(90f, 10f, 1.15f);
        Assert.True(gentle > square && square > hairpin, $"{gentle} {square} {hairpin}");
        Assert.True(tightSquare < square);
        Assert.True(hairpin >= AiDriving.MinCornerSpeedMs);
        // A square corner between 50 m legs: an arc of 25 m, about 54 km/h.
        Assert.InRange(square * 3.6f, 45f, 65f);
    }

    [Fact]
    public void Braking_room_allows_more_speed_the_farther_the_corner()
    {
        // With no distance left, the allowed speed is the corner speed itself.
        Assert.Equal(10f, AiDriving.SpeedToBrakeInTime(10f, 0f, 1f), 3);
        Assert.True(AiDriving.SpeedToBrakeInTime(10f, 50f, 1f) > AiDriving.SpeedToBrakeInTime(10f, 20f, 1f));
        // An unlimited corner speed must stay infinite, so a slight bend never causes braking.
        Assert.True(float.IsPositiveInfinity(AiDriving.SpeedToBrakeInTime(float.PositiveInfinity, 5f, 1f)));
    }

    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(10f, 10f, 1f)]    // 45° right with a 30° lock: full right
    [InlineData(-1f, 10f, -0.19f)]
    [InlineData(0f, 0f, 0f)]      // on the point: no steering
    public void Steering_towards_a_point(float x, float z, float expected)
    {
        // The result is the angle to the point divided by the lock, held within -1 to 1. For (-1,
        // 10) that is -5.7 / 30 = -0.19; for (10, 10) it is 45 / 30 = 1.5, cut to 1.
        Assert.Equal(expected, AiDriving.SteerTowards(new Vector3(x, 0f, z), 30f), 2);
    }

    [Theory]
    [InlineData(0f, 20f, 1f, 0f)]
    [InlineData(19.5f, 20f, 0.2f, 0f)]
    [InlineData(20.5f, 20f, 0f, 0f)]   // a little fast: coast
    [InlineData(30f, 20f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0f, 1f)]     // told to stop: holds the brake
    public void Pedals_bring_the_speed_to_the_target(float speed, float target, float throttle, float brake)
    {
        // Being 0.5 too fast means coasting at a target of 20 but full braking at a target of 0,
        // so stopping is a case of its own.
        var pedals = AiDriving.Pedals(speed, target);
        Assert.Equal(throttle, pedals.Throttle, 2);
        Assert.Equal(brake, pedals.Brake, 2);
    }

    [Fact]
    public void A_route_wraps_when_looped_and_stops_at_its_end_when_not()
    {
        using var world = new TestWorld();
        var route = world.World.CreateObject("Route").AddComponent<WaypointRoute>();
        route.SetPoints(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ });
        Assert.Equal(0, route.Next(2));
        Assert.Equal(2, route.Previous(0));
        route.Loop = false;
        // Without looping, both ends return their own index instead of wrapping or leaving the
        // range 0 to 2.
        Assert.Equal(2, route.Next(2));
        Assert.Equal(0, route.Previous(0));
    }
}
