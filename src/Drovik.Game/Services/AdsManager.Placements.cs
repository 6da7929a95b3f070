using Drovik.Game.Shell;

namespace Drovik.Game.Services;

/// <summary>The placements the rest of the game calls, and the order in which they try the two networks.</summary>
public sealed partial class AdsManager
{
    /// <summary>
    /// A rewarded advert from the first source that has one; <paramref name="onReward"/> runs later, once, when
    /// the reward is earned. With adverts switched off nothing happens and it never runs.
    /// </summary>
    public void ShowRewardedWithMediation(Action onReward)
    {
        if (!adSwitchFirebase)
        {
            return;
        }

        ResetTimedInterstitial();
        if (Mediation.IsRewardedAdReady(maxID.RewardadUnitId))
        {
            ShowMaxRewardedAd(onReward);
        }
        else if (admobRewardedAd != null)
        {
            ShowADMobRewarded(onReward);
            LoadMaxRewardedAd();
        }
        else if (admobRewardedInterstitialAd != null)
        {
            LoadMaxRewardedAd();
            RequestAdMobRewarded();
            ShowAdMobRewardedInterstitial(onReward);
        }
        else
        {
            // No rewarded advert anywhere: an interstitial instead, and no reward for it. A callback left waiting
            // by an earlier mediation show whose reward never came is dropped rather than paid now.
            _notifyReward = null;
            ShowInterstitialWithMediation();
            LoadMaxRewardedAd();
            RequestAdMobRewarded();
            RequestAdMobRewardedInterstitial();
        }

        CanShowAppOpenAfterDelay();
    }

    public void ShowInterstitialWithMediation()
    {
        if (!adSwitchFirebase)
        {
            return;
        }

        ResetTimedInterstitial();
        if (Mediation.IsInterstitialReady(maxID.InterstitialadUnitId))
        {
            if (MAXInterstitialADSwitch)
            {
                ShowMaxInterstitial();
            }
            else if (AdMobInterstitialADSwitch)
            {
                ShowAdMobInterstitial();
            }
        }
        else
        {
            if (MAXInterstitialADSwitch)
            {
                LoadMaxInterstitial();
            }

            if (AdMobInterstitialADSwitch)
            {
                ShowAdMobInterstitial();
            }
        }

        CanShowAppOpenAfterDelay();
    }

    public void ShowAppOpenWithMediation()
    {
        if (AdsRemoved || !adSwitchFirebase || !AllowedToShowAppOpenAd || !HasInternet() || AppOpenCalls != 0)
        {
            return;
        }

        if (Mediation.IsAppOpenAdReady(maxID.AppOpenAdUnitId) && MAXAppOpenADSwitch)
        {
            ShowMaxAppOpen();
        }
        else if (ADMobAppOpenADSwitch)
        {
            LoadMaxAppOpen();
            ShowAdMobAppOpen();
        }
    }

    public void ShowAppOpenAtStart()
    {
        if (ShowedAppOpenAtStart)
        {
            return;
        }

        ShowedAppOpenAtStart = true;
        ShowAppOpenWithMediation();
    }

    public void OnAppOpenCall()
    {
        HideBannersOnAppOpenAd();
        CanShowAppOpenAfterDelay();
    }

    public void RemoveADs()
    {
        World.Prefs.SetInt(PrefKeys.RemoveAds, 1);
        HideAllBanners();
    }

    /// <summary>True unless the platform reports no network at all.</summary>
    public bool HasInternet() => World.App.IsInternetReachable;

    public void ShowAdMobRewardedWithLoadingExample() => ShowRewardedWithLoading(() => { }, false);

    public void ShowAdMobRewardedInterstitialWithLoadingExample() => ShowAdRewardedInterstitialWithLoading(() => { });
}
