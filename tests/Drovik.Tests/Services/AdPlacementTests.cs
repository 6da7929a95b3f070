using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Packages.AdNetworks;

namespace Drovik.Tests.Services;

public sealed class AdPlacementTests
{
    [Fact]
    public void RewardedAdvertPaysOnlyWhenWatchedToItsEnd()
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
    public void RewardedAdvertClosedEarlyNeverPaysAndTheNextShowReplacesItsCallback()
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
    public void WithTheMasterSwitchOffARewardedRequestShowsNothingStartsNoCooldownAndNeverCallsBack()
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
    public void WithAdvertsRemovedRewardedStillShowsWhileTheInterstitialWithLoadingAndAppOpenDoNothing()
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
    public void AReadyMediationInterstitialWithItsSwitchOffShowsPrimarySlotOne()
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
    public void WithNeitherInterstitialSwitchThePlacementOnlyResetsTheTimerInGamePlayAndStartsACooldown()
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
    public void AppOpenWaitsForTheLaterOfOverlappingCooldowns()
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
    public void AFreshlyLoadedPrimaryAppOpenIsHeldBackForOneCooldown()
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
    public void ShowAppOpenAtStartRunsOnce()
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
    public void RewardedInterstitialWithNothingLoadedGrantsAtOnceAndStartsACooldown()
    {
        using var ads = new AdWorld(AdWorld.Filling(0, 0.1f));
        ads.Seconds(1f);
        var paid = 0;
        ads.Ads.ShowAdMobRewardedInterstitial(() => paid++);
        Assert.Equal(1, paid);
        Assert.Equal(1, ads.Ads.AppOpenCalls);
    }

    [Fact]
    public void RemoveAdsStoresTheFlagAndHidesEveryBanner()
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
