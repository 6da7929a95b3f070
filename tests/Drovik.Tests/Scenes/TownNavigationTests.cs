/*
 * Checks the town's lane graph, highway, and water by queries alone, without driving a car. The
 * mission locations must have a lane nearby that can be reached from the start point, the highway
 * must link up with the streets, its straights must be free of obstacles, and the harbour and sea
 * must lie inside water volumes. The tests share one loaded scene through the class fixture, so
 * they only read it.
 */
using System.Numerics;
using Drovik.Engine.Navigation;
using Drovik.Engine.Physics;
using Drovik.Game.Content.Town;

namespace Drovik.Tests.Scenes;

public sealed class TownNavigationTests : IClassFixture<GameplaySceneFixture>
{
    private const float BesideM = 12f;
    /// <summary>
    /// xUnit creates the fixture once for the class. A test that moved or removed something in this
    /// scene would affect the tests that run after it.
    /// </summary>
    private readonly GameplaySceneFixture _scenes;

    public TownNavigationTests(GameplaySceneFixture scenes) => _scenes = scenes;

    /// <summary>
    /// Static because xUnit reads member data without an instance, so the places come from
    /// TownSpots.Default and not from the loaded scene. Each is reduced to a name and two
    /// coordinates, which makes it a separate case that reports its own name on failure.
    /// </summary>
    public static TheoryData<string, float, float> MissionLocations()
    {
        var spots = TownSpots.Default;
        var data = new TheoryData<string, float, float>();
        void Add(Placement p) => data.Add(p.Name, p.Position.X, p.Position.Z);
        foreach (var p in spots.CarDestinations.Concat(spots.CarSlots).Concat(spots.ParkingBays).Concat(spots.VipShowcases))
        {
            Add(p);
        }

        foreach (var course in spots.Courses)
        {
            Add(course.Start);
            foreach (var (gate, _) in course.Gates)
            {
                Add(gate);
            }
        }

        Add(spots.CarJumpSpawnPos);
        Add(spots.Race.PlayerStart);
        Add(spots.Race.Finish);
        Add(spots.CareerStart);
        return data;
    }

    [Theory]
    [MemberData(nameof(MissionLocations))]
    public void Every_mission_location_is_beside_a_lane_the_start_point_reaches(string name, float x, float z)
    {
        var graph = _scenes.GamePlay.World.Navigation;
        var target = new Vector3(x, 0f, z);
        // The place itself may lie off the road, so it is first snapped to a lane point within 12
        // m, and the route is sought to that point.
        Assert.True(graph.TrySamplePosition(target, BesideM, (int)NavArea.All, out var onLane), $"{name}: no lane within {BesideM} m");
        var corners = new List<Vector3>();
        var start = TownSpots.Default.StartPoint.Position;
        Assert.True(graph.TryFindPath(start, onLane, (int)NavArea.All, corners), $"{name}: no route from the start point");
        // Success from TryFindPath is not taken as enough: the last corner must lie within 1 m of
        // the target, so a route that stops short fails.
        Assert.True(Vector3.Distance(corners[^1], onLane) < 1f);
    }

    [Fact]
    public void Traffic_can_drive_from_the_home_street_onto_the_highway_and_round_to_the_harbour()
    {
        var graph = _scenes.GamePlay.World.Navigation;
        var corners = new List<Vector3>();
        var home = TownSpots.Default.DummyCarMarkers[0].Position;
        var highway = RingHighway.PointAt(RingHighway.MidSideS(1) + 200f, RingHighway.LaneOffset(0, clockwise: true));
        // Both area kinds are needed because the route begins at a forecourt with no Road lane
        // within 5 m, as the last assertion shows.
        var roads = (int)(NavArea.Road | NavArea.Driveway);
        Assert.True(graph.TryFindPath(home, highway, roads, corners));
        Assert.True(graph.TryFindPath(highway, TownSpots.Default.CarDestinations[1].Position, roads, corners));

        // Traffic keeps to the streets: the forecourt is off its lanes.
        Assert.False(graph.TrySamplePosition(home, 5f, (int)NavArea.Road, out _));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_highway_straight_is_at_least_1200_m_of_clear_lanes(int side)
    {
        var physics = _scenes.GamePlay.World.Physics;
        var start = side * RingHighway.SideLengthM;
        for (var lane = 0; lane < RingHighway.LanesEachWay; lane++)
        {
            foreach (var clockwise in new[] { true, false })
            {
                // The ray starts 0.8 m above the road, so it clears the surface but meets
                // obstacles at car height. PointAt supplies the direction of travel, which lets
                // the same code test both carriageways.
                var from = RingHighway.PointAt(start, RingHighway.LaneOffset(lane, clockwise), out var direction) + new Vector3(0f, 0.8f, 0f);
                // The message is built even when the ray hits nothing, hence the null-conditional
                // access to the collider.
                Assert.False(physics.Raycast(from, direction, out var hit, 1200f), $"side {side} lane {lane}: {hit.Collider?.GameObject.Name} after {hit.Distance:0} m");
            }
        }
    }

    [Fact]
    public void The_harbour_and_the_sea_are_water_the_car_can_fall_into()
    {
        var content = _scenes.GamePlay.Content;
        var basin = TownPlan.HarbourBasin;
        // The point lies a metre below the surface at the middle of the basin, so a volume that
        // only touches the water level does not pass.
        var middle = new Vector3((basin.MinX + basin.MaxX) / 2f, TownPlan.WaterLevelY - 1f, (basin.MinZ + basin.MaxZ) / 2f);
        Assert.Contains(content.WaterVolumes, water => Contains(water.GetComponent<BoxCollider>()!, middle));
        var sea = new Vector3(TownPlan.SeaStartX + 30f, TownPlan.WaterLevelY - 1f, 0f);
        Assert.Contains(content.WaterVolumes, water => Contains(water.GetComponent<BoxCollider>()!, sea));

        // Nothing solid over the basin stops a car at street level from dropping in.
        Assert.False(_scenes.GamePlay.World.Physics.Raycast(new Vector3(middle.X, 0.5f, -100f), -Vector3.UnitY, out _, 1.8f));
    }

    /// <summary>
    /// Works in the box's local space, so a moved or rotated volume is handled too. Points on a
    /// face count as inside: a size of 10 accepts -5 to 5.
    /// </summary>
    private static bool Contains(BoxCollider box, Vector3 point)
    {
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var half = box.Size / 2f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}
