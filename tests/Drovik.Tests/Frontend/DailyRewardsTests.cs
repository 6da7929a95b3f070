/*
 * Runs the daily reward calendar inside the booted game and checks the offer, the coins, the
 * stored claim and the state of the panel. The nested Calendar boots a GameWorld on a clock the
 * test controls, lets the test write stored values, and then loads the main menu, whose first
 * visit shows the panel. Claimed prepares an earlier claim for that step. Tests then press the
 * panel's buttons or call DailyRewards directly, and move the clock to play later visits.
 */
using Drovik.Game.Frontend;
using Drovik.Game.Shell;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Frontend;

public sealed class DailyRewardsTests
{
    private static readonly DateTime Start = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    /// <summary>The menu's first visit of a run, on a clock the test sets, with the calendar panel showing.</summary>
    private sealed class Calendar : IDisposable
    {
        private readonly GameWorld _game;

        /// <summary>
        /// The order matters: the clock is in place before the boot, the adverts are set once
        /// GameManager exists, and the stored values are written before the menu loads, because the
        /// calendar decides its offer from them on loading.
        /// </summary>
        public Calendar(DateTime clock, Action<Drovik.Engine.Core.World>? before = null, FakeAds? ads = null)
        {
            Clock = clock;
            _game = new GameWorld();
            // The lambda reads the property at each call, so a test can change Clock later and the
            // game sees the new time.
            _game.World.App.ClockOverride = () => Clock;
            _game.Boot();
            _game.Frames(1);
            GameManager.Instance!.Ads = ads;

            before?.Invoke(_game.World);
            _game.World.Scenes.LoadImmediately("MainMenu");
            _game.Frames(3);
        }

        public DateTime Clock { get; set; }

        public Drovik.Engine.Core.World World => _game.World;

        /// <summary>
        /// Looked up at each use, so after the menu is loaded again it gives the panel then in
        /// place.
        /// </summary>
        public DailyRewardsInterface Panel => DailyRewardsInterface.Instance!;

        public DailyRewards Rewards => DailyRewards.Instance!;

        public void Frames(int n) => _game.Frames(n);

        public void Dispose() => _game.Dispose();
    }

    /// <summary>
    /// Builds the setup step for a run where the given day was claimed some hours before now.
    /// Claimed(2, 30, Start) stores day 2 as claimed 30 hours ago, so day 3 is on offer.
    /// </summary>
    private static Action<Drovik.Engine.Core.World> Claimed(int day, double hoursAgo, DateTime now) => w =>
    {
        w.Prefs.SetInt(PrefKeys.LastReward, day);
        w.Prefs.SetString(PrefKeys.LastRewardTime, DailyCalendarRules.Format(now.AddHours(-hoursAgo)));
    };

