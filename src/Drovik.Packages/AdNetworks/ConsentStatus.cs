namespace Drovik.Packages.AdNetworks;

/// <summary>Where the player's advert consent stands.</summary>
public enum ConsentStatus
{
    /// <summary>Not yet asked for.</summary>
    Unknown,
    /// <summary>No consent is needed here.</summary>
    NotRequired,
    /// <summary>Consent is needed and not given (declining leaves it so).</summary>
    Required,
    /// <summary>The player agreed.</summary>
    Obtained,
}
