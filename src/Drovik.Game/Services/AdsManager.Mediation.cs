/*
 * Wires the mediation network's interstitial, rewarded and app-open events to loading, reward and
 * revenue handling, and holds the load and show calls that the placements use. MaxStart begins
 * initialisation; when it completes, OnMediationInitialized subscribes the handlers and requests
 * the first interstitial and rewarded loads. From then on closing an advert requests the next one,
 * while a failed interstitial or rewarded load passes through a counter, a delayed Invoke and a
 * retry method. The initialisers add handlers without removing earlier ones, so each must run once
 * per network.
 */
using Drovik.Packages.AdNetworks;

namespace Drovik.Game.Services;

/// <summary>The mediation network's full-screen formats: start-up, loads with back-off retries, shows.</summary>
public sealed partial class AdsManager
{
    private bool _interstitialRetryScheduled;
    private bool _rewardedRetryScheduled;

    public void MaxStart()
    {
        // Subscribed before Initialize so that a completion raised during that call is not missed.
        Mediation.Initialized += OnMediationInitialized;
        Mediation.Initialize();
        if (!Mediation.HasUserConsent)
        {
            _maxPluginClass?.ShowConsentDialog();
        }
    }

    public void InitializeMaxInterstitialAds()
    {
        var events = Mediation.Interstitial;
        events.Loaded += (_, _) => retryAttempt = 0;
        events.LoadFailed += (_, _) =>
        {
            // Counted before the delay is worked out, so the first failure after a success asks
            // for DelaySeconds(1) and the second for DelaySeconds(2); a successful load sets the
            // counter back to 0.
            retryAttempt++;
            _interstitialRetryScheduled = true;
            Invoke(RetryMaxInterstitial, MediationRetry.DelaySeconds(retryAttempt));
        };
        events.Hidden += (_, _) =>
        {
            LoadMaxInterstitial();
            if (AppOpenAfterInter)
            {
                ShowAdMobAppOpen();
            }
        };
        events.DisplayFailed += (_, _, _) => LoadMaxInterstitial();
        events.RevenuePaid += (unit, info) =>
        {
            OnAdRevenuePaidEvent(unit, info);
            onInterstitialRevenuePaidEventSolarSDK(unit, info);
        };
        LoadMaxInterstitial();
    }

    public void InitializeMaxRewardedAds()
    {
        var events = Mediation.Rewarded;
        events.Loaded += (_, _) => Reward_retryAttempt = 0;
        events.LoadFailed += (_, _) =>
        {
            Reward_retryAttempt++;
            _rewardedRetryScheduled = true;
            Invoke(RetryMaxRewarded, MediationRetry.DelaySeconds(Reward_retryAttempt));
        };
        events.Hidden += (_, _) => LoadMaxRewardedAd();
        events.DisplayFailed += (_, _, _) => LoadMaxRewardedAd();
        events.RewardReceived += (_, _) =>
        {
            // The callback leaves the field before it runs: a repeated reward event then pays
            // nothing, and a callback that starts another rewarded show does not lose the new one
            // it stores.
            var reward = _notifyReward;
            _notifyReward = null;
            reward?.Invoke();
        };
        events.RevenuePaid += (unit, info) =>
        {
            OnAdRevenuePaidEvent(unit, info);
            OnRewardedAdRevenuePaidEventSolarSDK(unit, info);
        };
        LoadMaxRewardedAd();
    }

    /// <summary>
    /// Subscribes but requests no load; LoadMaxAppOpenAtStart can make the first one. The two
    /// Hidden handlers run in the order they are added, so the reload is requested before
    /// ShowTopBannerWithMediation.
    /// </summary>
    public void InitilializedAppOpenAD()
    {
        var events = Mediation.AppOpen;
        events.Hidden += (_, _) =>
        {
            Instance?.ShowAdmobTopBanners();
            LoadMaxAppOpen();
        };
        events.RevenuePaid += (unit, info) =>
        {
            OnAdRevenuePaidEvent(unit, info);
            OnAppOpenRevenuePaidEventSolarSDK(unit, info);
        };
        events.Displayed += (_, _) =>
        {
            HideBannersOnAppOpenAd();
            CanShowAppOpenAfterDelay();
        };
        events.Hidden += (_, _) =>
        {
            ShowTopBannerWithMediation();
            CanShowAppOpenAfterDelay();
        };
    }

    public void LoadMaxInterstitial() => Mediation.LoadInterstitial(maxID.InterstitialadUnitId);

    public void LoadMaxRewardedAd() => Mediation.LoadRewardedAd(maxID.RewardadUnitId);

    public void LoadMaxAppOpen() => Mediation.LoadAppOpenAd(maxID.AppOpenAdUnitId);

    public void LoadMaxAppOpenAtStart()
    {
        if (!ShowAdmobAppOpenOnLaunch)
        {
            LoadMaxAppOpen();
        }
    }

    public void ShowMaxInterstitial() => Mediation.ShowInterstitial(maxID.InterstitialadUnitId, PlacementName);

    public void ShowMaxRewardedAd(Action _delegate)
    {
        // Stored before the show so that the reward event finds it; a callback still waiting from
        // an earlier show is replaced.
        _notifyReward = _delegate;
        Mediation.ShowRewardedAd(maxID.RewardadUnitId, PlacementName);
    }

    public void ShowMaxAppOpen()
    {
        if (!AllowedToShowAppOpenAd || AppOpenCalls != 0)
        {
            return;
        }

        CanShowAppOpenAfterDelay();
        Mediation.ShowAppOpenAd(maxID.AppOpenAdUnitId);
    }

    /// <summary>True while a back-off reload of the mediation interstitial waits (tests and the log read it).</summary>
    public bool InterstitialRetryScheduled => _interstitialRetryScheduled;

    public bool RewardedRetryScheduled => _rewardedRetryScheduled;

    private void RetryMaxInterstitial()
    {
        _interstitialRetryScheduled = false;
        LoadMaxInterstitial();
    }

    private void RetryMaxRewarded()
    {
        _rewardedRetryScheduled = false;
        LoadMaxRewardedAd();
    }

    private void OnMediationInitialized()
    {
        // With adverts removed, the banner, interstitial and app-open set-up is left out, but
        // rewarded adverts are still set up. The preference is read at this moment, so a later
        // removal does not unsubscribe these handlers.
        if (!AdsRemoved)
        {
            InitializeMaxBannerAds();
            InitializeMaxMRecAds();
            InitializeMaxInterstitialAds();
            InitilializedAppOpenAD();
        }

        InitializeMaxRewardedAds();
    }
}
