namespace Drovik.Packages.Attribution;

/// <summary>One advert impression record for the attribution service.</summary>
public sealed record AppImpressionAttributes
{
    public string? AdNetworkPlatform { get; init; }

    public string? MediationPlatform { get; init; }

    public string? AdNetworkAppId { get; init; }

    public string? AdNetworkAdId { get; init; }

    public int AdType { get; init; }

    public double Ecpm { get; init; }

    public string? CurrencyType { get; init; }

    public bool IsRenderSuccess { get; init; }

    public IReadOnlyDictionary<string, object>? CustomProperties { get; init; }

    public string? CheckId { get; init; }
}
