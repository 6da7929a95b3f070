namespace Drovik.Packages.AdNetworks;

/// <summary>The advert formats the simulated networks serve.</summary>
public enum AdFormat
{
    Banner,
    MediumRectangle,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
