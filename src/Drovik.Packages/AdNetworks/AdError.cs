namespace Drovik.Packages.AdNetworks;

/// <summary>A failed load or show: the network's numeric code and its message.</summary>
public sealed record AdError(int Code, string Message)
{
    /// <summary>The message with its code, for logs.</summary>
    public override string ToString() => $"{Message} (code {Code})";
}
