namespace Drovik.Packages.AdNetworks;

/// <summary>
/// The simulated primary advert network: initialise, load each full-screen format for a unit identifier (one
/// answer with the advert or an error, after the format's load delay), and banner views. Every callback runs on
/// the main thread, from <see cref="AdSimulation.Advance"/>.
/// </summary>
public sealed class PrimaryAdNetwork
{
    private readonly AdSimulation _simulation;

    /// <summary>A network answering through <paramref name="simulation"/>.</summary>
    public PrimaryAdNetwork(AdSimulation simulation)
    {
        _simulation = simulation;
    }

    /// <summary><see cref="Initialize"/> has completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Asked for at start-up; the simulation always answers on the main thread.</summary>
    public bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>Initialises in the next advance; then <paramref name="onComplete"/> runs.</summary>
    public void Initialize(Action? onComplete)
    {
        _simulation.Schedule(0f, () =>
        {
            IsInitialized = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>
    /// Loads an interstitial; <paramref name="onLoaded"/> gets the advert or an error (code 1 for a missing unit)
    /// after the load delay.
    /// </summary>
    public void LoadInterstitial(string unitId, Action<FullScreenAd?, AdError?> onLoaded) => Load(AdFormat.Interstitial, unitId, onLoaded);

    /// <summary>Loads a rewarded advert; <paramref name="onLoaded"/> gets the advert or an error after the load delay.</summary>
    public void LoadRewarded(string unitId, Action<FullScreenAd?, AdError?> onLoaded) => Load(AdFormat.Rewarded, unitId, onLoaded);

    /// <summary>Loads a rewarded interstitial; <paramref name="onLoaded"/> gets the advert or an error after the load delay.</summary>
    public void LoadRewardedInterstitial(string unitId, Action<FullScreenAd?, AdError?> onLoaded) => Load(AdFormat.RewardedInterstitial, unitId, onLoaded);

    /// <summary>Loads an app-open advert; <paramref name="onLoaded"/> gets the advert or an error after the load delay.</summary>
    public void LoadAppOpen(string unitId, Action<FullScreenAd?, AdError?> onLoaded) => Load(AdFormat.AppOpen, unitId, onLoaded);

    /// <summary>A new banner view, not yet loaded (call <see cref="BannerView.LoadAd"/>).</summary>
    public BannerView CreateBannerView(string unitId, AdSize size, AdPosition position)
    {
        var view = new BannerView(_simulation, unitId, size, position);
        _simulation.AddView(view);
        return view;
    }

    private void Load(AdFormat format, string unitId, Action<FullScreenAd?, AdError?> onLoaded)
    {
        _simulation.Schedule(_simulation.LoadDelay(false, format), () =>
        {
            var error = string.IsNullOrEmpty(unitId)
                ? new AdError(1, "Missing unit identifier")
                : _simulation.DrawLoadResult(false, format);
            if (error != null)
            {
                onLoaded(null, error);
                return;
            }

            onLoaded(new FullScreenAd(_simulation, format, unitId), null);
        });
    }
}
