namespace Drovik.Packages.RemoteConfig;

/// <summary>What the dependency check found.</summary>
public enum DependencyStatus
{
    /// <summary>The service can be used.</summary>
    Available,
    /// <summary>The service's dependencies are missing (the settings say so); it cannot be used.</summary>
    UnavailableMissing,
}
