/*
 * Tests the lines that show a route over the navigation lanes: the mission line on the road, its
 * counterpart for the map, and a plain line redrawn on a timer. A test lays one L-shaped lane,
 * places a start and a target, and lets frames pass so that the component queries the route and
 * fills its line strip. Moving an end and running more frames then shows how the line reacts. The
 * helper that adds points along a route is checked on its own as well.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Navigation;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Game.Guidance;

namespace Drovik.Tests.Guidance;

public class RouteLineTests
{
    // An L-shaped road: the route from one end to the other has three corners.
    private static readonly Vector3[] Road = { Vector3.Zero, new(50f, 0f, 0f), new(50f, 0f, 50f) };

    [Fact]
    public void The_mission_line_is_the_corners_and_the_target_each_raised_by_its_offset()
    {
        using var test = new TestWorld();
        // The lane must exist before the frames run, since the route query has nothing else to
        // walk on.
        test.World.Navigation.AddLane(Road, NavArea.Road);
        var path = Drawer(test, Vector3.Zero, Road[2]);

        test.Frames(3);

        var points = path.lineRenderer!.Points;
        // Three corners and the target make four points. The route ends at the target, so the last
        // corner and the target fall in the same place.
        Assert.Equal(4, points.Count);
        Assert.Equal(Road[0] + path.offset, points[0]);
        Assert.Equal(Road[1] + path.offset, points[1]);
        Assert.Equal(Road[2] + path.offset, points[3]);
        Assert.True(path.ofset < 0f, "the dashes scroll towards the target");
    }

    [Fact]
    public void A_failed_query_keeps_the_last_line()
    {
        using var test = new TestWorld();
        test.World.Navigation.AddLane(Road, NavArea.Road);
        var path = Drawer(test, Vector3.Zero, Road[2]);
        test.Frames(3);

        // This point is far from the lane, so no route is found. Keeping the four old points
        // avoids a line that vanishes whenever a query fails.
        path.destination!.Position = new Vector3(500f, 0f, 500f);
        test.Frames(3);

        Assert.Equal(4, path.lineRenderer!.PositionCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_line_hides_near_its_target_and_returns_unless_it_is_removed_once_reached(bool removeAfterReach)
    {
        using var test = new TestWorld();
        test.World.Navigation.AddLane(Road, NavArea.Road);
        // The start is 5 m from the target, near enough to hide the line when the distance factor
        // is on.
        var path = Drawer(test, new Vector3(50f, 0f, 45f), Road[2]);
        path.UseDistanceFactor = true;
        path.RemoveAfterReach = removeAfterReach;

        test.Frames(3);
        Assert.False(path.lineRenderer!.Enabled);

        // Moving far away brings the line back only if reaching was not made final; with removal
        // on, the reached flag stays set and the line stays hidden.
        path.player!.Position = new Vector3(10f, 0f, 0f);
        test.Frames(3);
        Assert.Equal(!removeAfterReach, path.lineRenderer.Enabled);
        Assert.Equal(removeAfterReach, path.IsReached);
    }

    [Fact]
    public void The_map_line_densifies_three_corners_into_eleven_points_lifted_over_the_ground()
    {
        using var test = new TestWorld();
        test.World.Navigation.AddLane(Road, NavArea.Road);
        var ground = test.Create("Ground");
        // The box is 1 m tall and centred at -0.5, so its top is at height 0 and a lifted point
        // has just the lift as its height.
        ground.Transform.Position = new Vector3(25f, -0.5f, 25f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var map = MapLineBetween(test, Vector3.Zero, Road[2]);
        // Puts the line's object at 40 m to show that the points follow the ground below it and
        // not the object's own height.
        map.position = new Vector3(0f, 40f, 0f);

        test.Frames(3);

        var points = map.lineRenderer!.Points;
        // Two stretches of five points and the final corner make 11. A 50 m stretch in five steps
        // puts the second point at x = 10.
        Assert.Equal(11, points.Count);
        Assert.All(points, p => Assert.Equal(MapLine.GroundLift, p.Y, 3));
        Assert.Equal(new Vector3(10f, 0.2f, 0f), points[1]);
        Assert.Equal(40f, map.Transform.Position.Y);
        Assert.True(map.textureOffset > 0f);
    }

    [Fact]
    public void The_map_line_empties_when_its_ends_are_two_metres_apart()
    {
        using var test = new TestWorld();
        test.World.Navigation.AddLane(Road, NavArea.Road);
        var map = MapLineBetween(test, Vector3.Zero, Road[2]);
        test.Frames(3);
        // Makes sure a line was drawn first; otherwise an empty line at the end would prove
        // nothing.
        Assert.NotEqual(0, map.lineRenderer!.PositionCount);

        // The target is at z = 50, so this start leaves 2 m between the ends, where the line is
        // cleared and marked inactive.
        map.startPoint!.Transform.Position = new Vector3(50f, 0f, 48f);
        test.Frames(2);

        Assert.Equal(0, map.lineRenderer.PositionCount);
        Assert.False(map.isLineActive);
    }

    /// <summary>
    /// The count is factor × (corners - 1) + 1, so 5 and 3 give 11. A factor of zero or less adds
    /// nothing and leaves the last corner; without corners the result is empty.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 11)]
    [InlineData(1, 3, 3)]
    [InlineData(0, 3, 1)]
    [InlineData(-2, 3, 1)]
    [InlineData(5, 1, 1)]
    [InlineData(5, 0, 0)]
    public void Densifying_gives_factor_points_per_stretch_and_the_last_corner(int factor, int corners, int expected)
    {
        var input = Road.Take(corners).ToList();
        var points = new List<Vector3>();

        RoutePoints.Densify(input, factor, points);

        Assert.Equal(expected, points.Count);
        // An empty input has no last element to index, so the end is compared only when there is a
        // corner.
        if (corners > 0)
        {
            Assert.Equal(input[^1], points[^1]);
        }
    }

    [Fact]
    public void The_plain_route_line_redraws_ten_times_a_second_until_stopped()
    {
        using var test = new TestWorld();
        test.World.Navigation.AddLane(Road, NavArea.Road);
        var obj = test.Create("Line");
        obj.AddComponent<LineStrip>();
        var player = test.Create("Player").Transform;
        var draw = obj.AddComponent<NavmeshPathDraw>();
        draw.Player = player;
        draw.destination = test.World.CreateObject("Target", Road[2]).Transform;
        draw.Draw();
        // Draw fills the line at once, before any frame has run.
        Assert.Equal(3, draw.lr!.PositionCount);

        player.Position = new Vector3(50f, 0f, 0f);
        // This is longer than one 0.1 s interval, so a redraw must have happened. From the bend
        // only two corners remain.
        test.Seconds(0.15f);
        Assert.Equal(2, draw.lr.PositionCount);

        draw.Stop();
        player.Position = Vector3.Zero;
        // Half a second would hold several redraws, so an empty line shows that stopping ended the
        // timer as well as clearing the points.
        test.Seconds(0.5f);
        Assert.Equal(0, draw.lr.PositionCount);
        // No material was assigned here, so the component must supply one itself.
        Assert.NotNull(draw.lr.Material);
    }

    /// <summary>
    /// Builds a mission line with its ends set before any frame runs. The ends are transforms, so a
    /// test can move them and the next query sees the change.
    /// </summary>
    private static PathDrawer Drawer(TestWorld test, Vector3 from, Vector3 to)
    {
        var obj = test.Create("Path");
        var path = obj.AddComponent<PathDrawer>();
        path.lineRenderer = obj.AddComponent<LineStrip>();
        path.lineRenderer.Material = new Material("Route", Vector4.One);
        path.player = test.World.CreateObject("Player", from).Transform;
        path.destination = test.World.CreateObject("Target", to).Transform;
        return path;
    }

    /// <summary>
    /// Does the same for the map line, whose ends are game objects instead of transforms.
    /// </summary>
    private static MapLine MapLineBetween(TestWorld test, Vector3 from, Vector3 to)
    {
        var obj = test.Create("MapLine");
        var map = obj.AddComponent<MapLine>();
        map.lineRenderer = obj.AddComponent<LineStrip>();
        map.lineRenderer.Material = new Material("Map", Vector4.One);
        map.startPoint = test.World.CreateObject("Start", from);
        map.endPoint = test.World.CreateObject("End", to);
        return map;
    }
}
