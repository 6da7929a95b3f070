namespace Drovik.Packages.AdNetworks;

/// <summary>The events of the mediation banner or medium rectangle.</summary>
public sealed class MediationViewEvents
{
    public event Action<string, MediationAdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, MediationAdInfo>? Clicked;

    public event Action<string, MediationAdInfo>? Expanded;

    public event Action<string, MediationAdInfo>? Collapsed;

    public event Action<string, MediationAdInfo>? RevenuePaid;

    internal void RaiseLoaded(string unit, MediationAdInfo info) => Loaded?.Invoke(unit, info);

    internal void RaiseLoadFailed(string unit, AdError error) => LoadFailed?.Invoke(unit, error);

    internal void RaiseClicked(string unit, MediationAdInfo info) => Clicked?.Invoke(unit, info);

    internal void RaiseExpanded(string unit, MediationAdInfo info) => Expanded?.Invoke(unit, info);

    internal void RaiseCollapsed(string unit, MediationAdInfo info) => Collapsed?.Invoke(unit, info);

    internal void RaiseRevenuePaid(string unit, MediationAdInfo info) => RevenuePaid?.Invoke(unit, info);
}
