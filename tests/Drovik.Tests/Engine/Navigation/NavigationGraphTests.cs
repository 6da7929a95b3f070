/*
 * Builds small lane graphs whose shortest routes can be worked out by hand, then checks path
 * finding, position sampling and lane queries against those figures. Points lie on the XZ plane
 * through P, and path results arrive as a list of corners that Length adds up. Where no hand
 * figure exists, a seeded random graph is compared with a plain loop over its lanes. Lanes have to
 * be added before a query, since the links between them come from how close their points lie.
 */
using System.Numerics;
using Drovik.Engine.Navigation;

namespace Drovik.Tests.Engine.Navigation;

public sealed class NavigationGraphTests
{
    /// <summary>
    /// -1 has its bits all set, so ANDing it with an area leaves that area unchanged.
    /// </summary>
    private const int All = -1;

    private static Vector3 P(float x, float z) => new(x, 0f, z);

    /// <summary>
    /// Adds the distances between neighbouring corners; a list of zero or one corner gives 0.
    /// </summary>
    private static float Length(List<Vector3> corners)
    {
        var total = 0f;
        for (var i = 1; i < corners.Count; i++)
        {
            total += Vector3.Distance(corners[i - 1], corners[i]);
        }

        return total;
    }

    [Fact]
    public void A_path_between_two_lanes_turns_at_their_junction_and_ends_on_the_graph()
    {
        var graph = new NavigationGraph();
        graph.AddLane(new[] { P(0, 0), P(50, 0), P(100, 0) }, NavArea.Road);
        // Starts half a unit away from the first lane's end, so the two join by nearness and not
        // by an equal point.
        graph.AddLane(new[] { P(100.5f, 0), P(100.5f, 100) }, NavArea.Road);
        var corners = new List<Vector3>();

        Assert.True(graph.TryFindPath(P(10, 3), P(97, 60), All, corners));

        // The start snaps from (10, 3) to (10, 0), the path turns at the junction, and the end
        // snaps from x = 97 to the second lane at x = 100.5.
        Assert.Equal(3, corners.Count);
        Assert.Equal(P(10, 0), corners[0]);
        Assert.Equal(100.5f, corners[1].X, 3);
        Assert.Equal(0f, corners[1].Z, 3);
        Assert.True(Vector3.Distance(P(100.5f, 60), corners[2]) < 1e-4f, $"ends at {corners[2]}");
    }

    /// <summary>
    /// The ring is 400 long. Going from x = 10 to x = 5 is 5 units against its direction, or 400 -
    /// 5 = 395 the long way round when one-way.
    /// </summary>
    public static TheoryData<bool, float> OneWayRows => new()
    {
        // one-way ring, expected length from (10, 0) back to (5, 0)
        { false, 5f },
        { true, 400f - 5f },
    };

    [Theory]
    [MemberData(nameof(OneWayRows))]
    public void One_way_lanes_are_only_driven_along_their_direction(bool oneWay, float expectedLength)
    {
        var graph = new NavigationGraph();
        // Repeating the first point at the end closes the ring; without it the one-way route would
        // have no way back to the start.
        graph.AddLane(new[] { P(0, 0), P(100, 0), P(100, 100), P(0, 100), P(0, 0) }, NavArea.Road, oneWay);
        var corners = new List<Vector3>();

        Assert.True(graph.TryFindPath(P(10, 0), P(5, 0), All, corners));

        Assert.Equal(expectedLength, Length(corners), 2);
    }

    /// <summary>
    /// The road goes round three sides of the square, 3 × 100 = 300, while the walkway runs
    /// straight across for 100. With both allowed the shorter one wins.
    /// </summary>
    public static TheoryData<int, bool, float> AreaRows => new()
    {
        // area mask, found, length from (0, 0) to (100, 0)
        { All, true, 100f },
        { (int)NavArea.Road, true, 300f },
        { (int)NavArea.Walkway, true, 100f },
    };

