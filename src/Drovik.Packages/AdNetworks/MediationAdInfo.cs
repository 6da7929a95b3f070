namespace Drovik.Packages.AdNetworks;

/// <summary>What the mediation network says about one advert: who filled it, its unit, format and revenue.</summary>
/// <param name="AdUnitIdentifier">The advert unit's identifier.</param>
/// <param name="NetworkName">Name of the network that filled it.</param>
/// <param name="AdFormat">The format's short name ("INTER", "REWARDED", "APPOPEN", "BANNER", "MREC").</param>
/// <param name="Revenue">One impression's revenue in whole currency units (USD).</param>
/// <param name="Placement">The placement the caller named, or null.</param>
public sealed record MediationAdInfo(string AdUnitIdentifier, string NetworkName, string AdFormat, double Revenue, string? Placement);
