namespace Drovik.Game.Shell;

/// <summary>
/// What the rest of the game may ask of the advert service. Reached only through
/// <see cref="Shell.GameManager.Ads"/>, which may be empty: callers then grant rewards at once.
/// A reward action runs at most once, on the main thread, and only when the player earned it.
/// </summary>
public interface IAdvertService
{
    void ShowRewardedWithMediation(Action onReward);

    void ShowInterstitialWithMediation();

    void ShowMediumRect();

    void ShowTopBannerWithMediation();

    void ShowAdMobAppOpen();

    void HideAllBanners();
}