    [Theory]
    [MemberData(nameof(AreaRows))]
    public void The_area_mask_chooses_which_ways_a_path_may_use(int mask, bool found, float expectedLength)
    {
        var graph = new NavigationGraph();
        graph.AddLane(new[] { P(0, 0), P(0, 100), P(100, 100), P(100, 0) }, NavArea.Road);
        graph.AddLane(new[] { P(0, 0), P(100, 0) }, NavArea.Walkway);

        // The list starts with a leftover corner that the search has to clear; if kept, it would
        // add about 1.41 to the length.
        var corners = new List<Vector3> { P(-1, -1) };
        Assert.Equal(found, graph.TryFindPath(P(0, 0), P(100, 0), mask, corners));

        Assert.Equal(expectedLength, Length(corners), 2);
    }

    [Fact]
    public void A_lane_ending_part_way_along_another_joins_it_there()
    {
        var graph = new NavigationGraph();
        graph.AddLane(new[] { P(0, 0), P(100, 0) }, NavArea.Road);
        // Ends 0.5 short of the middle of the first lane, where that lane has no point of its own,
        // so the join must split it at x = 40.
        graph.AddLane(new[] { P(40, 50), P(40, 0.5f) }, NavArea.Road);
        var corners = new List<Vector3>();

        Assert.True(graph.TryFindPath(P(40, 45), P(90, 0), All, corners));

        Assert.Equal(3, corners.Count);
        Assert.Equal(40f, corners[1].X, 2);
        // 45 along the side lane and 50 along the main one make 95. The comparison is to whole
        // units because of the half-unit gap at the join.
        Assert.Equal(45f + 50f, Length(corners), 0);
    }

    [Fact]
    public void The_shortest_way_through_a_street_grid_is_found()
    {
        var graph = new NavigationGraph();
        const int Blocks = 12;
        const float Spacing = 40f;
        // Lays 13 lines in both directions, cut into 12 one-block lanes each: 2 × 13 × 12 = 312
        // lanes that connect at the crossings.
        for (var i = 0; i <= Blocks; i++)
        {
            for (var j = 0; j < Blocks; j++)
            {
                graph.AddLane(new[] { P(i * Spacing, j * Spacing), P(i * Spacing, (j + 1) * Spacing) }, NavArea.Road);
                graph.AddLane(new[] { P(j * Spacing, i * Spacing), P((j + 1) * Spacing, i * Spacing) }, NavArea.Road);
            }
        }

        var corners = new List<Vector3>();
        // A fixed seed makes the same 50 pairs come up on each run.
        var random = new Random(3);
        for (var trial = 0; trial < 50; trial++)
        {
            var a = P(random.Next(Blocks + 1) * Spacing, random.Next(Blocks + 1) * Spacing);
            var b = P(random.Next(Blocks + 1) * Spacing, random.Next(Blocks + 1) * Spacing);
            Assert.True(graph.TryFindPath(a, b, All, corners));
            // In a full grid the shortest way is the sum of both axis distances: (0, 0) to (80,
            // 120) is 200 whichever turns are taken. Equal ends give 0.
            Assert.Equal(MathF.Abs(a.X - b.X) + MathF.Abs(a.Z - b.Z), Length(corners), 1);
            // Both ends are crossings of the grid, so snapping must leave them exactly where they
            // are.
            Assert.Equal(a, corners[0]);
            Assert.Equal(b, corners[^1]);
        }
    }

    [Fact]
    public void Paths_fail_with_no_corners_when_an_end_is_off_the_graph_or_unconnected()
    {
        var graph = new NavigationGraph();
        graph.AddLane(new[] { P(0, 0), P(100, 0) }, NavArea.Road);
        graph.AddLane(new[] { P(0, 300), P(100, 300) }, NavArea.Road);
        var corners = new List<Vector3>();

        // The end lies 60 from the nearest lane, beyond the default snap distance.
        Assert.False(graph.TryFindPath(P(0, 0), P(50, 60), All, corners));
        Assert.Empty(corners);
        // This end is on a lane, but that lane is 300 away from the first and nothing links them.
        Assert.False(graph.TryFindPath(P(0, 0), P(50, 300), All, corners));
        Assert.Empty(corners);
        Assert.False(new NavigationGraph().TryFindPath(P(0, 0), P(1, 0), All, corners));

        // Raising the snap distance to 70 brings the point 60 away within reach, so the same query
        // now succeeds.
        graph.PathSnapDistance = 70f;
        Assert.True(graph.TryFindPath(P(0, 0), P(50, 60), All, corners));
    }

