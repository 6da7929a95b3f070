namespace Drovik.Packages.AdNetworks;

/// <summary>The advert formats the simulated networks serve.</summary>
public enum AdFormat
{
    /// <summary>A strip at a screen edge.</summary>
    Banner,
    /// <summary>A 300×250 box inside the layout.</summary>
    MediumRectangle,
    /// <summary>A full-screen advert between screens.</summary>
    Interstitial,
    /// <summary>A full-screen advert that pays a reward when watched to its end.</summary>
    Rewarded,
    /// <summary>An interstitial that also pays a reward when watched to its end.</summary>
    RewardedInterstitial,
    /// <summary>A full-screen advert shown when the app starts or returns.</summary>
    AppOpen,
}
