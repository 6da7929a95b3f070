namespace Drovik.Packages.AdNetworks;

/// <summary>The events of one mediation full-screen format; each names the unit identifier.</summary>
public sealed class MediationFormatEvents
{
    /// <summary>An advert of the unit loaded and is ready.</summary>
    public event Action<string, MediationAdInfo>? Loaded;

    /// <summary>A load of the unit failed, with the reason.</summary>
    public event Action<string, AdError>? LoadFailed;

    /// <summary>The advert came on screen.</summary>
    public event Action<string, MediationAdInfo>? Displayed;

    /// <summary>A show could not put the advert on screen (none ready, or another on screen).</summary>
    public event Action<string, AdError, MediationAdInfo>? DisplayFailed;

    /// <summary>The player clicked the advert.</summary>
    public event Action<string, MediationAdInfo>? Clicked;

    /// <summary>The advert closed.</summary>
    public event Action<string, MediationAdInfo>? Hidden;

    /// <summary>Revenue of the impression, when the advert comes on screen.</summary>
    public event Action<string, MediationAdInfo>? RevenuePaid;

    /// <summary>Rewarded adverts only: the player watched to the end.</summary>
    public event Action<string, MediationAdInfo>? RewardReceived;

    internal void RaiseLoaded(string unit, MediationAdInfo info) => Loaded?.Invoke(unit, info);

    internal void RaiseLoadFailed(string unit, AdError error) => LoadFailed?.Invoke(unit, error);

    internal void RaiseDisplayed(string unit, MediationAdInfo info) => Displayed?.Invoke(unit, info);

    internal void RaiseDisplayFailed(string unit, AdError error, MediationAdInfo info) => DisplayFailed?.Invoke(unit, error, info);

    internal void RaiseClicked(string unit, MediationAdInfo info) => Clicked?.Invoke(unit, info);

    internal void RaiseHidden(string unit, MediationAdInfo info) => Hidden?.Invoke(unit, info);

    internal void RaiseRevenuePaid(string unit, MediationAdInfo info) => RevenuePaid?.Invoke(unit, info);

    internal void RaiseRewardReceived(string unit, MediationAdInfo info) => RewardReceived?.Invoke(unit, info);
}
