/*
 * Checks the countdown to the timed interstitial by running the game frame by frame against a fake
 * advert service that counts requests. EnterGamePlay supplies the booted world and the fake, and
 * Caption reads what the player would see. The timer runs over 38 seconds with a caption near the
 * end, so the tests choose their run times to land before, inside or beyond that stretch.
 */
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Tests.Shell;

public sealed class TimedInterstitialTests
{
    /// <summary>
    /// Boots first, since the fake is put on the GameManager instance, and does so before the scene
    /// loads, so the scene's first frame already has it. The caller owns the returned world and
    /// must dispose it.
    /// </summary>
    private static (GameWorld Game, FakeAds Ads) EnterGamePlay(string scene = "GamePlay")
    {
        var game = new GameWorld(gamePlay: GameManagerTests.GamePlayWithLevel()).Boot();
        var ads = new FakeAds(RewardedPays.Never);
        GameManager.Instance!.Ads = ads;
        game.World.Scenes.LoadImmediately(scene);
        game.Frames(1);
        return (game, ads);
    }

    /// <summary>
    /// Null stands for both a missing text and a hidden one, so a null check means that nothing is
    /// on screen.
    /// </summary>
    private static string? Caption() =>
        GameManager.Instance!.LoadingAdText is { } text && text.GameObject.ActiveInHierarchy ? text.Value : null;

    [Fact]
    public void Counts_down_the_last_five_seconds_then_asks_for_the_interstitial()
    {
        var (game, ads) = EnterGamePlay();
        using var _ = game;
        // About 5.1 of the 38 seconds are left here, just before the caption appears; 0.3 seconds
        // later about 4.8 are left. Either 5 or 4 is accepted, so the test does not depend on how
        // the number is rounded.
        game.Seconds(32.9f);
        Assert.Null(Caption());

        game.Seconds(0.3f);
        Assert.Contains(Caption(), new[] { "Showing Ad in 5", "Showing Ad in 4" });

        var seen = new HashSet<string>();
        // Stops at the first request, or after 360 frames (6 seconds) if none comes. Reading the
        // caption after each frame catches numbers that show only briefly.
        for (var i = 0; i < 6 * 60 && ads.Count("interstitial") == 0; i++)
        {
            game.Frames(1);
            if (Caption() is { } c)
            {
                seen.Add(c);
            }
        }

        Assert.Equal(1, ads.Count("interstitial"));
        Assert.Contains("Showing Ad in 0", seen);
        Assert.Null(Caption());
        Assert.True(GameManager.Instance!.onetimeShowInter);
        Assert.Equal(38f, GameManager.Instance.RemainingTime, 2);
    }

    [Fact]
    public void A_paused_clock_freezes_the_caption()
    {
        var (game, _) = EnterGamePlay();
        using var __ = game;
        // Leaves about 2.5 seconds, so a caption is up. The 10 seconds of frames below would run
        // past the end if the timer ignored the time scale.
        game.Seconds(35.5f);
        var before = Caption();
        Assert.NotNull(before);
        game.World.Clock.TimeScale = 0f;
        game.Seconds(10f);
        Assert.Equal(before, Caption());
    }

    [Fact]
    public void Career_mode_never_shows_the_countdown()
    {
        var (game, ads) = EnterGamePlay("CareerMode");
        using var _ = game;
        game.Seconds(45f);
        Assert.Null(Caption());
        Assert.Equal(0, ads.Count("interstitial"));
        // Equal to the full interval: the timer has not merely hidden its caption, it has not
        // moved.
        Assert.Equal(GameManager.Instance!.CallTimer, GameManager.Instance.RemainingTime);
    }

    /// <summary>
    /// The cases agree with one rule: the timer is held when the objective panel is open, or when a
    /// cutscene and a popup are there together.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true)]   // popup open, no cutscene: counts
    [InlineData(true, true, false, false)]   // cutscene and popup: held
    [InlineData(true, false, true, false)]   // cutscene and objective panel: held
    [InlineData(true, false, false, true)]   // cutscene alone: counts
    [InlineData(false, false, true, false)]  // the objective panel holds it on its own
    public void Cutscene_popup_and_objective_rule(bool cutscene, bool popup, bool objective, bool counts)
    {
        var (game, _) = EnterGamePlay();
        using var __ = game;
        var level = LevelManager.instance!;
        level.Cutscene!.SetActive(cutscene);
        if (popup)
        {
            PanelStack.Of(level.World).Open(level.World.CreateObject("Popup"), new PanelOptions { Modal = true });
        }

        level.GameObjectivePanel!.SetActive(objective);
        var start = GameManager.Instance!.RemainingTime;
        game.Seconds(2f);
        // A running timer loses about 2 seconds here and a held one none, so a threshold of 1
        // second tells them apart without depending on single frames.
        var moved = GameManager.Instance.RemainingTime < start - 1f;
        Assert.Equal(counts, moved);
    }

    [Fact]
    public void Removed_adverts_never_show_the_countdown()
    {
        var (game, ads) = EnterGamePlay();
        using var _ = game;
        game.World.Prefs.SetInt(PrefKeys.RemoveAds, 1);
        // 45 seconds pass the whole 38-second interval, and checking after each frame also catches
        // a caption that would flash up and vanish.
        for (var i = 0; i < 45 * 60; i++)
        {
            game.Frames(1);
            Assert.Null(Caption());
        }

        Assert.Equal(0, ads.Count("interstitial"));
    }

    [Fact]
    public void Switched_off_the_timer_resets_to_the_full_interval()
    {
        var (game, ads) = EnterGamePlay();
        using var _ = game;
        game.Seconds(20f);
        GameManager.Instance!.CanShowTimerAd = false;
        game.Frames(1);
        Assert.Equal(38f, GameManager.Instance.RemainingTime);
        // Longer than a full interval, so a timer that had merely restarted would have asked for
        // an advert.
        game.Seconds(40f);
        Assert.Equal(0, ads.Count("interstitial"));
    }
}
