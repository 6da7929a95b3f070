namespace Drovik.Packages.Attribution;

/// <summary>One advert impression record for the attribution service.</summary>
public sealed record AppImpressionAttributes
{
    /// <summary>Name of the ad network that served the impression.</summary>
    public string? AdNetworkPlatform { get; init; }

    /// <summary>Name of the mediation layer that chose the network, if any.</summary>
    public string? MediationPlatform { get; init; }

    /// <summary>The app's identifier at the ad network, if known.</summary>
    public string? AdNetworkAppId { get; init; }

    /// <summary>The advert unit's identifier.</summary>
    public string? AdNetworkAdId { get; init; }

    /// <summary>The advert format, as the sender numbers it.</summary>
    public int AdType { get; init; }

    /// <summary>Revenue per thousand impressions, in <see cref="CurrencyType"/>.</summary>
    public double Ecpm { get; init; }

    /// <summary>Currency code of <see cref="Ecpm"/>.</summary>
    public string? CurrencyType { get; init; }

    /// <summary>The advert was shown.</summary>
    public bool IsRenderSuccess { get; init; }

    /// <summary>Further values stored with the record (serialised as JSON).</summary>
    public IReadOnlyDictionary<string, object>? CustomProperties { get; init; }

    /// <summary>An identifier for matching the record later, if any.</summary>
    public string? CheckId { get; init; }
}
