namespace Drovik.Packages.RemoteConfig;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
