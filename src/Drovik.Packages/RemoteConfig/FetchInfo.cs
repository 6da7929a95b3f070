namespace Drovik.Packages.RemoteConfig;

/// <summary>The last fetch: how it ended and when (UTC).</summary>
public sealed record FetchInfo(LastFetchStatus LastFetchStatus, DateTime FetchTime);
