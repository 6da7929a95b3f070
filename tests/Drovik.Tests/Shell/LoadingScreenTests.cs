/*
 * Steps a simulated game to check how the loading screen, its percentage display and the boot
 * screen spend their time, so durations here are game seconds. Most tests get their world from
 * WithLoading, which swaps in a small Loading scene with a chosen delay, then ask GameManager for
 * a scene and step until the expected one is active. GameManager.Instance and
 * loadingscreen.instance are static, so they are read only after a world has booted or loaded its
 * scene.
 */
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Services;
using Drovik.Game.Shell;

namespace Drovik.Tests.Shell;

public sealed class LoadingScreenTests
{
    private static SceneDefinition LoadingWithDelay(float delay) => new("Loading", world =>
    {
        var obj = world.CreateObject("Loading");
        var screen = obj.AddComponent<loadingscreen>();
        screen.delay = delay;
        screen.loadingBar = obj.CreateChild("Caption").AddComponent<Text>();
        screen.loadingFill = obj.CreateChild("Fill").AddComponent<Image>();
    });

    private static GameWorld WithLoading(float delay)
    {
        var game = new GameWorld().Boot();
        // The entry is replaced in place, so every scene keeps its position in the build list.
        var list = game.World.Scenes.BuildList.Select(s => s.Name == "Loading" ? LoadingWithDelay(delay) : s).ToArray();
        game.World.Scenes.SetBuildList(list);
        return game;
    }

    [Fact]
    public void Progress_follows_game_time_and_stops_with_the_clock()
    {
        using var game = WithLoading(4f);
        GameManager.Instance!.LoadScene("MainMenu");
        game.UntilScene("Loading", 1f);
        // Two of the four seconds give 50% and a fill of 0.5, compared to one decimal because a
        // frame more or less shifts it slightly.
        game.Seconds(2f);
        var screen = loadingscreen.instance!;
        Assert.Equal("50%", screen.loadingBar!.Value);
        Assert.Equal(0.5f, screen.loadingFill!.FillAmount, 1);

        game.World.Clock.TimeScale = 0f;
        // Five seconds would outlast the two that remain, so staying on Loading shows that the
        // delay follows the scaled clock.
        game.Seconds(5f);
        Assert.Equal("50%", screen.loadingBar.Value);
        Assert.Equal("Loading", game.World.Scenes.ActiveName);

        game.World.Clock.TimeScale = 1f;
        game.UntilScene("MainMenu", 3f);
    }

    /// <summary>
    /// Each row asks for ModeSelection; with the switch on, leaving scene 1 ends in GamePlay while
    /// leaving scene 4 does not.
    /// </summary>
    [Theory]
    [InlineData(1, false, "ModeSelection")]
    [InlineData(1, true, "GamePlay")]
    [InlineData(4, true, "ModeSelection")]
    public void The_target_is_the_stored_scene_unless_the_remote_switch_sends_the_menu_to_game_play(int previous, bool sceneSwitch, string expected)
    {
        using var game = WithLoading(0.5f);
        if (sceneSwitch)
        {
            // The configuration run has to end first, so that it cannot act after the switch is
            // set by hand.
            game.UntilRemoteConfigSettled();
            MyFirebase.Instance!.SceneSwitch = true;
        }

        var manager = GameManager.Instance!;
        manager.PreviousScene = previous;
        manager.LoadScene("ModeSelection");
        game.UntilScene("Loading", 1f);
        game.UntilScene(expected, 3f);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void Leaving_a_gameplay_index_asks_for_an_interstitial(int previous, int interstitials)
    {
        using var game = WithLoading(0.5f);
        var ads = new FakeAds(RewardedPays.Never);
        var manager = GameManager.Instance!;
        manager.Ads = ads;
        manager.PreviousScene = previous;
        manager.LoadScene("MainMenu");
        game.UntilScene("Loading", 1f);
        game.Frames(2);
        Assert.Equal(interstitials, ads.Count("interstitial"));
        Assert.Equal(1, ads.Count("medium"));
    }

    [Fact]
    public void Loading_percent_runs_for_its_duration()
    {
        using var game = new GameWorld().Boot();
        var obj = game.World.CreateObject("Percent");
        var percent = obj.AddComponent<LoadingPercent>();
        percent.percentageText = obj.CreateChild("Text").AddComponent<Text>();
        percent.progressBarImage = obj.CreateChild("Bar").AddComponent<Image>();
        // One second showing 20% means a five second run; after 5.2 seconds the value must have
        // stopped at 100%.
        game.Seconds(1f);
        Assert.Equal("20%", percent.percentageText.Value);
        game.Seconds(4.2f);
        Assert.Equal("100%", percent.percentageText.Value);
        Assert.Equal(1f, percent.progressBarImage.FillAmount);
    }

    [Fact]
    public void The_boot_screen_asks_for_the_app_open_advert_at_twelve_seconds_once()
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadImmediately("Boot");
        var screen = loadingscreen.instance!;
        // The delay must exceed the 15.2 seconds stepped below, or the screen would leave before
        // the checks end.
        screen.delay = 20f;
        game.World.FindObjectOfType<GameInitializer>()!.NextSceneIndex = 1;
        var ads = new FakeAds(RewardedPays.Never);
        game.Frames(1);
        GameManager.Instance!.Ads = ads;
        // Drops the initializer's pending timed calls so that they cannot run during the timed
        // steps.
        game.World.FindObjectOfType<GameInitializer>()!.CancelInvoke();
        game.Seconds(11.8f);
        Assert.Equal(0, ads.Count("appopen"));
        game.Seconds(0.4f);
        Assert.Equal(1, ads.Count("appopen"));
        game.Seconds(3f);
        Assert.Equal(1, ads.Count("appopen"));
    }
}
