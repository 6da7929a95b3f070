namespace Drovik.Packages.AdNetworks;

/// <summary>The events of the mediation banner or medium rectangle.</summary>
public sealed class MediationViewEvents
{
    /// <summary>A load or reload succeeded.</summary>
    public event Action<string, MediationAdInfo>? Loaded;

    /// <summary>A load or reload failed, with the reason.</summary>
    public event Action<string, AdError>? LoadFailed;

    /// <summary>The player clicked the view.</summary>
    public event Action<string, MediationAdInfo>? Clicked;

    /// <summary>After a click, the advert's page opened.</summary>
    public event Action<string, MediationAdInfo>? Expanded;

    /// <summary>The advert's page closed again.</summary>
    public event Action<string, MediationAdInfo>? Collapsed;

    /// <summary>Revenue of an impression: after each successful load while on screen.</summary>
    public event Action<string, MediationAdInfo>? RevenuePaid;

    internal void RaiseLoaded(string unit, MediationAdInfo info) => Loaded?.Invoke(unit, info);

    internal void RaiseLoadFailed(string unit, AdError error) => LoadFailed?.Invoke(unit, error);

    internal void RaiseClicked(string unit, MediationAdInfo info) => Clicked?.Invoke(unit, info);

    internal void RaiseExpanded(string unit, MediationAdInfo info) => Expanded?.Invoke(unit, info);

    internal void RaiseCollapsed(string unit, MediationAdInfo info) => Collapsed?.Invoke(unit, info);

    internal void RaiseRevenuePaid(string unit, MediationAdInfo info) => RevenuePaid?.Invoke(unit, info);
}