    [Fact]
    public void Start_and_end_on_one_lane_give_a_straight_two_corner_path()
    {
        var graph = new NavigationGraph();
        graph.AddLane(new[] { P(0, 0), P(100, 0) }, NavArea.Road);
        var corners = new List<Vector3>();

        // The ends lie one unit to either side of the lane and both snap onto it.
        Assert.True(graph.TryFindPath(P(20, 1), P(60, -1), All, corners));
        Assert.Equal(2, corners.Count);
        Assert.True(Vector3.Distance(P(20, 0), corners[0]) < 1e-4f);
        Assert.True(Vector3.Distance(P(60, 0), corners[1]) < 1e-4f);

        // A path from a point to itself still succeeds and has two corners, with zero length
        // between them.
        Assert.True(graph.TryFindPath(P(60, 0), P(60, 0), All, corners));
        Assert.Equal(2, corners.Count);
    }

    [Fact]
    public void Sampling_finds_the_nearest_point_within_reach_on_the_mask()
    {
        var graph = new NavigationGraph();
        graph.AddLane(new[] { P(0, 0), P(100, 0) }, NavArea.Road);
        graph.AddLane(new[] { P(0, 10), P(100, 10) }, NavArea.Walkway);

        // The height counts too: the road is √(2² + 3²) ≈ 3.6 away and the walkway √(2² + 7²) ≈
        // 7.3. Both are within 10, so the nearer one is taken.
        Assert.True(graph.TrySamplePosition(new Vector3(30f, 2f, 3f), 10f, All, out var point));
        Assert.True(Vector3.Distance(P(30, 0), point) < 1e-4f);
        // The mask rules out the road 3 away, leaving the walkway 7 away.
        Assert.True(graph.TrySamplePosition(new Vector3(30f, 0f, 3f), 10f, (int)NavArea.Walkway, out point));
        Assert.True(Vector3.Distance(P(30, 10), point) < 1e-4f);
        // The nearest lane is 20 away, beyond the reach of 10; on failure the out point is the
        // position asked about.
        Assert.False(graph.TrySamplePosition(new Vector3(30f, 0f, 30f), 10f, All, out point));
        Assert.Equal(new Vector3(30f, 0f, 30f), point);
        // An infinite reach must work too, without a search that widens forever. The nearest point
        // is the walkway's far end.
        Assert.True(graph.TrySamplePosition(new Vector3(5000f, 0f, 5000f), float.PositiveInfinity, All, out point));
        Assert.Equal(P(100, 10), point);
    }

    [Fact]
    public void The_grid_search_agrees_with_testing_every_lane()
    {
        var graph = new NavigationGraph();
        var random = new Random(5);
        for (var i = 0; i < 300; i++)
        {
            var start = P(random.NextSingle() * 800f, random.NextSingle() * 800f);
            var points = new List<Vector3> { start };
            for (var k = 0; k < 3; k++)
            {
                // Steps go up to 40 either way on both axes, so lanes can run out of the 800
                // square and into negative coordinates.
                points.Add(points[^1] + P(random.NextSingle() * 80f - 40f, random.NextSingle() * 80f - 40f));
            }

            graph.AddLane(points, i % 3 == 0 ? NavArea.Walkway : NavArea.Road);
        }

        for (var trial = 0; trial < 300; trial++)
        {
            var position = new Vector3(random.NextSingle() * 1000f - 100f, random.NextSingle() * 4f, random.NextSingle() * 1000f - 100f);
            // Alternating by 2 and by 3 covers the four pairings of mask and reach.
            var mask = trial % 2 == 0 ? All : (int)NavArea.Road;
            var reach = trial % 3 == 0 ? float.PositiveInfinity : 30f;
            // Stays infinite if no lane matches the mask. An infinite reach would then count as
            // found, so the comparison below relies on the graph holding lanes of both areas,
            // which the loop above sees to.
            var expected = float.PositiveInfinity;
            foreach (var lane in graph.Lanes)
            {
                if (((int)lane.Area & mask) != 0)
                {
                    expected = MathF.Min(expected, Vector3.Distance(lane.ClosestPoint(position, out _), position));
                }
            }

            var found = graph.TrySamplePosition(position, reach, mask, out var point);
            Assert.Equal(expected <= reach, found);
            if (found)
            {
                Assert.Equal(expected, Vector3.Distance(point, position), 3);
            }
        }
    }

