namespace Drovik.Packages.AdNetworks;

/// <summary>A failed load or show: the network's numeric code and its message.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}
