/*
 * Tests how the advert manager's loading panel, its no-internet panel and the game clock act
 * around an advert request. Each test builds an AdWorld, lets it run for six seconds, makes a
 * request and then steps time in stages, comparing the panels, the number of adverts shown and the
 * time scale. Stepping still moves the panels on while the time scale is zero, so the waits do not
 * depend on game time.
 */
using Drovik.Game.Services;
using Drovik.Packages.AdNetworks;

namespace Drovik.Tests.Services;

public sealed class AdLoadingPanelTests
{
    [Fact]
    public void A_completed_primary_load_and_the_timed_wait_both_trigger_the_pending_call_but_one_advert_shows_and_the_panel_closes_once()
    {
        // The inner call gives mediation a fill rate of 0, and the outer one gives the primary
        // network a fill rate of 1 with a half-second delay. Only the primary can deliver, and it
        // does so while the panel is still waiting.
        var settings = AdWorld.With(AdWorld.With(AdWorld.Instant, mediation: true, AdFormat.Rewarded, fillRate: 0), mediation: false, AdFormat.Rewarded, 1, loadDelay: 0.5f);
        using var ads = new AdWorld(settings, configure: a => a.UsePreLoadRewarded = false);
        ads.Seconds(6f);
        var paid = 0;
        // A scale other than 1 shows that closing the panel restores the earlier value and does
        // not just reset it.
        ads.World.Clock.TimeScale = 0.5f;
        ads.Ads.ShowRewardedWithLoading(() => paid++, false);
        Assert.True(ads.Ads.LoadingAdPanel!.ActiveSelf);
        Assert.Equal(AdsManager.LoadingText, ads.Ads.AdStatusText!.Value);
        Assert.Equal(0f, ads.World.Clock.TimeScale);

        ads.Seconds(1.7f);
        Assert.Equal(1, ads.Simulation.ShowCount);
        Assert.Equal(AdsManager.BackToGameText, ads.Ads.AdStatusText.Value);
        ads.Seconds(5.5f);
        // The advert may already have ended by itself, in which case there is nothing to close.
        ads.Simulation.Showing?.Close();
        ads.Seconds(3f);
        Assert.False(ads.Ads.LoadingAdPanel.ActiveSelf);
        Assert.Equal(0.5f, ads.World.Clock.TimeScale);

        // The extra eight seconds would expose a late second trigger as another advert or a second
        // payment.
        ads.Seconds(8f);
        Assert.Equal(1, ads.Simulation.ShowCount);
        Assert.Equal(1, paid);
        Assert.False(ads.Ads.LoadingAdPanel.ActiveSelf);
    }

    [Fact]
    public void Without_the_loading_screen_the_variants_call_at_once_and_only_the_advert_itself_stops_the_clock()
    {
        using var ads = new AdWorld(configure: a => a.UseAdLoadingScreen = false);
        ads.Seconds(6f);
        ads.World.Clock.TimeScale = 0.7f;
        ads.Ads.ShowInterstitialWithLoading();
        // No time is stepped after the request, so the advert must have been shown within the call
        // itself.
        Assert.Equal(1, ads.Simulation.ShowCount);
        Assert.False(ads.Ads.LoadingAdPanel!.ActiveSelf);
        Assert.Equal(0f, ads.World.Clock.TimeScale);
        ads.Simulation.Showing!.Close();
        Assert.Equal(0.7f, ads.World.Clock.TimeScale);
    }

    [Fact]
    public void Pending_kind_admob_rewarded_closes_the_panel_and_starts_a_cooldown_without_an_advert()
    {
        using var ads = new AdWorld();
        ads.Seconds(6f);
        ads.Ads.AdTypeToCall = AdsManager.ADType.AdmobRewarded;
        ads.Ads.ShowAdmobInterstitial2WithLoading();
        // Written again after the call, so that this kind is the pending one when the wait runs
        // out, whatever the call stored.
        ads.Ads.AdTypeToCall = AdsManager.ADType.AdmobRewarded;
        ads.Seconds(3f);
        Assert.Equal(0, ads.Simulation.ShowCount);
        Assert.True(ads.Ads.AppOpenCalls > 0);
        ads.Seconds(3.5f);
        Assert.False(ads.Ads.LoadingAdPanel!.ActiveSelf);
        Assert.Equal(1f, ads.World.Clock.TimeScale);
    }

