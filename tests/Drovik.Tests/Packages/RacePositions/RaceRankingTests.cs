/*
 * Checks how racers are ranked by their distance along a route, on an open course and on a loop,
 * and how the place is shown as text. Each test builds a ranking over the same 100 m square, puts
 * racers at chosen points, calls Rank and reads the places and progress, so the expected metres
 * can be worked out by hand. Progress is brought up to date by Rank, which must therefore run
 * again after a racer is moved; the display test leaves that to the world's frames.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Packages.RacePositions;

namespace Drovik.Tests.Packages.RacePositions;

public class RaceRankingTests : IDisposable
{
    // A 100 m square loop, anticlockwise seen from above: (0,0) → (100,0) → (100,100) → (0,100).
    private static readonly Vector3[] Square = { new(0, 0, 0), new(100, 0, 0), new(100, 0, 100), new(0, 0, 100) };

    private readonly TestWorld _world = new();

    private World World => _world.World;

    /// <summary>
    /// The order of the positions gives the racer index, so the first one passed is racer 0. With
    /// loop false the side from (0,100) back to the start is not part of the route.
    /// </summary>
    private RaceRanking MakeRanking(bool loop, params Vector3[] racerPositions)
    {
        var ranking = World.CreateObject("Rps").AddComponent<RaceRanking>();
        ranking.SetRoute(Square, loop);
        for (var i = 0; i < racerPositions.Length; i++)
        {
            ranking.SetRacer(i, World.CreateObject("Racer" + i, racerPositions[i]).Transform);
        }

        return ranking;
    }

    [Fact]
    public void Ranks_by_distance_along_the_route_not_by_straight_line_to_the_start()
    {
        // Racer 1 is nearer the start as the crow flies but has come round three sides.
        var ranking = MakeRanking(loop: false, new Vector3(50, 0, 1), new Vector3(10, 0, 99), new Vector3(100, 0, 30));
        ranking.Rank();
        Assert.Equal(3, ranking.PositionOf(0));
        Assert.Equal(1, ranking.PositionOf(1));
        Assert.Equal(2, ranking.PositionOf(2));
        // Racer 1 lies beside the third side, 90 m along it: 100 + 100 + 90 = 290. Racer 2 is at
        // 130 and racer 0 at 50. A precision of 0 compares whole metres.
        Assert.Equal(290f, ranking.ProgressOf(1), 0);
    }

    [Fact]
    public void On_an_open_route_a_grid_behind_the_first_point_ranks_by_who_is_nearer_it()
    {
        var ranking = MakeRanking(loop: false, new Vector3(-30, 0, 0), new Vector3(-10, 0, 2), new Vector3(-20, 0, -2));
        ranking.Rank();
        Assert.Equal((3, 1, 2), (ranking.PositionOf(0), ranking.PositionOf(1), ranking.PositionOf(2)));
        // Progress goes negative before the first point, measured along the line of the first leg,
        // so -10 leads -20 and -30.
        Assert.Equal(-30f, ranking.ProgressOf(0), 0);
    }

    [Fact]
    public void On_a_loop_a_racer_a_lap_ahead_leads_and_backing_over_the_line_takes_the_lap_away()
    {
        var ranking = MakeRanking(loop: true, new Vector3(5, 0, 0), new Vector3(60, 0, 0));
        var leader = ranking.Racers[0]!;
        ranking.Rank();
        Assert.Equal(2, ranking.PositionOf(0));

        // Racer 0 drives a whole lap, frame by frame.
        foreach (var p in new[] { new Vector3(100, 0, 50), new Vector3(50, 0, 100), new Vector3(0, 0, 50), new Vector3(0, 0, 5), new Vector3(10, 0, 0) })
        {
            // Progress runs 5, 150, 250, 350, 395 and then 410. Rank is called at each stop, so
            // the step from 395 over the line is seen as a new lap of 400 m and not as a fall back
            // to 10.
            leader.Position = p;
            ranking.Rank();
        }

        Assert.Equal(1, ranking.PositionOf(0));
        Assert.Equal(410f, ranking.ProgressOf(0), 0);

        leader.Position = new Vector3(0, 0, 10);
        ranking.Rank();
        // The point is 390 m round the square. Backing over the line takes the lap off again,
        // where keeping it would give 790.
        Assert.Equal(390f, ranking.ProgressOf(0), 0);
    }

    [Fact]
    public void Missing_and_destroyed_racers_rank_last()
    {
        var ranking = MakeRanking(loop: false, new Vector3(10, 0, 0), new Vector3(20, 0, 0));
        // Filling slot 3 leaves slot 2 empty as well, which makes four racers, three of them
        // without a live transform.
        ranking.SetRacer(3, null);
        ranking.Racers[1]!.GameObject.Destroy();
        ranking.Rank();
        Assert.Equal(1, ranking.PositionOf(0));
        Assert.Equal(4, ranking.RacerCount);
        // Sorted first, because the order among the missing racers is not laid down; they only
        // have to share places 2 to 4.
        Assert.Equal(new[] { 2, 3, 4 }, new[] { ranking.PositionOf(1), ranking.PositionOf(2), ranking.PositionOf(3) }.OrderBy(p => p));
        // An index beyond the racers gives 0, which is no real place, and does not throw.
        Assert.Equal(0, ranking.PositionOf(7));
    }

    [Fact]
    public void The_display_shows_the_player_place_and_count()
    {
        var ranking = MakeRanking(loop: false, new Vector3(10, 0, 0), new Vector3(20, 0, 0), new Vector3(5, 0, 0), new Vector3(30, 0, 0));
        var label = World.CreateObject("RacePositions").AddComponent<Text>();
        var display = label.GameObject.AddComponent<RacePositionDisplay>();
        display.Ranking = ranking;
        _world.Frames(1);
        // Racer 0 at 10 m is behind those at 20 and 30 m, hence third of four. Running a frame is
        // enough; the test never calls Rank itself.
        Assert.Equal("3/4", label.Value);
        ranking.Racers[0]!.Position = new Vector3(50, 0, 0);
        _world.Frames(1);
        Assert.Equal("1/4", label.Value);
    }

    public void Dispose() => _world.Dispose();
}
