namespace Drovik.Packages.AdNetworks;

/// <summary>
/// The simulated primary advert network: initialise, load each full-screen format for a unit identifier (one
/// answer with the advert or an error, after the format's load delay), and banner views. Every callback runs on
/// the main thread, from <see cref="AdSimulation.Advance"/>.
/// </summary>
public sealed class PrimaryAdNetwork
{
    private readonly AdSimulation _simulation;

    public PrimaryAdNetwork(AdSimulation simulation)
    {
        _simulation = simulation;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Asked for at start-up; the simulation always answers on the main thread.</summary>
    public bool RaiseAdEventsOnMainThread { get; set; }

    public void Initialize(Action? onComplete)
    {
        _simulation.Schedule(0f, () =>
        {
            IsInitialized = true;
            onComplete?.Invoke();
        });
    }

    public void LoadInterstitial(string unitId, Action<FullScreenAd?, AdError?> onLoaded) => Load(AdFormat.Interstitial, unitId, onLoaded);

    public void LoadRewarded(string unitId, Action<FullScreenAd?, AdError?> onLoaded) => Load(AdFormat.Rewarded, unitId, onLoaded);

    public void LoadRewardedInterstitial(string unitId, Action<FullScreenAd?, AdError?> onLoaded) => Load(AdFormat.RewardedInterstitial, unitId, onLoaded);

    public void LoadAppOpen(string unitId, Action<FullScreenAd?, AdError?> onLoaded) => Load(AdFormat.AppOpen, unitId, onLoaded);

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
