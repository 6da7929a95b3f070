/*
 * Checks the mission rules as plain functions, without a world or a scene: which missions are
 * listed and offered, when a speed, jump, parking or ram counts, how rewards are drawn and how
 * texts are worded. The catalogue tests share the Catalogue helper, whose rows are then addressed
 * by position, so a change in row order breaks several tests at once. Random choices use fixed
 * seeds, and most of the remaining cases sit on or beside a limit to pin down which side it
 * belongs to.
 */
using Drovik.Game.Missions;
using Drovik.Game.Shell.Rewards;

namespace Drovik.Tests.Missions;

public sealed class MissionRulesTests
{
    /// <summary>
    /// Slots fill from the first: with 2 filled, the predicate reports slots 0 and 1 as taken and 2
    /// to 4 as free. The scene objects are left empty because only the rows' data is tested.
    /// </summary>
    private static List<Mission> Catalogue(int filledSlots) =>
        MissionCatalog.Build(i => i >= filledSlots, Array.Empty<Drovik.Engine.Core.GameObject?>(), Array.Empty<Drovik.Engine.Core.GameObject?>(),
            Array.Empty<Drovik.Engine.Core.GameObject?>(), Array.Empty<Drovik.Engine.Core.Transform?>(), null);

    /// <summary>
    /// Thirteen rows are fixed and each free slot of the five adds one, so 2 filled slots give 13 +
    /// 3 = 16.
    /// </summary>
    [Theory]
    [InlineData(0, 18)]
    [InlineData(2, 16)]
    [InlineData(5, 13)]
    public void Catalogue_holds_one_collection_per_free_slot_and_ends_with_the_race(int filled, int expected)
    {
        var list = Catalogue(filled);

        Assert.Equal(expected, list.Count);
        Assert.Equal(MissionType.Race, list[^1].type);
        Assert.Equal("Race cars and come First", list[^1].description);
        Assert.Equal(5 - filled, list.Count(m => m.type == MissionType.CarsCollection));
        // A collection's variation is its slot index plus one, in rising order: with 2 slots
        // filled the rows carry 3, 4 and 5.
        Assert.Equal(Enumerable.Range(filled + 1, 5 - filled), list.Where(m => m.type == MissionType.CarsCollection).Select(m => m.variation));
        Assert.Equal(13, list.Count(m => m.type != MissionType.CarsCollection));
    }

    [Fact]
    public void Catalogue_rows_carry_their_targets_and_durations()
    {
        // These positions hold only with all five slots free; a filled slot removes its collection
        // row and moves the later rows up.
        var list = Catalogue(0);

        Assert.Equal(("Reach 180 km/h", 60f, 180f), (list[1].description, list[1].duration, list[1].targetSpeed));
        Assert.Equal(("Complete 3 stunt jump", 60f, 3), (list[3].description, list[3].duration, list[3].objectiveCount));
        Assert.Equal(("Destroy 5 traffic cars", 5), (list[13].description, list[13].objectiveCount));
        Assert.Equal(("Pass through 7 checkpoints", 7, 3), (list[16].description, list[16].objectiveCount, list[16].variation));
        Assert.Equal(140f, list[17].duration);
    }

    [Fact]
    public void First_offer_is_the_race_and_a_failed_race_brings_the_last_course()
    {
        var list = Catalogue(0);
        var random = new Random(1);

        // With no earlier mission the race is chosen, although the success flag is false.
        Assert.Equal(MissionType.Race, MissionOfferChoice.Choose(list, null, false, random)!.type);
        Assert.Equal("Pass through 7 checkpoints", MissionOfferChoice.Choose(list, MissionType.Race, false, random)!.description);
    }

    [Fact]
    public void After_a_success_offers_are_spread_over_the_other_kinds()
    {
        var list = Catalogue(0);
        var random = new Random(7);
        var seen = new HashSet<Mission>();
        // 2000 draws over 15 candidates average about 133 each, so a candidate missing from the
        // set points to the choice and not to chance.
        for (var i = 0; i < 2000; i++)
        {
            var pick = MissionOfferChoice.Choose(list, MissionType.SpeedCheck, true, random)!;
            Assert.NotEqual(MissionType.SpeedCheck, pick.type);
            seen.Add(pick);
        }

        Assert.Equal(15, seen.Count);
    }

    [Fact]
    public void Nothing_left_to_offer_gives_no_mission()
    {
        var onlyRace = Catalogue(5).Where(m => m.type == MissionType.Race).ToList();

        // The kind just completed is not offered again, so a list holding only the race leaves
        // nothing; an empty list gives null even for the first offer.
        Assert.Null(MissionOfferChoice.Choose(onlyRace, MissionType.Race, true, new Random(1)));
        Assert.Null(MissionOfferChoice.Choose(new List<Mission>(), null, false, new Random(1)));
    }

    /// <summary>
    /// Fractions are cut off, not rounded, so 59.99 stays 00:59, and a clock that has run slightly
    /// below zero shows 00:00.
    /// </summary>
    [Theory]
    [InlineData(75.4f, "01:15")]
    [InlineData(59.99f, "00:59")]
    [InlineData(0.5f, "00:00")]
    [InlineData(140f, "02:20")]
    [InlineData(-0.3f, "00:00")]
    public void Timer_shows_whole_minutes_and_seconds(float seconds, string expected) =>
        Assert.Equal(expected, MissionTimerText.Format(seconds));

