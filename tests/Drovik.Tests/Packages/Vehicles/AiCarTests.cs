/*
 * Drives computer-controlled cars through a simulated world and checks how they behave over whole
 * journeys rather than frame by frame. MakeAiCar spawns a non-player car, builds a WaypointRoute
 * on its own object and hands it to an AiCarController. The tests then advance the shared
 * DrivingFixture in simulated time and read speed, position and route progress back from the
 * controller. Route and limits are set before the first frame runs.
 */
using System.Numerics;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Packages.Vehicles;

public class AiCarTests : IDisposable
{
    private readonly DrivingFixture _track = new();

    private AiCarController MakeAiCar(Vector3 position, float yawDeg, params Vector3[] route)
    {
        var car = _track.SpawnCar(position, yawDeg: yawDeg, player: false);
        var routeObject = _track.World.CreateObject("Route");
        var waypoints = routeObject.AddComponent<WaypointRoute>();
        waypoints.SetPoints(route);
        var ai = car.GameObject.AddComponent<AiCarController>();
        ai.Route = waypoints;
        return ai;
    }

    [Fact]
    public void A_computer_car_completes_a_loop_slowing_for_its_corners_within_its_speed_limit()
    {
        // Long legs to reach the limit on; short ones make the corners tight.
        var route = new[] { new Vector3(0, 0, 250), new Vector3(60, 0, 250), new Vector3(60, 0, 0), new Vector3(0, 0, 0) };
        var ai = MakeAiCar(new Vector3(0, 0.05f, 10), 0f, route);
        ai.MaxSpeedKmh = 90f;
        var topSpeed = 0f;
        var outside = 0f;
        var cornerSpeed = float.MaxValue;
        // The stop condition doubles as the sampler: whenever it is evaluated it updates the
        // extremes asserted below.
        var lap = _track.Frames.SecondsUntil(() =>
        {
            var car = ai.Car!;
            topSpeed = MathF.Max(topSpeed, car.SpeedKmh);
            var p = car.Transform.Position;
            // Measures how far the car is outside the 60 by 250 m rectangle. At (63, 100) the
            // sides give -63, 3, -100 and -150, so the result is 3; inside, it stays at the
            // initial 0.
            outside = MathF.Max(outside, MathF.Max(MathF.Max(-p.X, p.X - 60f), MathF.Max(-p.Z, p.Z - 250f)));
            if (Vector3.Distance(p, route[1]) < 30f)
            {
                cornerSpeed = MathF.Min(cornerSpeed, car.SpeedKmh);
            }

            return ai.LapsCompleted >= 1 && ai.CurrentWaypointIndex >= 1;
        }, 90f);

        // The rectangle is 620 m round, about 25 s at 90 km/h, which leaves time for slow corners.
        Assert.InRange(lap, 15f, 60f);
        Assert.InRange(topSpeed, 80f, 92f);
        Assert.True(cornerSpeed < 65f, $"took the corner at {cornerSpeed:F0} km/h");
        // It cuts inside the corners but never runs wide of the square.
        Assert.True(outside < 5f, $"ran {outside:F1} m wide");
        // A dot product of 0.98 allows a tilt of about 11 degrees, so a rolled car fails.
        Assert.True(Vector3.Dot(ai.Transform.Up, Vector3.UnitY) > 0.98f);
    }

    [Fact]
    public void A_computer_car_stops_behind_a_stopped_car_then_pulls_round_it()
    {
        var route = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 400), new Vector3(0, 0, 800) };
        var ai = MakeAiCar(new Vector3(0, 0.05f, 5), 0f, route);
        ai.MaxSpeedKmh = 80f;
        var blocker = _track.SpawnCar(new Vector3(0, 0.05f, 120), player: false);
        blocker.BrakeInput = 1f;
        var closest = float.MaxValue;
        _track.Frames.SecondsUntil(() =>
        {
            closest = MathF.Min(closest, blocker.Transform.Position.Z - ai.Transform.Position.Z);
            // The position check matters because the car also stands still at its start, z = 5;
            // without it the wait could end at once.
            return ai.Car!.SpeedMs < 0.3f && ai.Transform.Position.Z > 60f;
        }, 30f);
        Assert.InRange(closest, 5.5f, 12f);

        var passed = _track.Frames.SecondsUntil(() => ai.Transform.Position.Z > blocker.Transform.Position.Z + 10f, 40f);
        Assert.True(passed > 0f, "never got past the stopped car");
        Assert.True(Vector3.Distance(blocker.Transform.Position, new Vector3(0, 0, 120)) < 1f, "pushed the stopped car aside");
    }

    [Fact]
    public void Disabling_the_driver_brakes_and_index_zero_restarts_the_route()
    {
        var route = new[] { new Vector3(0, 0, 100), new Vector3(0, 0, 300) };
        var ai = MakeAiCar(new Vector3(0, 0.05f, 0), 0f, route);
        _track.Frames.Seconds(4f);
        Assert.True(ai.Car!.SpeedKmh > 30f);
        ai.Enabled = false;
        _track.Frames.Seconds(5f);
        Assert.InRange(ai.Car.SpeedKmh, -0.5f, 0.5f);

        // The index is set while the driver is off, then a few frames run to show that enabling it
        // keeps index 0.
        ai.CurrentWaypointIndex = 0;
        ai.Enabled = true;
        _track.Frames.Seconds(0.1f);
        Assert.Equal(0, ai.CurrentWaypointIndex);
    }

    [Fact]
    public void An_open_route_ends_with_the_car_stopped_at_its_last_point()
    {
        var route = new[] { new Vector3(0, 0, 60), new Vector3(0, 0, 160) };
        var ai = MakeAiCar(new Vector3(0, 0.05f, 0), 0f, route);
        ai.Route!.Loop = false;
        var done = _track.Frames.SecondsUntil(() => ai.Finished, 40f);
        Assert.True(done > 0f);
        // Finishing the route comes before standing still, so the car gets time to brake. It may
        // rest up to 20 m short of the last point or 40 m beyond.
        _track.Frames.Seconds(6f);
        Assert.InRange(ai.Car!.SpeedKmh, -0.5f, 0.5f);
        Assert.InRange(ai.Transform.Position.Z, 140f, 200f);
    }

    public void Dispose() => _track.Dispose();
}
