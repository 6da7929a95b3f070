namespace Drovik.Packages.RemoteConfig;

public enum DependencyStatus
{
    Available,
    UnavailableMissing,
}
