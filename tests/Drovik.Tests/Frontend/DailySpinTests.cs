/*
 * Drives the daily spin wheel through a booted game whose clock the tests set by hand. Wheel boots
 * the game, drops the adverts, runs an optional callback on the world and then loads the DailySpin
 * scene, so a pref written in that callback is in place when the scene opens. The tests move Clock
 * for the one-day wait and call Seconds to play out the spin itself, because the two kinds of time
 * are independent here.
 */
using Drovik.Game.Frontend;
using Drovik.Game.Shell;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Frontend;

public sealed class DailySpinTests
{
    private static readonly DateTime Start = new(2026, 7, 1, 18, 0, 0, DateTimeKind.Local);

    private sealed class Wheel : IDisposable
    {
        private readonly GameWorld _game;

        public Wheel(Action<Drovik.Engine.Core.World>? before = null)
        {
            _game = new GameWorld();
            // The lambda reads Clock at call time, so a later change of the property moves the
            // game's time at once.
            _game.World.App.ClockOverride = () => Clock;
            _game.Boot();
            _game.Frames(1);
            GameManager.Instance!.Ads = null;
            before?.Invoke(_game.World);
            _game.World.Scenes.LoadImmediately("DailySpin");
            _game.Frames(2);
        }

        public DateTime Clock { get; set; } = Start;

        public Drovik.Engine.Core.World World => _game.World;

        public DailySpin Spin => DailySpin.Instance!;

        public void Seconds(float s) => _game.Seconds(s);

        public void Dispose() => _game.Dispose();
    }

    [Fact]
    public void A_spin_pays_its_prize_at_once_stops_on_it_under_the_pointer_and_waits_a_day_for_the_next()
    {
        using var w = new Wheel();
        var coins = Economy.instance!.GetCoins();
        Assert.True(w.Spin.CanSpin);
        Assert.True(w.Spin.spinButton!.GameObject.ActiveSelf);

        w.Spin.Spin();
        var prize = w.Spin.lastPrize;
        Assert.Equal(coins + prize, Economy.instance.GetCoins());
        Assert.True(DailyCalendarRules.TryParse(w.World.Prefs.GetString(PrefKeys.LastSpinTime), out _));

        w.Spin.Spin();
        w.Seconds(w.Spin.spinSeconds + 0.2f);
        Assert.Equal(coins + prize, Economy.instance.GetCoins());
        Assert.False(w.Spin.spinning);
        Assert.True(w.Spin.resultPanel!.ActiveSelf);
        Assert.Equal($"You won {prize} Bucks!", w.Spin.resultText!.Value);
        var slice = 360f / SpinPrizes.Count;
        // C# keeps the sign in a remainder, hence the second wrap: an angle of 400 gives -40, then
        // 320, and with slices of 45 degrees that is index 7.
        var underPointer = (int)((((-w.Spin.angle) % 360f + 360f) % 360f) / slice);
        Assert.Equal(prize, SpinPrizes.Coins[underPointer]);

        w.Spin.CloseResult();
        w.Seconds(0.1f);
        Assert.False(w.Spin.spinButton.GameObject.ActiveSelf);
        // Clock has not moved since the spin, however many seconds were simulated, so the full day
        // remains.
        Assert.Equal("NEXT SPIN IN 24:00:00", w.Spin.countdownText!.Value);

        w.Clock = Start.AddHours(24);
        w.Seconds(0.1f);
        Assert.True(w.Spin.CanSpin);
        Assert.True(w.Spin.spinButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The second row is a valid date only in its own zone: shifted to UTC it passes the largest
    /// DateTime, so it is restamped like plain text. The third lies four days ahead and stays
    /// stored, yet a spin opens 24 hours after Start, while that stamp is still in the future.
    /// </summary>
    [Theory]
    [InlineData("not a date", true)]
    [InlineData("9999-12-31T23:00:00.0000000-05:00", true)]
    [InlineData("2026-07-05T10:00:00.0000000", false)]
    public void An_unreadable_or_future_spin_time_gives_no_free_spin_and_a_future_one_is_kept(string stored, bool restamped)
    {
        using var w = new Wheel(world => world.Prefs.SetString(PrefKeys.LastSpinTime, stored));

        Assert.False(w.Spin.CanSpin);
        Assert.Equal(restamped ? DailyCalendarRules.Format(Start) : stored, w.World.Prefs.GetString(PrefKeys.LastSpinTime));
        w.Clock = Start.AddHours(23.9);
        Assert.False(w.Spin.CanSpin);
        w.Clock = Start.AddHours(24);
        Assert.True(w.Spin.CanSpin);
    }

    [Fact]
    public void Setting_the_clock_back_and_forth_between_visits_gives_no_extra_spin()
    {
        using var w = new Wheel();
        w.Spin.Spin();
        w.Seconds(w.Spin.spinSeconds + 0.2f);
        var spun = w.World.Prefs.GetString(PrefKeys.LastSpinTime);

        // Back 23 h, look at the wheel, then to the real time an hour later.
        w.Clock = Start.AddHours(-23);
        Assert.False(w.Spin.CanSpin);
        w.World.Scenes.LoadImmediately("DailySpin");
        w.Seconds(0.1f);
        Assert.False(w.Spin.CanSpin);
        w.Clock = Start.AddHours(1);
        w.Seconds(0.1f);

        Assert.False(w.Spin.CanSpin);
        // Had the early visit restamped the spin to Start minus 23 hours, a full day would have
        // passed by Start plus one hour and a second spin would be open.
        Assert.Equal(spun, w.World.Prefs.GetString(PrefKeys.LastSpinTime));
        Assert.Equal(TimeSpan.FromHours(23), w.Spin.TimeLeft());
    }

    [Fact]
    public void The_menu_button_leads_back_through_the_loading_screen_but_not_mid_spin()
    {
        using var w = new Wheel();
        w.Spin.Spin();
        w.Spin.Back();
        w.Seconds(0.1f);
        Assert.Equal("DailySpin", w.World.Scenes.ActiveName);

        // The 0.1 s already played comes on top, which carries the wheel past its stop.
        w.Seconds(w.Spin.spinSeconds);
        w.Spin.CloseResult();
        w.Spin.Back();
        w.Seconds(0.1f);
        Assert.Equal("Loading", w.World.Scenes.ActiveName);
        Assert.Equal("MainMenu", GameManager.Instance!.nextSceneName);
        Assert.Equal(6, GameManager.Instance.PreviousScene);
    }
}
