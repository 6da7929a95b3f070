using Drovik.Game.Services;
using Drovik.Game.Shell;

namespace Drovik.Tests.Frontend;

/// <summary>An advert service whose rewarded adverts are watched to the end at once (or, with
/// <see cref="Reward"/> off, closed early); it records every call.</summary>
internal sealed class GrantingAds : IAdvertService
{
    public bool Reward { get; set; } = true;

    public List<string> Calls { get; } = new();

    public void ShowRewardedWithMediation(Action onReward)
    {
        Calls.Add("rewarded");
        if (Reward)
        {
            onReward();
        }
    }

    public void ShowInterstitialWithMediation() => Calls.Add("interstitial");

    public void ShowMediumRect() => Calls.Add("medium");

    public void ShowTopBannerWithMediation() => Calls.Add("top");

    public void ShowAdMobAppOpen() => Calls.Add("appopen");

    public void HideAllBanners() => Calls.Add("hideall");
}
