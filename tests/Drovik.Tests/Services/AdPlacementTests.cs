using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Packages.AdNetworks;

namespace Drovik.Tests.Services;

public sealed class AdPlacementTests
{
    [Fact]
    public void Rewarded_advert_pays_only_when_watched_to_its_end()
    {
        using var ads = new AdWorld();
        ads.Seconds(1f);
        var paid = 0;
        ads.Ads.ShowRewardedWithMediation(() => paid++);
        var show = ads.Simulation.Showing;
        Assert.NotNull(show);
        Assert.True(show!.IsRewarded);
        ads.Seconds(3f);
        Assert.Equal(0, paid);
        var overlay = ads.Ads.GetComponentInChildren<AdOverlay>()!;
        Assert.True(overlay.FullScreen!.ActiveSelf);
        Assert.Equal("Reward in 2 s", overlay.RewardStatus!.Value);
        ads.Seconds(2.2f);
        Assert.Equal(1, paid);
        overlay.CloseButton!.OnClick.Invoke();
        ads.Frames(2);
        Assert.Null(ads.Simulation.Showing);
        Assert.False(overlay.FullScreen.ActiveSelf);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Rewarded_advert_closed_early_never_pays_and_the_next_show_replaces_its_callback()
    {
        using var ads = new AdWorld();
        ads.Seconds(1f);
        var first = 0;
        var second = 0;
        ads.Ads.ShowRewardedWithMediation(() => first++);
        ads.Seconds(2f);
        ads.Ads.GetComponentInChildren<AdOverlay>()!.CloseAdvert();
        ads.Seconds(1f);
        Assert.NotNull(AdsManager.NotifyReward);

        ads.Ads.ShowRewardedWithMediation(() => second++);
        ads.Seconds(6f);
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void With_the_master_switch_off_a_rewarded_request_shows_nothing_starts_no_cooldown_and_never_calls_back()
    {
        using var ads = new AdWorld(configure: a => a.adSwitchFirebase = false);
        ads.Seconds(1f);
        var paid = 0;
        ads.Ads.ShowRewardedWithMediation(() => paid++);
        ads.Seconds(8f);
        Assert.Equal(0, paid);
        Assert.Equal(0, ads.Simulation.ShowCount);
        Assert.Equal(0, ads.Ads.AppOpenCalls);
        Assert.True(ads.Ads.AllowedToShowAppOpenAd);
    }

    [Fact]
    public void With_adverts_removed_rewarded_still_shows_while_the_interstitial_with_loading_and_app_open_do_nothing()
    {
        using var ads = new AdWorld();
        ads.World.Prefs.SetInt(PrefKeys.RemoveAds, 1);
        ads.Seconds(6f);
        ads.Ads.ShowInterstitialWithLoading();
        ads.Ads.ShowAppOpenWithMediation();
        ads.Seconds(4f);
        Assert.Equal(0, ads.Simulation.ShowCount);
        Assert.False(ads.Ads.LoadingAdPanel!.ActiveSelf);

        var paid = 0;
        ads.Ads.ShowRewardedWithMediation(() => paid++);
        ads.Seconds(5.5f);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void A_ready_mediation_interstitial_with_its_switch_off_shows_primary_slot_one()
    {
        using var ads = new AdWorld(configure: a => a.MAXInterstitialADSwitch = false);
        ads.Seconds(1f);
        Assert.True(ads.Ads.Mediation.IsInterstitialReady(ads.Ads.maxID.InterstitialadUnitId));
        Assert.NotNull(ads.Ads.admobInterstitial);
        ads.Ads.ShowInterstitialWithMediation();
        Assert.Equal("AdMob", ads.Simulation.Showing?.NetworkName);
        Assert.Equal(AdFormat.Interstitial, ads.Simulation.Showing?.Format);
        Assert.True(ads.Ads.Mediation.IsInterstitialReady(ads.Ads.maxID.InterstitialadUnitId));
    }

    [Fact]
    public void With_neither_interstitial_switch_the_placement_only_resets_the_timer_in_game_play_and_starts_a_cooldown()
    {
        using var ads = new AdWorld(scene: "GamePlay", configure: a =>
        {
            a.MAXInterstitialADSwitch = false;
            a.AdMobInterstitialADSwitch = false;
        });
        ads.Seconds(6f);
        ads.Manager.RemainingTime = 3f;
        ads.Ads.ShowInterstitialWithMediation();
        Assert.Equal(0, ads.Simulation.ShowCount);
        Assert.Equal(ads.Manager.CallTimer, ads.Manager.RemainingTime);
        Assert.True(ads.Manager.onetimeShowInter);
        Assert.Equal(1, ads.Ads.AppOpenCalls);
    }

    [Fact]
    public void App_open_waits_for_the_later_of_overlapping_cooldowns()
    {
        using var ads = new AdWorld(configure: a => a.MAXAppOpenADSwitch = false);
        ads.Seconds(6f);
        Assert.NotNull(ads.Ads.admobAppOpenAd);
        ads.Ads.CanShowAppOpenAfterDelay();
        ads.Seconds(3f);
        ads.Ads.CanShowAppOpenAfterDelay();
        ads.Seconds(3f);
        ads.Ads.ShowAppOpenWithMediation();
        Assert.Equal(0, ads.Simulation.ShowCount);

        ads.Seconds(2.5f);
        Assert.Equal(0, ads.Ads.AppOpenCalls);
        ads.Ads.ShowAppOpenWithMediation();
        Assert.Equal(AdFormat.AppOpen, ads.Simulation.Showing?.Format);
    }

    [Fact]
    public void A_freshly_loaded_primary_app_open_is_held_back_for_one_cooldown()
    {
        using var ads = new AdWorld(configure: a => a.MAXAppOpenADSwitch = false);
        ads.Frames(20);
        Assert.NotNull(ads.Ads.admobAppOpenAd);
        ads.Ads.ShowAppOpenWithMediation();
        Assert.Equal(0, ads.Simulation.ShowCount);
        ads.Seconds(5.5f);
        ads.Ads.ShowAppOpenWithMediation();
        Assert.Equal(1, ads.Simulation.ShowCount);
    }

    [Fact]
    public void Show_app_open_at_start_runs_once()
    {
        using var ads = new AdWorld(configure: a => a.MAXAppOpenADSwitch = false);
        ads.Seconds(6f);
        ads.Ads.ShowAppOpenAtStart();
        ads.Simulation.Showing!.Close();
        ads.Seconds(6f);
        ads.Ads.ShowAppOpenAtStart();
        Assert.Equal(1, ads.Simulation.ShowCount);
        Assert.True(ads.Ads.ShowedAppOpenAtStart);
    }

    [Fact]
    public void Rewarded_interstitial_with_nothing_loaded_grants_at_once_and_starts_a_cooldown()
    {
        using var ads = new AdWorld(AdWorld.Filling(0, 0.1f));
        ads.Seconds(1f);
        var paid = 0;
        ads.Ads.ShowAdMobRewardedInterstitial(() => paid++);
        Assert.Equal(1, paid);
        Assert.Equal(1, ads.Ads.AppOpenCalls);
    }

    [Fact]
    public void Remove_ads_stores_the_flag_and_hides_every_banner()
    {
        using var ads = new AdWorld();
        ads.Seconds(1f);
        ads.Ads.ShowTopBannerWithMediation();
        ads.Seconds(1f);
        ads.Ads.ShowTopBannerWithMediation();
        Assert.Contains(ads.Simulation.Views, v => v.IsOnScreen);
        ads.Ads.RemoveADs();
        Assert.Equal(1, ads.World.Prefs.GetInt(PrefKeys.RemoveAds));
        Assert.DoesNotContain(ads.Simulation.Views, v => v.IsOnScreen);
    }
}
