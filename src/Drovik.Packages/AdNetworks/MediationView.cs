namespace Drovik.Packages.AdNetworks;

/// <summary>
/// The mediation banner or medium rectangle. It loads when created and reloads itself every
/// <see cref="AdNetworkSettings.BannerRefreshSeconds"/>; every successful load raises loaded (and revenue while
/// on screen), a failed one raises load-failed and leaves the view empty until the next reload.
/// </summary>
public sealed class MediationView : AdView
{
    private readonly MediationViewEvents _events;
    private readonly Func<string> _networkName;

    internal MediationView(AdSimulation simulation, string unitId, AdSize size, MediationViewPosition position, MediationViewEvents events, Func<string> networkName)
        : base(simulation, unitId, size, AnchorOf(position), mediation: true)
    {
        _events = events;
        _networkName = networkName;
        Position = position;
    }

    /// <summary>Where the view sits, fixed when it is made.</summary>
    public MediationViewPosition Position { get; }

    /// <summary>The placement named in the view's events, or null.</summary>
    public string? Placement { get; set; }

    /// <summary>The network that filled the last successful load, or null before one.</summary>
    public string? NetworkName { get; private set; }

    internal void Show() => IsVisible = true;

    internal void Hide() => IsVisible = false;

    /// <summary>The player clicked the view: it opens its page and comes back.</summary>
    public void Click()
    {
        if (!IsOnScreen)
        {
            return;
        }

        var info = Info(0);
        _events.RaiseClicked(UnitId, info);
        _events.RaiseExpanded(UnitId, info);
        _events.RaiseCollapsed(UnitId, info);
    }

    internal void StartLoading() => Simulation.Schedule(Simulation.LoadDelay(true, Format), LoadNow);

    private void LoadNow()
    {
        var error = Simulation.DrawLoadResult(true, Format);
        if (error != null)
        {
            IsLoaded = false;
            _events.RaiseLoadFailed(UnitId, error);
        }
        else
        {
            IsLoaded = true;
            HouseIndex = Simulation.DrawHouseIndex();
            NetworkName = _networkName();
            var info = Info(0);
            _events.RaiseLoaded(UnitId, info);
            if (IsOnScreen)
            {
                _events.RaiseRevenuePaid(UnitId, Info(FullScreenAd.PlausibleMicros(Simulation.Random, Format) / 1_000_000.0));
            }
        }

        Simulation.Schedule(Simulation.Settings.BannerRefreshSeconds, LoadNow);
    }

    internal MediationAdInfo Info(double revenue) =>
        new(UnitId, NetworkName ?? _networkName(), Format == AdFormat.MediumRectangle ? "MREC" : "BANNER", revenue, Placement);
}
