namespace Drovik.Game.Shell;

/// <summary>The callers' side of a rewarded request: through the advert service, or at once without one.</summary>
public static class RewardedRequest
{
    /// <summary>Asks for a rewarded advert; with no advert service the reward is granted at once.</summary>
    public static void Show(Action onReward)
    {
        var ads = GameManager.Instance?.Ads;
        if (ads == null)
        {
            onReward();
            return;
        }

        ads.ShowRewardedWithMediation(onReward);
    }
}
