/*
 * Turns paid-impression events from both networks into reports. Mediation handlers call
 * OnAdRevenuePaidEvent for analytics and, separately, a method for their format that builds an
 * attribution record; primary adverts reach attribution through admobSolarSDKEvent. Both
 * attribution paths end in CountAndTrack, which raises a counter, logs it and hands the record to
 * the world's attribution service.
 */
using Drovik.Game.Shell;
using Drovik.Packages.AdNetworks;
using Drovik.Packages.Attribution;

namespace Drovik.Game.Services;

/// <summary>Revenue reporting: analytics events for mediation impressions, attribution records for both networks.</summary>
public sealed partial class AdsManager
{
    public void OnAdRevenuePaidEvent(string adUnitId, MediationAdInfo impressionData)
    {
        // Impressions that the mediation network filled from the primary network are left out of
        // analytics, as are those arriving while no GameManager exists. Their attribution record
        // is still sent: a NetworkName of "AdMob" logs no event here, yet the format's own method
        // tracks it.
        if (ImpressionRecords.IsPrimaryNetworkName(impressionData.NetworkName) || GameManager.Instance is not { } manager)
        {
            return;
        }

        manager.Analytics.LogEvent(ImpressionRecords.ImpressionCallEvent);
        manager.Analytics.LogEvent(ImpressionRecords.AdImpressionEvent, ImpressionRecords.AnalyticsParameters(impressionData));
    }

    /// <summary>
    /// A paid event carries a value but no unit id, so each unit has its own handler that supplies
    /// the id.
    /// </summary>
    public void onAdmobBanner1AdRevenuePaidEventBothFirebaseSolar(AdValue value) => admobSolarSDKEvent(admobBannerAdUnitId1, value);

    public void onAdmobBanner2AdRevenuePaidEventBothFirebaseSolar(AdValue value) => admobSolarSDKEvent(admobBannerAdUnitId2, value);

    public void onAdmobBigBannerAdRevenuePaidEventBothFirebaseSolar(AdValue value) => admobSolarSDKEvent(admobMediumRectAdUnitId, value);

    public void onAdmobFallBackInterstitialAdRevenuePaidEventBothFirebaseSolar(AdValue value) => admobSolarSDKEvent(admobInterstitialAdUnitId, value);

    public void onAdmobInterstitial2AdRevenuePaidEventBothFirebaseSolar(AdValue value) => admobSolarSDKEvent(admobInterstitialAdUnitId2, value);

    public void onAdmobInterstitial3AdRevenuePaidEventBothFirebaseSolar(AdValue value) => admobSolarSDKEvent(admobInterstitialAdUnitId3, value);

    /// <summary>
    /// The value arrives in millionths for one impression and is recorded per thousand: 2500
    /// becomes an eCPM of 2.5.
    /// </summary>
    public void admobSolarSDKEvent(string adUnitid, AdValue adInfo) =>
        CountAndTrack(ref BannerImpCount, "Banner", ImpressionRecords.Primary(adUnitid, adInfo));

    /// <summary>
    /// Mediation revenue is in whole units, so 0.002 for one impression is recorded as an eCPM of
    /// 2.
    /// </summary>
    public void onBannerAdRevenuePaidEventSolarSDK(string adUnitId, MediationAdInfo info) =>
        CountAndTrack(ref BannerImpCount, "Banner", ImpressionRecords.Mediation(adUnitId, info, ImpressionRecords.BannerAdType));

    public void onMediumRectangleRevenuePaidEventSolarSDK(string adUnitId, MediationAdInfo info) =>
        CountAndTrack(ref MRECImpCount, "Medium Rectangle", ImpressionRecords.Mediation(adUnitId, info, ImpressionRecords.MediumRectangleAdType));

    public void onInterstitialRevenuePaidEventSolarSDK(string adUnitId, MediationAdInfo info) =>
        CountAndTrack(ref InterstitialImpCount, "Interstitial", ImpressionRecords.Mediation(adUnitId, info, ImpressionRecords.InterstitialAdType));

    public void OnRewardedAdRevenuePaidEventSolarSDK(string adUnitId, MediationAdInfo info) =>
        CountAndTrack(ref RewardedImpCount, "Rewarded", ImpressionRecords.Mediation(adUnitId, info, ImpressionRecords.RewardedAdType));

    public void OnAppOpenRevenuePaidEventSolarSDK(string adUnitId, MediationAdInfo info) =>
        CountAndTrack(ref AppOpenImpCount, "AppOpen", ImpressionRecords.Mediation(adUnitId, info, ImpressionRecords.AppOpenAdType));

    /// <summary>
    /// The counter is passed by ref so that the caller's field itself grows. It rises before the
    /// log line, so the first impression is logged as 1.
    /// </summary>
    private void CountAndTrack(ref int impressions, string adKind, AppImpressionAttributes record)
    {
        impressions++;
        EditorLogger.Log(adKind + " ad record an impression" + impressions);
        Track(record);
    }

    private void Track(AppImpressionAttributes record) => AttributionStore.Of(World).TrackAppImpression(record);
}
