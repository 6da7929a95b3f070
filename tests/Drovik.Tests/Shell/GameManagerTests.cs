/*
 * Tests the game manager across its whole life: first launch defaults, scene changes, advert
 * calls, analytics and quitting. Tests about saved data open a preference store in a temporary
 * folder and boot several worlds on it one after another, each standing for one launch. The others
 * boot a world without a folder of their own and reach the manager through its static Instance, so
 * just one world may be live at a time. FakeAds records the advert calls that get through.
 */
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Preferences;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Boot;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;

namespace Drovik.Tests.Shell;

public sealed class GameManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// folder. The folder appears on disk only when a test opens the store, which is why Dispose
    /// checks that it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "drovik-gm-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private PreferenceStore OpenPrefs() => PreferenceStore.OpenFolder(_folder, new EngineLog(writeToConsole: false));

    [Fact]
    public void First_launch_writes_defaults_once_and_later_launches_keep_spent_coins()
    {
        using (var first = new GameWorld(OpenPrefs()).Boot())
        {
            var prefs = first.World.Prefs;
            Assert.Equal(100, prefs.GetInt("FisrtLaunch"));
            Assert.Equal(150, prefs.GetInt("Bucks"));
            Assert.Equal(1f, prefs.GetFloat("Sound"));
            Assert.Equal(60, first.World.App.TargetFrameRate);
            // The balance goes from 150 to 30. If the second launch wrote the defaults again, it
            // would read 150.
            Economy.instance!.SubCoins(120);
        }

        using (var second = new GameWorld(OpenPrefs()).Boot())
        {
            Assert.Equal(100, second.World.Prefs.GetInt("FisrtLaunch"));
            Assert.Equal(30, second.World.Prefs.GetInt("Bucks"));
            // With the balance deleted but the launch marker still at 100, the third launch must
            // not hand out the starting coins again: the key stays absent and reads as 0.
            second.World.Prefs.DeleteKey("Bucks");
        }

        using var third = new GameWorld(OpenPrefs()).Boot();
        Assert.Equal(0, third.World.Prefs.GetInt("Bucks"));
        Assert.False(third.World.Prefs.HasKey("Bucks"));
    }

    /// <summary>
    /// The edits make the marker's value unreadable, make its kind unknown, or remove the row. In
    /// each case the marker no longer proves an earlier launch, so the saved balance has to be
    /// protected by something else.
    /// </summary>
    [Theory]
    [InlineData("update prefs set value = 'abc' where key = 'FisrtLaunch'")]
    [InlineData("update prefs set kind = 'blob' where key = 'FisrtLaunch'")]
    [InlineData("delete from prefs where key = 'FisrtLaunch'")]
    public void A_missing_or_damaged_first_launch_row_never_resets_a_saved_balance(string edit)
    {
        using (var first = new GameWorld(OpenPrefs()).Boot())
        {
            // 150 starting coins plus 4850 make the 5000 expected below.
            Economy.instance!.AddCoins(4850);
        }

        // The edit runs after the first world is disposed and before the next one opens the same
        // database.
        Drovik.Tests.Engine.Preferences.SqliteProbe.Scalar(Path.Combine(_folder, "prefs.db"), edit);

        using (var next = new GameWorld(OpenPrefs()).Boot())
        {
            Assert.Equal(5000, next.World.Prefs.GetInt("Bucks"));
        }

        // A fresh store without a game world shows that the balance on disk is intact, not just
        // the value held by the running game.
        using var reopened = OpenPrefs();
        Assert.Equal(5000, reopened.GetInt("Bucks"));
    }

    [Fact]
    public void Boot_opens_the_main_menu_after_ten_seconds_of_game_time()
    {
        using var game = new GameWorld().Boot();
        // The check at 9.8 s guards against opening too early; the 1 s allowance that follows
        // guards against opening too late.
        game.Seconds(9.8f);
        Assert.Equal("Boot", game.World.Scenes.ActiveName);
        game.UntilScene("MainMenu", maxSeconds: 1f);
    }

    [Fact]
    public void Seven_loading_screens_show_the_pictures_in_order_and_wrap()
    {
        using var game = new GameWorld().Boot();
        var manager = GameManager.Instance!;
        // Setting the counter to 0 makes the sequence independent of any loading screen shown
        // during boot.
        manager.Counter = 0;
        var shown = new List<string?>();
        for (var i = 0; i < 7; i++)
        {
            manager.LoadScene("MainMenu");
            game.UntilScene("Loading", 1f);
            // One more frame lets the loading scene put its picture in place before it is read.
            game.Frames(1);
            shown.Add(Drovik.Game.Frontend.loadingscreen.instance!.BG!.Sprite?.Texture);
            game.UntilScene("MainMenu", 10f);
        }

        // Six pictures exist in the rotation, so the seventh load shows picture 0 again.
        Assert.Equal(
            new[] { 0, 1, 2, 3, 4, 5, 0 }.Select(i => "loading-picture-" + i),
            shown);
    }

    [Fact]
    public void A_second_game_manager_destroys_itself_and_the_first_keeps_its_state()
    {
        using var game = new GameWorld().Boot();
        var first = GameManager.Instance!;
        first.carToSpawn = 7;
        // MainMenu is swapped for a scene that builds another game manager, so loading it creates
        // the duplicate while the first is still alive. The value 7 set above identifies the
        // survivor's state.
        game.World.Scenes.SetBuildList(game.World.Scenes.BuildList.Select(s => s.Name == "MainMenu"
            ? new SceneDefinition("MainMenu", w => PersistentObjects.BuildGameManager(w))
            : s).ToArray());
        game.World.Scenes.Load("MainMenu");
        game.Frames(3);

        Assert.Same(first, GameManager.Instance);
        Assert.Equal(7, GameManager.Instance!.carToSpawn);
        Assert.Equal(1, game.World.CountComponents(nameof(GameManager)));
    }

    [Theory]
    [InlineData("interstitial")]
    [InlineData("medium")]
    [InlineData("top")]
    [InlineData("hide-medium")]
    [InlineData("appopen")]
    public void Remove_ads_keeps_every_advert_operation_from_the_service(string operation)
    {
        using var game = new GameWorld().Boot();
        var ads = new FakeAds(RewardedPays.Never);
        var manager = GameManager.Instance!;
        manager.Ads = ads;
        Action call = operation switch
        {
            "interstitial" => manager.ShowInterstetial,
            "medium" => manager.ShowMediumBanner,
            "top" => manager.ShowTopBanners,
            "hide-medium" => manager.HideMediumBanner,
            _ => manager.ShowAppOpen,
        };

        call();
        // The first call proves that the operation normally reaches the service; without it, the
        // unchanged count after RemoveAds is set would prove nothing.
        Assert.Single(ads.Calls);
        game.World.Prefs.SetInt("RemoveAds", 1);
        call();
        Assert.Single(ads.Calls);
        // With the purchase flag cleared but no service present, the call must simply return.
        // There is no assertion because an exception would fail the test.
        manager.Ads = null;
        game.World.Prefs.SetInt("RemoveAds", 0);
        call();
    }

    [Fact]
    public void Quit_cleans_up_the_background_keys()
    {
        using var game = new GameWorld().Boot();
        game.World.Prefs.SetInt("BgCounter", 3);
        game.World.Prefs.SetInt("PreviousNumber", 2);
        game.World.BroadcastAppQuit();
        Assert.False(game.World.Prefs.HasKey("BgCounter"));
        Assert.False(game.World.Prefs.HasKey("PreviousNumber"));
        Assert.Equal(1, game.World.Prefs.GetInt("BgCounterReset"));
    }

    [Fact]
    public void Events_go_to_the_analytics_store_in_order()
    {
        using var game = new GameWorld().Boot();
        GameManager.LogEvent(AnalyticsEvents.GetInCar(12));
        GameManager.LogEvent(AnalyticsEvents.SelectedCar(3));
        var names = GameManager.Instance!.Analytics.RecentEvents.Select(e => e.Name).ToArray();
        Assert.Equal(new[] { "Drovik_GetInCar12", "Drovik_eSelectedCar_3" }, names);
    }

    [Fact]
    public void Rewarded_request_without_advert_service_grants_at_once()
    {
        using var game = new GameWorld().Boot();
        GameManager.Instance!.Ads = null;
        var granted = 0;
        // Without a service there is nobody to play the advert, so the callback runs before Show
        // returns.
        Drovik.Game.Shell.RewardedRequest.Show(() => granted++);
        Assert.Equal(1, granted);

        var ads = new FakeAds(RewardedPays.Never);
        GameManager.Instance!.Ads = ads;
        // This service never pays, so the request is passed on and the callback stays unused: the
        // reward now depends on the advert.
        Drovik.Game.Shell.RewardedRequest.Show(() => granted++);
        Assert.Equal(1, granted);
        Assert.Equal(1, ads.Count("rewarded"));
    }

    /// <summary>
    /// Builds a GamePlay scene with just a level manager and two inactive objects for it to switch
    /// on. The configure callback runs last, so a test can override anything set here.
    /// </summary>
    internal static SceneDefinition GamePlayWithLevel(Action<LevelManager>? configure = null) => new("GamePlay", world =>
    {
        var level = world.CreateObject("LevelManager").AddComponent<LevelManager>();
        level.Cutscene = world.CreateObject("Cutscene");
        level.Cutscene.SetActive(false);
        level.GameObjectivePanel = world.CreateObject("GameObjectivePanel");
        level.GameObjectivePanel.SetActive(false);
        configure?.Invoke(level);
    });

    internal static SilentSounds Sounds => new();
}