    [Theory]
    [InlineData(0, 40f, "Reach 160 in 40 Seconds")]
    [InlineData(1, 60f, "Reach 180 in 60 Seconds")]
    [InlineData(4, 120f, "Clear 4 Stunts in 120 Seconds")]
    [InlineData(6, 120f, "Collect Car from Location and Take it back Home")]
    [InlineData(11, 120f, "Destory 3 Cars in Given Time")]
    [InlineData(15, 120f, "Pass6 Checkpoints in Given Time")]
    [InlineData(17, 140f, "Race cars and come First")]
    public void Objective_lines(int row, float timer, string expected) =>
        Assert.Equal(expected, MissionTexts.Objective(Catalogue(0)[row], timer));

    /// <summary>
    /// The sign is kept, so reversing at -170 does not meet 160, unlike at the speed cameras, which
    /// drop the sign.
    /// </summary>
    [Theory]
    [InlineData(160f, 160f, true)]
    [InlineData(159.99f, 160f, false)]
    [InlineData(-170f, 160f, false)]
    public void Speed_is_met_at_or_above_the_target(float speed, float target, bool met) =>
        Assert.Equal(met, MissionJudge.SpeedReached(speed, target));

    /// <summary>
    /// A target of 0 tells a missing speed from a speed of zero, which would meet it.
    /// </summary>
    [Fact]
    public void No_car_driven_never_meets_the_speed() => Assert.False(MissionJudge.SpeedReached(null, 0f));

    [Fact]
    public void A_signal_counts_once_and_is_cleared()
    {
        var signal = true;
        var count = 2;

        // The first call clears the signal and raises the count from 2 to 3, which meets the
        // target; the second finds no signal and leaves 3 alone.
        Assert.True(MissionJudge.Consume(ref signal, ref count, 3, out var met));
        Assert.True(met);
        Assert.Equal((false, 3), (signal, count));
        Assert.False(MissionJudge.Consume(ref signal, ref count, 3, out met));
        Assert.Equal(3, count);
    }

    /// <summary>
    /// The value is 800 × (1 − (1 − t)³), cut to a whole number: t = 0.6 gives 800 × 0.936 = 748.8,
    /// shown as 748. Past the duration it stays at 800.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 390)]
    [InlineData(0.6f, 748)]
    [InlineData(1f, 800)]
    [InlineData(5f, 800)]
    [InlineData(0f, 0)]
    public void Count_up_eases_out_cubically(float elapsed, int expected) =>
        Assert.Equal(expected, CountUpCurve.Value(elapsed, 1f, 800));

    [Fact]
    public void Rewards_are_drawn_from_700_to_1000_inclusive()
    {
        // There are 301 possible rewards, about 66 draws for each, so both ends of the range turn
        // up.
        var random = new Random(5);
        var draws = Enumerable.Range(0, 20000).Select(_ => RewardDraw.Draw(random)).ToList();

        Assert.Equal(700, draws.Min());
        Assert.Equal(1000, draws.Max());
        Assert.Equal(2000, RewardDraw.Doubled(1000));
        // Doubling stops at the largest int instead of wrapping round to a negative reward.
        Assert.Equal(int.MaxValue, RewardDraw.Doubled(int.MaxValue));
    }

    /// <summary>
    /// The speed is truncated before it is compared, so 119.9 becomes 119 and misses 120; NaN
    /// becomes 0 and never qualifies.
    /// </summary>
    [Theory]
    [InlineData(119.9f, 120, 119, false)]
    [InlineData(120f, 120, 120, true)]
    [InlineData(-130.7f, 120, 130, true)]
    [InlineData(float.NaN, 120, 0, false)]
    public void Speed_cameras_truncate_and_make_positive(float speed, int set, int captured, bool qualifies)
    {
        var got = SpeedCaptureRule.Captured(speed);

        Assert.Equal(captured, got);
        Assert.Equal(qualifies, got >= set);
    }

    [Fact]
    public void Capture_messages_have_no_blank_before_the_unit()
    {
        Assert.Equal("Too Low Speed Captured 119km/h", SpeedCaptureRule.Message(false, 119));
        Assert.Equal("Speed Captured 120km/h", SpeedCaptureRule.Message(true, 120));
        Assert.Equal("120 KM/H", SpeedCaptureRule.SetSpeedCaption(120));
    }

    [Fact]
    public void Jump_lines_show_one_decimal()
    {
        // Distance rounds to the nearest tenth, 17.06 to 17.1, and 2.349 seconds is 23 tenths.
        Assert.Equal("Jump Air Time: 2.3s", JumpTexts.AirTime(2.349f));
        Assert.Equal("Jump Distance: 17.1m", JumpTexts.Distance(17.06f));
        Assert.Equal(23, JumpTexts.Tenths(2.349f));
    }

    /// <summary>
    /// Exactly three seconds already counts as parked, so leaving then no longer cancels.
    /// </summary>
    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.0f, false)]
    [InlineData(3.1f, false)]
    public void Leaving_a_bay_cancels_only_before_three_seconds(float timer, bool cancels) =>
        Assert.Equal(cancels, ParkingRule.LeavingCancels(timer));

    [Theory]
    [InlineData(5.1f, true)]
    [InlineData(5.0f, false)]
    public void Ramming_destroys_above_five_metres_a_second(float closing, bool destroys) =>
        Assert.Equal(destroys, RamRule.Destroys(closing));
}