    [Fact]
    public void An_interstitial_without_network_shows_the_no_internet_panel_once_then_resumes_at_once()
    {
        using var ads = new AdWorld();
        ads.Seconds(6f);
        ads.World.App.ForceOffline = true;
        ads.World.Clock.TimeScale = 0.4f;
        ads.Ads.ShowInterstitialWithLoading();
        Assert.True(ads.Ads.NoInternetPanel!.ActiveSelf);
        Assert.Equal(0f, ads.World.Clock.TimeScale);
        ads.Ads.HideNoInternetPanel();
        // Hiding this panel sets the scale to 1, not back to the 0.4 from before the request.
        Assert.Equal(1f, ads.World.Clock.TimeScale);

        // A second request while still offline opens neither panel and leaves the clock running.
        ads.Ads.ShowInterstitialWithLoading();
        Assert.False(ads.Ads.NoInternetPanel.ActiveSelf);
        Assert.Equal(1f, ads.World.Clock.TimeScale);
        Assert.False(ads.Ads.LoadingAdPanel!.ActiveSelf);
        Assert.Equal(0, ads.Simulation.ShowCount);
    }

    [Fact]
    public void A_rewarded_request_without_network_keeps_the_clock_stopped_until_the_panel_is_closed_and_never_pays()
    {
        using var ads = new AdWorld();
        ads.Seconds(6f);
        ads.World.App.ForceOffline = true;
        var paid = 0;
        ads.Ads.ShowRewardedWithLoading(() => paid++, true);
        ads.Seconds(12f);
        Assert.True(ads.Ads.NoInternetPanel!.ActiveSelf);
        Assert.Equal(0f, ads.World.Clock.TimeScale);
        // The opener throws on purpose: OpenWiFiSettings must contain the exception, close the
        // panel and restart the clock all the same.
        ads.Ads.NetworkSettingsOpener = () => throw new InvalidOperationException("no settings here");
        ads.Ads.OpenWiFiSettings();
        Assert.False(ads.Ads.NoInternetPanel.ActiveSelf);
        Assert.Equal(1f, ads.World.Clock.TimeScale);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void Outside_game_play_the_loading_panel_leaves_the_countdown_alone()
    {
        using var ads = new AdWorld();
        ads.Seconds(6f);
        ads.Ads.ShowInterstitialWithLoading();
        ads.Seconds(1f);
        Assert.True(ads.Ads.LoadingAdPanel!.ActiveSelf);
        // No scene name was given here, and the flag stays false while the panel is up. The game
        // play test below sees it become true at the same stage.
        Assert.False(ads.Manager.onetimeShowInter);
    }

    [Fact]
    public void In_game_play_the_panel_stops_the_driven_car_and_hands_it_back_with_the_countdown_started_afresh()
    {
        Drovik.Packages.Vehicles.CarController? car = null;
        // The callback builds a level with a driven car and assigns the captured variable, which
        // is why car is nullable and only used after construction.
        using var ads = new AdWorld(scene: "GamePlay", configure: a =>
        {
            var level = a.World.CreateObject("LevelManager").AddComponent<Drovik.Game.Play.LevelManager>();
            car = Drovik.Packages.Vehicles.DrivableCarBuilder.Build(a.World, "Car", Drovik.Packages.Vehicles.CarShape.Default, Drovik.Packages.Vehicles.CarHandling.Mid);
            level.State.Drive(car);
        });
        ads.Seconds(6f);
        // Switched on explicitly, so that finding it off after the request proves the panel
        // stopped it.
        car!.EngineRunning = true;
        ads.Manager.RemainingTime = 2f;
        ads.Ads.ShowInterstitialWithLoading();
        Assert.False(car.EngineRunning);
        // The drag of 2 holds the car back while the panel is up. It returns to 0.01 afterwards,
        // which would otherwise leave the car sluggish for the player.
        Assert.Equal(2f, car.Body!.Drag);
        Assert.True(ads.Manager.onetimeShowInter);

        ads.Seconds(6f);
        Assert.False(ads.Ads.LoadingAdPanel!.ActiveSelf);
        Assert.True(car.EngineRunning);
        Assert.Equal(0.01f, car.Body.Drag);
        Assert.False(ads.Manager.onetimeShowInter);
    }
}
