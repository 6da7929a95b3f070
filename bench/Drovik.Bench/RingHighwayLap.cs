using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Content.Town;
using Drovik.Packages.Vehicles;

namespace Drovik.Bench;

/// <summary>A lap of the ring highway's second clockwise lane for a computer driver, so window runs repeat.</summary>
internal static class RingHighwayLap
{
    private const float PointSpacingM = 20f;
    private const float StartAlongM = RingHighway.StraightLengthM * 0.2f;

    /// <summary>Where a car starts the lap: on the first straight, just above the road, facing along it.</summary>
    public static Vector3 StartPosition(out Quaternion rotation)
    {
        var start = RingHighway.PointAt(StartAlongM, Lane, out var heading);
        rotation = Rotations.LookRotation(heading, Vector3.UnitY);
        return start + new Vector3(0f, 0.05f, 0f);
    }

    /// <summary>Puts a computer driver on <paramref name="car"/> that laps the highway at up to 150 km/h.</summary>
    public static void Drive(World world, GameObject car)
    {
        var route = world.CreateObject("BenchLap").AddComponent<WaypointRoute>();
        route.Loop = true;
        var points = new List<Vector3>();
        for (var s = 0f; s < RingHighway.LengthM; s += PointSpacingM)
        {
            points.Add(RingHighway.PointAt(s, Lane));
        }

        route.SetPoints(points);
        var driver = car.AddComponent<AiCarController>();
        driver.Route = route;
        driver.MaxSpeedKmh = 150f;
        driver.CurrentWaypointIndex = (int)(StartAlongM / PointSpacingM) + 2;
    }

    private static float Lane => RingHighway.LaneOffset(1, clockwise: true);
}
