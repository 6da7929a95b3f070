using Drovik.Game.Services;
using Drovik.Game.Shell;

namespace Drovik.Tests.Frontend;

/// <summary>An advert service whose rewarded adverts wait until the test pays or drops them.</summary>
internal sealed class PayingAds : IAdvertService
{
    private readonly List<Action> _pending = new();

    public List<string> Calls { get; } = new();

    public int Pending => _pending.Count;

    public void ShowRewardedWithMediation(Action onReward)
    {
        Calls.Add("rewarded");
        _pending.Add(onReward);
    }

    /// <summary>Every waiting advert was watched to its end.</summary>
    public void PayAll()
    {
        var due = _pending.ToArray();
        _pending.Clear();
        foreach (var reward in due)
        {
            reward();
        }
    }

    /// <summary>Every waiting advert was closed early.</summary>
    public void DropAll() => _pending.Clear();

    public void ShowInterstitialWithMediation() => Calls.Add("interstitial");

    public void ShowMediumRect() => Calls.Add("medium");

    public void ShowTopBannerWithMediation() => Calls.Add("top");

    public void ShowAdMobAppOpen() => Calls.Add("appopen");

    public void HideAllBanners() => Calls.Add("hideall");
}
