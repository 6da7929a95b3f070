using Drovik.Game.Services;
using Drovik.Packages.AdNetworks;

namespace Drovik.Tests.Services;

public sealed class AdLoadingPanelTests
{
    [Fact]
    public void ACompletedPrimaryLoadAndTheTimedWaitBothTriggerThePendingCallButOneAdvertShowsAndThePanelClosesOnce()
    {
        var settings = AdWorld.With(AdWorld.With(AdWorld.Instant, mediation: true, AdFormat.Rewarded, fillRate: 0), mediation: false, AdFormat.Rewarded, 1, loadDelay: 0.5f);
        using var ads = new AdWorld(settings, configure: a => a.UsePreLoadRewarded = false);
        ads.Seconds(6f);
        var paid = 0;
        ads.World.Clock.TimeScale = 0.5f;
        ads.Ads.ShowRewardedWithLoading(() => paid++, false);
        Assert.True(ads.Ads.LoadingAdPanel!.ActiveSelf);
        Assert.Equal(AdsManager.LoadingText, ads.Ads.AdStatusText!.Value);
        Assert.Equal(0f, ads.World.Clock.TimeScale);

        ads.Seconds(1.7f);
        Assert.Equal(1, ads.Simulation.ShowCount);
        Assert.Equal(AdsManager.BackToGameText, ads.Ads.AdStatusText.Value);
        ads.Seconds(5.5f);
        ads.Simulation.Showing?.Close();
        ads.Seconds(3f);
        Assert.False(ads.Ads.LoadingAdPanel.ActiveSelf);
        Assert.Equal(0.5f, ads.World.Clock.TimeScale);

        ads.Seconds(8f);
        Assert.Equal(1, ads.Simulation.ShowCount);
        Assert.Equal(1, paid);
        Assert.False(ads.Ads.LoadingAdPanel.ActiveSelf);
    }

    [Fact]
    public void WithoutTheLoadingScreenTheVariantsCallAtOnceAndLeaveTheClockAlone()
    {
        using var ads = new AdWorld(configure: a => a.UseAdLoadingScreen = false);
        ads.Seconds(6f);
        ads.World.Clock.TimeScale = 0.7f;
        ads.Ads.ShowInterstitialWithLoading();
        Assert.Equal(1, ads.Simulation.ShowCount);
        Assert.False(ads.Ads.LoadingAdPanel!.ActiveSelf);
        Assert.Equal(0.7f, ads.World.Clock.TimeScale);
    }

    [Fact]
    public void PendingKindAdmobRewardedClosesThePanelAndStartsACooldownWithoutAnAdvert()
    {
        using var ads = new AdWorld();
        ads.Seconds(6f);
        ads.Ads.AdTypeToCall = AdsManager.ADType.AdmobRewarded;
        ads.Ads.ShowAdmobInterstitial2WithLoading();
        ads.Ads.AdTypeToCall = AdsManager.ADType.AdmobRewarded;
        ads.Seconds(3f);
        Assert.Equal(0, ads.Simulation.ShowCount);
        Assert.True(ads.Ads.AppOpenCalls > 0);
        ads.Seconds(3.5f);
        Assert.False(ads.Ads.LoadingAdPanel!.ActiveSelf);
        Assert.Equal(1f, ads.World.Clock.TimeScale);
    }

    [Fact]
    public void AnInterstitialWithoutNetworkShowsTheNoInternetPanelOnceThenResumesAtOnce()
    {
        using var ads = new AdWorld();
        ads.Seconds(6f);
        ads.World.App.ForceOffline = true;
        ads.World.Clock.TimeScale = 0.4f;
        ads.Ads.ShowInterstitialWithLoading();
        Assert.True(ads.Ads.NoInternetPanel!.ActiveSelf);
        Assert.Equal(0f, ads.World.Clock.TimeScale);
        ads.Ads.HideNoInternetPanel();
        Assert.Equal(1f, ads.World.Clock.TimeScale);

        ads.Ads.ShowInterstitialWithLoading();
        Assert.False(ads.Ads.NoInternetPanel.ActiveSelf);
        Assert.Equal(1f, ads.World.Clock.TimeScale);
        Assert.False(ads.Ads.LoadingAdPanel!.ActiveSelf);
        Assert.Equal(0, ads.Simulation.ShowCount);
    }

    [Fact]
    public void ARewardedRequestWithoutNetworkKeepsTheClockStoppedUntilThePanelIsClosedAndNeverPays()
    {
        using var ads = new AdWorld();
        ads.Seconds(6f);
        ads.World.App.ForceOffline = true;
        var paid = 0;
        ads.Ads.ShowRewardedWithLoading(() => paid++, true);
        ads.Seconds(12f);
        Assert.True(ads.Ads.NoInternetPanel!.ActiveSelf);
        Assert.Equal(0f, ads.World.Clock.TimeScale);
        ads.Ads.NetworkSettingsOpener = () => throw new InvalidOperationException("no settings here");
        ads.Ads.OpenWiFiSettings();
        Assert.False(ads.Ads.NoInternetPanel.ActiveSelf);
        Assert.Equal(1f, ads.World.Clock.TimeScale);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void OutsideGamePlayTheLoadingPanelLeavesTheCountdownAlone()
    {
        using var ads = new AdWorld();
        ads.Seconds(6f);
        ads.Ads.ShowInterstitialWithLoading();
        ads.Seconds(1f);
        Assert.True(ads.Ads.LoadingAdPanel!.ActiveSelf);
        Assert.False(ads.Manager.onetimeShowInter);
    }
}
