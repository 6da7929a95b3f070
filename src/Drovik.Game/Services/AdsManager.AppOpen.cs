/*
 * Loads and shows the primary app-open advert and keeps the flag that says whether one may appear.
 * RequestAdMobAppOpenAd stores a loaded advert in admobAppOpenAd, and ShowAdMobAppOpen shows it
 * or, with none stored, only requests one. Closing an advert requests the next and brings the
 * banners back, so the cycle keeps itself going.
 */
using Drovik.Game.Shell;

namespace Drovik.Game.Services;

/// <summary>The app-open cooldown and the primary app-open advert.</summary>
public sealed partial class AdsManager
{
    public const float AppOpenCooldownSeconds = 5f;

    /// <summary>Starts one cooldown: no app-open advert until 5 s of real time after the last one started.</summary>
    public void CanShowAppOpenAfterDelay()
    {
        AllowedToShowAppOpenAd = false;
        AppOpenCalls++;
        Invoke(AllowedToShowAppOpenAdNow, AppOpenCooldownSeconds, realTime: true);
    }

    public void AllowedToShowAppOpenAdNow()
    {
        AllowedToShowAppOpenAd = true;
        // The floor of 0 keeps the count from going negative when this is called without a
        // cooldown having been started.
        AppOpenCalls = Math.Max(0, AppOpenCalls - 1);
    }

    public void ForceStopAppOpen() => CanShowAppOpenAfterDelay();

    public void RequestAdMobAppOpenAd()
    {
        Primary.LoadAppOpen(admobAppOpenAdUnitId, (ad, error) =>
        {
            if (error != null && error.Code != 0)
            {
                EditorLogger.LogError($"AdMob App Open Ad Failed to Load: {error.Message} (Code: {error.Code})");
                return;
            }

            if (ad == null)
            {
                return;
            }

            CanShowAppOpenAfterDelay();
            admobAppOpenAd = ad;
            ad.Closed += () =>
            {
                // Clears the field only if it still holds this advert, so a newer one loaded
                // meanwhile is not lost.
                if (admobAppOpenAd == ad)
                {
                    admobAppOpenAd = null;
                }

                RequestAdMobAppOpenAd();
                ShowBannersAfterAppOpenAd();
                CanShowAppOpenAfterDelay();
            };
            ad.FailedToShow += e => EditorLogger.LogError($"AdMob App Open Ad Failed to Show: {e.Message} (Code: {e.Code})");
            ad.ImpressionRecorded += () =>
            {
                // ShowAdMobAppOpen has already hidden the banners, but repeating it is harmless:
                // HideAllBanners leaves ShowingMediumRectNow unchanged, so the same layout is
                // remembered.
                HideBannersOnAppOpenAd();
                CanShowAppOpenAfterDelay();
            };
        });
    }

    /// <summary>The primary app-open advert directly (its callers test the cooldown, switch and removed adverts).</summary>
    public void ShowAdMobAppOpen()
    {
        if (!adSwitchFirebase)
        {
            return;
        }

        if (admobAppOpenAd != null)
        {
            HideBannersOnAppOpenAd();
            CanShowAppOpenAfterDelay();
            admobAppOpenAd.Show();
        }
        else
        {
            RequestAdMobAppOpenAd();
        }
    }
}