    [Fact]
    public void The_first_run_offers_day_1_with_its_tile_lit_the_claim_button_and_no_close_button()
    {
        using var c = new Calendar(Start);

        Assert.True(c.Panel.canvas!.ActiveInHierarchy);
        Assert.Equal(1, c.Rewards.availableReward);
        // Tiles count from 0 and days from 1, so day 1 is tile 0 and day 3 is tile 2.
        var first = c.Panel.dailyRewardsUI[0];
        Assert.Equal(DailyRewardState.UNCLAIMED_AVAILABLE, first.state);
        Assert.True(first.Available!.ActiveSelf);
        Assert.False(first.notavailable!.ActiveSelf);
        Assert.True(first.GetComponent<TileHighlight>()!.Enabled);
        Assert.All(c.Panel.dailyRewardsUI.Skip(1), t => Assert.Equal(DailyRewardState.UNCLAIMED_UNAVAILABLE, t.state));
        Assert.True(c.Panel.buttonClaim!.GameObject.ActiveSelf);
        Assert.False(c.Panel.buttonClose!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_clock_moved_back_and_forth_a_day_at_a_time_gives_no_extra_gift()
    {
        using var c = new Calendar(Start);
        var claims = 0;
        void Visit(DateTime clock)
        {
            c.Clock = clock;
            // DailyRewards keeps its own current time, so SetClock has to come before
            // CheckRewards, or the check would use the time of the visit before.
            c.Rewards.SetClock();
            c.Rewards.CheckRewards();
            if (c.Rewards.availableReward > 0)
            {
                c.Rewards.ClaimPrize();
                claims++;
            }
        }

        Visit(Start);
        // Day 1 is claimed at Start and day 2 at the first visit 25 hours on. From then on the
        // clock reads either 50 hours before that claim or exactly its time, and neither offers
        // anything.
        for (var i = 0; i < 7; i++)
        {
            Visit(Start.AddHours(-25));
            Visit(Start.AddHours(25));
        }

        // Day 1 now, and day 2 once the clock reads a day later; the back-and-forth adds nothing.
        Assert.Equal(2, claims);
        Assert.Equal(2, c.World.Prefs.GetInt(PrefKeys.LastReward));
        Visit(Start.AddHours(-25));
        // The claim lies 50 hours ahead of this clock, yet the wait shown must not be longer than
        // a day.
        Assert.InRange(c.Rewards.GetTimeDifference(), TimeSpan.FromHours(23.9), TimeSpan.FromHours(24));
    }

    [Fact]
    public void A_clock_at_the_end_of_the_calendar_shows_the_panel_without_throwing()
    {
        // The claim is stored at 13:00 on the calendar's last day, so its next day would lie past
        // what DateTime can hold.
        using var c = new Calendar(DateTime.MaxValue, Claimed(2, 10, new DateTime(9999, 12, 31, 23, 0, 0)));
        c.Frames(5);
        c.Rewards.TickTime();
        c.Rewards.CheckRewards();

        Assert.Equal(0, c.Rewards.availableReward);
        Assert.True(c.Panel.canvas!.ActiveInHierarchy);
    }

    [Fact]
    public void Claiming_day_3_adds_its_200_coins_says_so_stores_it_and_counts_down_from_a_day()
    {
        using var c = new Calendar(Start, Claimed(2, 30, Start));
        var coins = Economy.instance!.GetCoins();
        Assert.Equal(3, c.Rewards.availableReward);
        Assert.Equal(200, c.Rewards.GetReward(3)!.reward);

        // Pressing the button, instead of calling ClaimPrize, also checks that the panel is
        // connected to the claim.
        c.Panel.buttonClaim!.OnClick.Invoke();
        c.Frames(2);

        Assert.Equal(coins + 200, Economy.instance.GetCoins());
        Assert.Equal("You got 200 Bucks!", c.Panel.textReward!.Value);
        Assert.True(c.Panel.panelReward!.ActiveSelf);
        Assert.Equal(3, c.World.Prefs.GetInt(PrefKeys.LastReward));
        Assert.Equal(0, c.Rewards.availableReward);
        Assert.Equal(DailyRewardState.CLAIMED, c.Panel.dailyRewardsUI[2].state);
        // The frames run since the claim may already have taken some seconds off, so the first ten
        // seconds below a full day pass too.
        Assert.Matches("^(24:00:00|23:59:5[0-9])$", c.Panel.textTimeDue!.Value);
        Assert.True(c.Panel.textTimeDuebg!.ActiveSelf);
        Assert.False(c.Panel.buttonClaim.GameObject.ActiveSelf);
    }

    /// <summary>
    /// 30 hours after day 3 offers day 4, but 50 is past the 48 hour limit and starts again. Day 7
    /// is the last, so 30 hours later day 1 returns, and 10 hours are too few for any offer.
    /// </summary>
    [Theory]
    [InlineData(3, 30, 4)]
    [InlineData(3, 50, 1)]
    [InlineData(7, 30, 1)]
    [InlineData(3, 10, 0)]
    public void Hours_after_a_claim_decide_the_day_on_offer(int claimedDay, double hoursLater, int offered)
    {
        using var c = new Calendar(Start, Claimed(claimedDay, hoursLater, Start));

        Assert.Equal(offered, c.Rewards.availableReward);
        // When the run starts again, the tiles of the days claimed before must not stay marked as
        // claimed.
        if (offered == 1)
        {
            Assert.All(c.Panel.dailyRewardsUI.Skip(1), t => Assert.Equal(DailyRewardState.UNCLAIMED_UNAVAILABLE, t.state));
        }
    }

    [Fact]
    public void Opening_the_panel_on_a_later_visit_a_day_on_reads_the_clock_again_and_offers_the_next_day()
    {
        using var c = new Calendar(Start, Claimed(3, 1, Start));
        Assert.Equal(0, c.Rewards.availableReward);

        // The claim was an hour old at Start and is 27 hours old now, inside the window of 24 to
        // 48 hours that offers day 4.
        c.Clock = Start.AddHours(26);
        c.World.Scenes.Load("MainMenu");
        c.Frames(2);
        MainMenu.Instance!.onDailyRewardPress();
        c.Frames(2);
        Assert.Equal(4, DailyRewards.Instance!.availableReward);
        Assert.True(DailyRewardsInterface.Instance!.buttonClaim!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Doubling_adds_the_claimed_coins_again_and_shows_the_doubled_notice()
    {
        var ads = new FakeAds(RewardedPays.WhenPaid);
        using var c = new Calendar(Start, Claimed(2, 30, Start), ads);
        c.Panel.buttonClaim!.OnClick.Invoke();
        // Read after the claim, so the later difference holds only the doubling.
        var afterClaim = Economy.instance!.GetCoins();

        c.Panel.DoubleRewardOpen();
        // The second press comes while the advert is still waiting and must not pay again: the
        // coins rise by 200 and not by 400.
        c.Panel.DoubleRewardOpen();
        ads.PayAll();

        Assert.Equal(afterClaim + 200, Economy.instance.GetCoins());
        Assert.True(c.Panel.TwoXPanel!.ActiveSelf);
        Assert.False(c.Panel.panelReward!.ActiveSelf);
        Assert.Contains(GameManager.Instance!.Analytics.RecentEvents, e => e.Name == "Drovik_DailyReward_DoubleRewardPressed");
        c.Panel.DoubleRewardClose();
        Assert.False(c.Panel.TwoXPanel.ActiveSelf || c.Panel.TwoXbtn!.ActiveSelf);
    }

    [Fact]
    public void A_second_claim_the_same_day_changes_nothing_and_logs_the_error()
    {
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>(); // the log may be written from other threads
        // The log is followed from before the menu loads, through the same step that other tests
        // use for stored values.
        using var c = new Calendar(Start, w => w.Log.LineWritten += (level, line) => errors.Enqueue(level + " " + line));
        c.Rewards.ClaimPrize();
        var coins = Economy.instance!.GetCoins();

        // The first claim took the only day on offer, so this one must leave the coins and the
        // stored day 1 alone.
        c.Rewards.ClaimPrize();

        Assert.Equal(coins, Economy.instance.GetCoins());
        Assert.Equal(1, c.World.Prefs.GetInt(PrefKeys.LastReward));
        Assert.Contains(errors, e => e.Contains(DailyRewards.ClaimTwiceError));
    }

    /// <summary>
    /// The first value is no date at all; the second has the right form but names a day that
    /// February does not have.
    /// </summary>
    [Theory]
    [InlineData("not a date")]
    [InlineData("2026-02-30T10:00:00.0000000")]
    public void A_malformed_claim_time_recovers_without_a_free_claim_and_offers_the_next_day_a_day_later(string stored)
    {
        var warnings = new System.Collections.Concurrent.ConcurrentQueue<string>(); // the log may be written from other threads
        using var c = new Calendar(Start, w =>
        {
            w.Prefs.SetInt(PrefKeys.LastReward, 2);
            w.Prefs.SetString(PrefKeys.LastRewardTime, stored);
            w.Log.LineWritten += (level, line) => warnings.Enqueue(level + " " + line);
        });

        Assert.Equal(0, c.Rewards.availableReward);
        Assert.False(c.Panel.buttonClaim!.GameObject.ActiveSelf);
        Assert.Contains(warnings, w => w.StartsWith("Warning") && w.Contains("LastRewardTime"));
        // The damaged value must be replaced by a readable time. Left in place, it would offer
        // nothing at each later check, and the run could never go on.
        Assert.True(DailyCalendarRules.TryParse(c.World.Prefs.GetString(PrefKeys.LastRewardTime), out _));

        // The time is set on DailyRewards itself, and SetClock is not called, as it would read the
        // calendar's clock, still at Start. 25 hours after the repair, day 3 follows the stored
        // day 2.
        c.Rewards.now = Start.AddHours(25);
        c.Rewards.CheckRewards();
        Assert.Equal(3, c.Rewards.availableReward);
    }

    [Fact]
    public void Closing_the_panel_brings_back_the_main_panel_and_asks_for_an_interstitial()
    {
        var ads = new FakeAds(RewardedPays.WhenPaid);
        // Day 1 was claimed two hours ago, so nothing is on offer and the panel shows its close
        // button, which it hides while a gift waits on the first run.
        using var c = new Calendar(Start, Claimed(1, 2, Start), ads);
        Assert.True(c.Panel.buttonClose!.GameObject.ActiveSelf);

        c.Panel.buttonClose.OnClick.Invoke();

        Assert.False(c.Panel.canvas!.ActiveSelf);
        Assert.True(MainMenu.Instance!.MainMenuPannel!.ActiveSelf);
        Assert.Contains("interstitial", ads.Calls);
        Assert.Contains(GameManager.Instance!.Analytics.RecentEvents, e => e.Name == "Drovik_DailyRewardClose");
    }
}