    [Fact]
    public void Lanes_know_their_successors_and_points_along_them()
    {
        var graph = new NavigationGraph();
        // Runs towards +Z and ends at (0, 100). The next two lanes start 0.3 and 0.2 away from
        // there, near enough to become its successors.
        var south = graph.AddLane(new[] { P(0, 0), P(0, 100) }, NavArea.Road, oneWay: true);
        var east = graph.AddLane(new[] { P(0.3f, 100), P(100, 100) }, NavArea.Road, oneWay: true);
        var west = graph.AddLane(new[] { P(0, 100.2f), P(-100, 100) }, NavArea.Road, oneWay: true);
        var walkway = graph.AddLane(new[] { P(0, -200), P(0, -300) }, NavArea.Walkway);

        // Sorting by Index keeps the test from depending on the order in which successors are
        // stored.
        Assert.Equal(new[] { east, west }, south.Next.OrderBy(l => l.Index));
        Assert.Equal(new[] { south }, east.Previous);
        Assert.Empty(east.Next);

        Assert.Same(east, graph.NearestLane(new Vector3(50f, 0f, 97f)));
        Assert.Same(walkway, graph.NearestLane(new Vector3(1f, 0f, -190f)));
        // The walkway is about 10 away and this lane 190, so it is returned purely because the
        // mask excludes the walkway.
        Assert.Same(south, graph.NearestLane(new Vector3(1f, 0f, -190f), (int)NavArea.Road));
        // The position is 2 to the side of the lane; the distance along it is measured from its
        // first point, here 40.
        Assert.True(graph.TryGetNearestLane(new Vector3(2f, 0f, 40f), 5f, All, out var lane, out var along));
        Assert.Same(south, lane);
        Assert.Equal(40f, along, 3);
        Assert.True(Vector3.Distance(P(0, 40), south.PointAt(along)) < 1e-4f);
        Assert.Equal(Vector3.UnitZ, south.DirectionAt(along));
        // A distance beyond the lane's length of 100 is clamped to its last point.
        Assert.Equal(P(0, 100), south.PointAt(1000f));
        Assert.Equal(100f, south.Length, 3);
    }

    [Fact]
    public void Bad_lanes_are_refused_with_a_reason()
    {
        var graph = new NavigationGraph();

        // Three reasons for refusal: a lane without length, a coordinate that is not a number, and
        // an area with no bits, which no mask could match.
        Assert.Throws<ArgumentException>(() => graph.AddLane(new[] { P(1, 1), P(1, 1) }, NavArea.Road));
        Assert.Throws<ArgumentException>(() => graph.AddLane(new[] { P(0, 0), new Vector3(float.NaN, 0f, 0f) }, NavArea.Road));
        Assert.Throws<ArgumentException>(() => graph.AddLane(new[] { P(0, 0), P(1, 0) }, NavArea.None));
        // A refused lane must leave nothing behind in the graph.
        Assert.Empty(graph.Lanes);
        Assert.False(graph.TrySamplePosition(Vector3.Zero, 10f, All, out _));
    }
}
