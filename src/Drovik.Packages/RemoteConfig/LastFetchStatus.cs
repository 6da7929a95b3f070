namespace Drovik.Packages.RemoteConfig;

/// <summary>How the latest fetch ended.</summary>
public enum LastFetchStatus
{
    /// <summary>The document was read and parsed; activate it to use it.</summary>
    Success,
    /// <summary>The document could not be read or was not a JSON object.</summary>
    Failure,
    /// <summary>No fetch has finished yet.</summary>
    Pending,
}
