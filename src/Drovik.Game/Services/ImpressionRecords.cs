using Drovik.Packages.AdNetworks;
using Drovik.Packages.Attribution;

namespace Drovik.Game.Services;

/// <summary>The impression reports' fixed forms: attribution records for both networks, the analytics
/// parameters, and the networks whose mediation impressions are not sent to analytics.</summary>
public static class ImpressionRecords
{
    public const string ImpressionCallEvent = "impressionCall";
    public const string AdImpressionEvent = "ad_impression";
    public const int PrimaryAdType = 5;
    public const int BannerAdType = 5;
    public const int MediumRectangleAdType = 10;
    public const int InterstitialAdType = 3;
    public const int RewardedAdType = 1;
    public const int AppOpenAdType = 0;

    /// <summary>True for impressions the mediation network filled from the primary network.</summary>
    public static bool IsPrimaryNetworkName(string? networkName) =>
        networkName is "Google AdMob" or "Google AdMob " or "AdMob";

    /// <summary>eCPM from a primary paid value: a single impression in millionths → per thousand in units.</summary>
    public static double PrimaryEcpm(long valueMicros) => valueMicros / 1000.0;

    /// <summary>eCPM from a mediation revenue: a single impression in units → per thousand.</summary>
    public static double MediationEcpm(double revenue) => revenue * 1000.0;

    public static AppImpressionAttributes Primary(string adUnitId, AdValue value) => new()
    {
        AdNetworkPlatform = "AdMob",
        MediationPlatform = "Google",
        AdNetworkAdId = adUnitId,
        AdType = PrimaryAdType,
        Ecpm = PrimaryEcpm(value.ValueMicros),
        CurrencyType = "USD",
        IsRenderSuccess = true,
    };

    public static AppImpressionAttributes Mediation(string adUnitId, MediationAdInfo info, int adType) => new()
    {
        AdNetworkPlatform = info.NetworkName,
        MediationPlatform = "MAX",
        AdNetworkAdId = adUnitId,
        AdType = adType,
        Ecpm = MediationEcpm(info.Revenue),
        CurrencyType = "USD",
        IsRenderSuccess = true,
    };

    /// <summary>The six "ad_impression" parameters, in their order.</summary>
    public static IReadOnlyDictionary<string, object?> AnalyticsParameters(MediationAdInfo info) => new Dictionary<string, object?>
    {
        ["ad_platform"] = "AppLovin",
        ["ad_source"] = info.NetworkName,
        ["ad_unit_name"] = info.AdUnitIdentifier,
        ["ad_format"] = info.AdFormat,
        ["value"] = info.Revenue,
        ["currency"] = "USD",
    };
}
