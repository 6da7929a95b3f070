/*
 * Loads and shows the primary network's full-screen adverts, keeping each loaded one in a field
 * until it closes. A request passes its completion through Failed, stores the advert and
 * subscribes to Closed, which destroys it, empties the field and may request a successor. The
 * three interstitial slots share one load path chosen by slot number, and they reload after every
 * close; the two rewarded formats do so only when their preload flag is set. A failed load leaves
 * the field as it was and schedules nothing.
 */
using Drovik.Game.Shell;
using Drovik.Packages.AdNetworks;

namespace Drovik.Game.Services;

/// <summary>The primary network's full-screen formats: three interstitial slots, rewarded, rewarded interstitial.</summary>
public sealed partial class AdsManager
{
    public void RequestAdMobInterstitial() => RequestInterstitialSlot(1);

    public void RequestAdMobInterstitial2() => RequestInterstitialSlot(2);

    public void RequestAdMobInterstitial3() => RequestInterstitialSlot(3);

    public void ShowAdMobInterstitial() => admobInterstitial?.Show();

    public void ShowAdMobInterstitial2() => admobInterstitial2?.Show();

    public void ShowAdMobInterstitial3() => admobInterstitial3?.Show();

    public void RequestAdMobRewarded()
    {
        Primary.LoadRewarded(admobRewardedAdUnitId, (ad, error) =>
        {
            if (Failed("AdMob Rewarded Failed to Load: ", ad, error))
            {
                return;
            }

            admobRewardedAd = ad;
            // With preloading off and AdYetToDisplayed set, the load goes on to
            // PerformAdCallAfterDelay one real-time second later; with preloading on, the advert
            // just waits in its field.
            if (!UsePreLoadRewarded && AdYetToDisplayed)
            {
                Invoke(PerformAdCallAfterDelay, 1f, realTime: true);
            }

            ad!.Closed += () =>
            {
                ad.Destroy();
                // Another request may have stored a newer advert while this one was on screen. If
                // A closes after B has loaded, the field holds B and must keep it; only A is
                // destroyed.
                if (admobRewardedAd == ad)
                {
                    admobRewardedAd = null;
                }

                if (UsePreLoadRewarded)
                {
                    RequestAdMobRewarded();
                }
            };
        });
    }

    public void RequestAdMobRewardedInterstitial()
    {
        Primary.LoadRewardedInterstitial(admobRewardedInterstitialAdUnitId, (ad, error) =>
        {
            if (Failed("AdMob Rewarded Interstitial Failed to Load: ", ad, error))
            {
                return;
            }

            admobRewardedInterstitialAd = ad;
            if (!UsePreLoadRewardedInterstitial && AdYetToDisplayed)
            {
                Invoke(PerformAdCallAfterDelay, 1f, realTime: true);
            }

            ad!.Closed += () =>
            {
                ad.Destroy();
                if (admobRewardedInterstitialAd == ad)
                {
                    admobRewardedInterstitialAd = null;
                }

                if (UsePreLoadRewardedInterstitial)
                {
                    RequestAdMobRewardedInterstitial();
                }
            };
        });
    }

    /// <summary>
    /// With no advert loaded, the show is skipped and the reward does not run, unlike the rewarded
    /// interstitial below, which then pays at once. AdToCall is cleared either way.
    /// </summary>
    public void ShowADMobRewarded(Action? onRewarded)
    {
        admobRewardedAd?.Show(() => onRewarded?.Invoke());
        AdToCall = null;
    }

    /// <summary>Shows the rewarded interstitial; with none loaded the reward is granted at once.</summary>
    public void ShowAdMobRewardedInterstitial(Action? onReward)
    {
        if (admobRewardedInterstitialAd != null)
        {
            admobRewardedInterstitialAd.Show(() => onReward?.Invoke());
        }
        else
        {
            onReward?.Invoke();
        }

        CanShowAppOpenAfterDelay();
        AdToCall = null;
    }

    /// <summary>
    /// Slot 1 and slot 2 have their own unit ids, and any other number means slot 3.
    /// InterstitialSlot, SetInterstitialSlot and the switches here must keep the same mapping, or a
    /// closed advert would be compared with the wrong field.
    /// </summary>
    private void RequestInterstitialSlot(int slot)
    {
        var unit = slot switch { 1 => admobInterstitialAdUnitId, 2 => admobInterstitialAdUnitId2, _ => admobInterstitialAdUnitId3 };
        Primary.LoadInterstitial(unit, (ad, error) =>
        {
            if (Failed("AdMob Interstitial Failed to Load: ", ad, error))
            {
                return;
            }

            SetInterstitialSlot(slot, ad);
            ad!.Closed += () =>
            {
                ad.Destroy();
                if (InterstitialSlot(slot) == ad)
                {
                    SetInterstitialSlot(slot, null);
                }

                RequestInterstitialSlot(slot);
                // Only the first slot leads on to an app-open advert, as the mediation
                // interstitial's Hidden handler does under the same flag.
                if (slot == 1 && AppOpenAfterInter)
                {
                    ShowAdMobAppOpen();
                }
            };
            // The flag is read when the load completes, so changing it later affects the next
            // advert in this slot and not the one already loaded.
            var reports = slot switch { 1 => FetchFallBackInterstitialAdData, 2 => FetchInterstitial2AdData, _ => FetchInterstitial3AdData };
            if (reports)
            {
                ad.Paid += slot switch
                {
                    1 => onAdmobFallBackInterstitialAdRevenuePaidEventBothFirebaseSolar,
                    2 => onAdmobInterstitial2AdRevenuePaidEventBothFirebaseSolar,
                    _ => onAdmobInterstitial3AdRevenuePaidEventBothFirebaseSolar,
                };
            }
        });
    }

    private FullScreenAd? InterstitialSlot(int slot) => slot switch { 1 => admobInterstitial, 2 => admobInterstitial2, _ => admobInterstitial3 };

    private void SetInterstitialSlot(int slot, FullScreenAd? ad)
    {
        switch (slot)
        {
            case 1:
                admobInterstitial = ad;
                break;
            case 2:
                admobInterstitial2 = ad;
                break;
            default:
                admobInterstitial3 = ad;
                break;
        }
    }

    /// <summary>A load error with a non-zero code goes to the development log and ends the completion.</summary>
    private static bool Failed(string message, FullScreenAd? ad, AdError? error)
    {
        // An error with code 0 is not a failure by itself: the result then depends on whether an
        // advert came. A non-zero code fails even with an advert present, and a missing advert
        // without such a code fails without a log line. After false, the advert is therefore not
        // null, which the callers' ad! relies on.
        if (error != null && error.Code != 0)
        {
            EditorLogger.LogError(message + error.Message);
            return true;
        }

        return ad == null;
    }
}
