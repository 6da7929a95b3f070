namespace Drovik.Packages.AdNetworks;

/// <summary>What the mediation network says about one advert: who filled it, its unit, format and revenue.</summary>
/// <param name="Revenue">One impression's revenue in whole currency units (USD).</param>
public sealed record MediationAdInfo(string AdUnitIdentifier, string NetworkName, string AdFormat, double Revenue, string? Placement);
