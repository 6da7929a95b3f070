using Drovik.Game.Shell;

namespace Drovik.Tests;

/// <summary>When a <see cref="FakeAds"/> rewarded advert pays.</summary>
internal enum RewardedPays
{
    /// <summary>Watched to the end at once.</summary>
    AtOnce,

    /// <summary>Closed early: the reward never comes.</summary>
    Never,

    /// <summary>Held until the test calls <see cref="FakeAds.PayAll"/> or <see cref="FakeAds.DropAll"/>.</summary>
    WhenPaid,
}

/// <summary>The tests' advert service: it records every call, and its rewarded adverts pay as <see cref="Pays"/> says.</summary>
internal sealed class FakeAds(RewardedPays pays = RewardedPays.AtOnce) : IAdvertService
{
    private readonly List<Action> _pending = new();

    public RewardedPays Pays { get; set; } = pays;

    public List<string> Calls { get; } = new();

    /// <summary>Rewarded adverts still waiting (<see cref="RewardedPays.WhenPaid"/>).</summary>
    public int Pending => _pending.Count;

    public int Count(string call) => Calls.Count(c => c == call);

    public void ShowRewardedWithMediation(Action onReward)
    {
        Calls.Add("rewarded");
        switch (Pays)
        {
            case RewardedPays.AtOnce:
                onReward();
                break;
            case RewardedPays.WhenPaid:
                _pending.Add(onReward);
                break;
        }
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
