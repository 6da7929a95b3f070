namespace Drovik.Packages.AdNetworks;

/// <summary>What the primary network paid for one impression, in millionths of <see cref="CurrencyCode"/>.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);
