/*
 * Stands in for real adverts by adding a short name to Calls for each request, in order, which
 * Count then tallies by exact name.
 */
using Drovik.Game.Services;
using Drovik.Game.Shell;

namespace Drovik.Tests.Shell;

/// <summary>An advert service that records what it was asked for.</summary>
internal sealed class RecordingAds : IAdvertService
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// The callback is not invoked, so a request here pays nothing.
    /// </summary>
    public void ShowRewardedWithMediation(Action onReward) => Calls.Add("rewarded");

    public void ShowInterstitialWithMediation() => Calls.Add("interstitial");

    public void ShowMediumRect() => Calls.Add("medium");

    public void ShowTopBannerWithMediation() => Calls.Add("top");

    public void ShowAdMobAppOpen() => Calls.Add("appopen");

    public void HideAllBanners() => Calls.Add("hideall");

    public int Count(string call) => Calls.Count(c => c == call);
}
