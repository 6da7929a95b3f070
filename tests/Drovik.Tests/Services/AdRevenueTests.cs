using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Packages.AdNetworks;
using Drovik.Packages.Attribution;

namespace Drovik.Tests.Services;

public sealed class AdRevenueTests
{
    [Theory]
    [InlineData("AdMob", false)]
    [InlineData("Google AdMob", false)]
    [InlineData("Google AdMob ", false)]
    [InlineData("Google  AdMob", true)]
    [InlineData("House Network", true)]
    public void Mediation_impressions_always_reach_attribution_and_analytics_unless_filled_by_the_primary_network(string network, bool toAnalytics)
    {
        using var ads = new AdWorld();
        var analytics = GameManager.Instance!.Analytics;
        var before = analytics.RecentEvents.Count;
        var info = new MediationAdInfo("max/interstitial", network, "INTER", 0.002, AdsManager.PlacementName);
        ads.Ads.OnAdRevenuePaidEvent(info.AdUnitIdentifier, info);
        ads.Ads.onInterstitialRevenuePaidEventSolarSDK(info.AdUnitIdentifier, info);

        var events = analytics.RecentEvents.Skip(before).Select(e => e.Name).ToArray();
        Assert.Equal(toAnalytics ? new[] { "impressionCall", "ad_impression" } : Array.Empty<string>(), events);
        var record = AttributionStore.Of(ads.World).RecentImpressions.Last();
        Assert.Equal((network, "MAX", 3, 2.0, "USD"), (record.AdNetworkPlatform, record.MediationPlatform, record.AdType, record.Ecpm, record.CurrencyType));
        Assert.Equal(1, ads.Ads.InterstitialImpCount);
    }

    [Fact]
    public void The_impression_event_carries_its_six_parameters_in_order()
    {
        using var ads = new AdWorld();
        var info = new MediationAdInfo("max/rewarded", "House Network", "REWARDED", 0.0125, null);
        ads.Ads.OnAdRevenuePaidEvent(info.AdUnitIdentifier, info);
        var last = GameManager.Instance!.Analytics.RecentEvents.Last();
        Assert.Equal(
            "{\"ad_platform\":\"AppLovin\",\"ad_source\":\"House Network\",\"ad_unit_name\":\"max/rewarded\",\"ad_format\":\"REWARDED\",\"value\":0.0125,\"currency\":\"USD\"}",
            last.ParamsJson);
    }

    [Fact]
    public void Primary_interstitial_impressions_count_as_banners_with_ad_type_five_and_micro_unit_ecpm()
    {
        using var ads = new AdWorld();
        ads.Ads.onAdmobInterstitial2AdRevenuePaidEventBothFirebaseSolar(new AdValue(2500, "USD"));
        var record = AttributionStore.Of(ads.World).RecentImpressions.Single();
        Assert.Equal(("AdMob", "Google", ads.Ads.admobInterstitialAdUnitId2, 5, 2.5, true), (record.AdNetworkPlatform, record.MediationPlatform, record.AdNetworkAdId, record.AdType, record.Ecpm, record.IsRenderSuccess));
        Assert.Equal(1, ads.Ads.BannerImpCount);
        Assert.Equal(0, ads.Ads.InterstitialImpCount);
    }

    [Fact]
    public void A_shown_advert_reports_its_paid_impression_without_banner_reports_when_their_flag_is_off()
    {
        using var ads = new AdWorld(configure: a => a.ShowBannerDataSolar = false);
        ads.Seconds(1f);
        ads.Ads.ShowTopBannerWithMediation();
        ads.Ads.ShowMediumRect();
        ads.Seconds(1f);
        ads.Ads.ShowInterstitialWithMediation();
        var records = AttributionStore.Of(ads.World).RecentImpressions;
        Assert.Single(records);
        Assert.Equal(ImpressionRecords.InterstitialAdType, records[0].AdType);
        Assert.Equal(0, ads.Ads.BannerImpCount + ads.Ads.MRECImpCount);
    }

    [Fact]
    public void Impression_records_are_stored_in_the_data_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "drovik-attr-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var store = AttributionService.OpenFolder(folder, AttributionSettings.Default, new Drovik.Engine.Diagnostics.EngineLog(false), _ => { }))
            {
                store.TrackAppImpression(ImpressionRecords.Primary("unit", new AdValue(1000, "USD")));
            }

            using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(folder, "attribution.db") + ";Pooling=False");
            connection.Open();
            using var query = connection.CreateCommand();
            query.CommandText = "select record from impressions";
            Assert.Contains("\"AdNetworkAdId\":\"unit\"", (string)query.ExecuteScalar()!);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
