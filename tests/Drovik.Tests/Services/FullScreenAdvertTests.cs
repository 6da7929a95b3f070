using System.Numerics;
using Drovik.Engine.Audio;
using Drovik.Engine.Core;
using Drovik.Game.Content;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Packages.AdNetworks;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Services;

public sealed class FullScreenAdvertTests
{
    public static TheoryData<string> Formats => new() { "interstitial", "rewarded", "rewarded interstitial", "app-open" };

    private static void Show(AdsManager ads, string format)
    {
        switch (format)
        {
            case "interstitial":
                ads.ShowInterstitialWithMediation();
                break;
            case "rewarded":
                ads.ShowRewardedWithMediation(() => { });
                break;
            case "rewarded interstitial":
                ads.ShowAdMobRewardedInterstitial(() => { });
                break;
            default:
                ads.ShowAppOpenWithMediation();
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void Every_format_stops_the_world_through_the_panel_stack_and_gives_back_what_it_found(string format)
    {
        using var ads = new AdWorld(configure: a => a.MAXAppOpenADSwitch = false);
        ads.Seconds(6f);
        var popup = ads.World.CreateObject("MissionPopup");
        popup.SetActive(false);
        PanelStack.Of(ads.World).Open(popup, new PanelOptions { TimeScale = PanelOptions.SlowMotion, Modal = true });
        var gas = ads.World.CreateObject(CarButtonNames.Gas).AddComponent<CarButton>();
        var music = ads.World.CreateObject("Music").AddComponent<AudioSource>();
        music.IgnoreListenerPause = true;
        ads.Frames(1);
        gas.Press();

        Show(ads.Ads, format);
        var overlay = ads.Ads.GetComponentInChildren<AdOverlay>()!;
        Assert.NotNull(ads.Simulation.Showing);
        Assert.Same(overlay.FullScreen, PanelStack.Of(ads.World).Top);
        Assert.Equal((0f, true, true), (ads.World.Clock.TimeScale, ads.World.Clock.Suspended, ads.World.Audio.ListenerPaused));
        Assert.False(gas.IsHeld);
        Assert.True(music.IsHeldByListener);

        var time = ads.World.Clock.TimeAsDouble;
        ads.Seconds(2f);
        Assert.Equal(time, ads.World.Clock.TimeAsDouble);

        overlay.CloseAdvert();
        Assert.Same(popup, PanelStack.Of(ads.World).Top);
        Assert.Equal((0.05f, false, false), (ads.World.Clock.TimeScale, ads.World.Clock.Suspended, ads.World.Audio.ListenerPaused));
        Assert.False(music.IsHeldByListener);
    }

    [Fact]
    public void Behind_the_loading_panel_the_game_stays_still_until_the_advert_closes_and_then_runs_at_the_saved_scale()
    {
        var settings = AdWorld.With(AdWorld.Instant, mediation: true, AdFormat.Rewarded, fillRate: 1);
        using var ads = new AdWorld(settings);
        ads.Seconds(6f);
        ads.World.Clock.TimeScale = 0.5f;
        ads.Ads.ShowRewardedWithLoading(() => { }, false);
        Assert.True(ads.SecondsUntil(() => ads.Simulation.Showing != null, 12f) >= 0f);

        // The loading panel puts its saved 0.5 back 3 s into the advert; the advert still holds the world.
        var time = ads.World.Clock.TimeAsDouble;
        ads.Seconds(4f);
        Assert.False(ads.Ads.LoadingAdPanel!.ActiveSelf);
        Assert.Equal(time, ads.World.Clock.TimeAsDouble);

        ads.Simulation.Showing!.Close();
        ads.Seconds(1f);
        Assert.Equal(0.5f, ads.World.Clock.TimeScale);
        Assert.True(ads.World.Clock.TimeAsDouble > time);
    }

    [Fact]
    public void In_the_open_world_a_running_mission_its_timer_the_fuel_and_the_driven_car_stand_still_behind_an_advert()
    {
        using var game = new TestWorld(seed: 1).UseGameScenes();
        game.World.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1);
        game.Boot();
        game.Seconds(8f);
        game.World.Scenes.LoadImmediately("GamePlay");
        game.Frames(2);
        GameManager.Instance!.CanShowTimerAd = false;
        var level = LevelManager.instance!;
        var missions = game.World.FindObjectOfType<MissionSystem>()!;

        var car = game.World.FindObjectsOfType<DummyCar>()
            .OrderBy(c => Vector3.Distance(c.Transform.Position, level.Tavin!.Transform.Position)).First();
        level.Tavin!.Transform.Position = car.Transform.Position + car.Transform.Right * 2.2f + new Vector3(0f, 0.2f, 0f);
        Assert.True(game.SecondsUntil(() => level.GetinBtn!.ActiveSelf, 3f) >= 0f, "no get-in button");
        ModeHandler.Instance!.SwitchControll(1);
        PlayUntil(game, () => level.activeCar != null && PanelStack.Of(game.World).Count == 0);

        missions.OfferMission(0);
        game.Frames(2);
        missions.AcceptMission();
        PlayUntil(game, () => missions.isMissionActive && PanelStack.Of(game.World).Count == 0 && game.World.Clock.TimeScale == 1f);
        var driven = level.activeCar!;
        driven.Body!.Velocity = driven.Transform.Forward * 16f;
        game.Frames(3);

        var simulation = AdSdks.Of(game.World).Simulation;
        GameManager.Instance.Ads!.ShowInterstitialWithMediation();
        Assert.True(simulation.Showing != null, $"no advert: {GameManager.Instance.Ads} {simulation.ShowCount}");
        var timer = missions.missionTimer;
        var fuel = level.FuelBar!.FillAmount;
        var position = driven.Transform.Position;
        var speed = driven.Body.Velocity;
        game.Seconds(3f);
        Assert.Equal(timer, missions.missionTimer);
        Assert.Equal(fuel, level.FuelBar.FillAmount);
        Assert.Equal(position, driven.Transform.Position);

        simulation.Showing!.Close();
        Assert.Equal(speed, driven.Body.Velocity);
        game.Seconds(1f);
        Assert.True(missions.missionTimer < timer);
        Assert.NotEqual(position, driven.Transform.Position);
    }

    // Getting in and accepting may ask for their own interstitials; the player closes them.
    private static void PlayUntil(TestWorld game, Func<bool> done)
    {
        var simulation = AdSdks.Of(game.World).Simulation;
        for (var i = 0; i < 20 * 60 && !done(); i++)
        {
            simulation.Showing?.Close();
            game.Frames(1);
        }

        Assert.True(done(), $"still waiting: time scale {game.World.Clock.TimeScale}, top panel {PanelStack.Of(game.World).Top?.Name}");
    }

    [Fact]
    public void A_house_advert_shows_a_car_the_player_does_not_own_at_its_price()
    {
        using var ads = new AdWorld(configure: a => a.MAXAppOpenADSwitch = false);
        var wanted = CarCatalog.All.First(c => c.Index > 0 && !c.IsVip && c.PriceCoins > 0);
        foreach (var car in CarCatalog.All.Where(c => c.Index > 0 && c != wanted))
        {
            ads.World.Prefs.SetInt(PrefKeys.Car(car.Index), 1);
        }

        ads.Seconds(6f);
        var overlay = ads.Ads.GetComponentInChildren<AdOverlay>()!;
        for (var shown = 0; shown < 3; shown++)
        {
            ads.Ads.ShowInterstitialWithMediation();
            ads.Frames(1);
            Assert.NotNull(ads.Simulation.Showing);
            Assert.Equal(wanted.Name, overlay.Title!.Value);
            Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:N0} Bucks", wanted.PriceCoins), overlay.Subtitle!.Value);
            overlay.CloseAdvert();
            ads.Seconds(6f);
        }
    }
}
