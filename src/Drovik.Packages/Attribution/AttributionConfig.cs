namespace Drovik.Packages.Attribution;

/// <summary>Initialisation options: the SDK's own logging and its two callbacks.</summary>
public sealed class AttributionConfig
{
    public bool LogEnabled { get; set; }

    public Action<int>? OnInitCompleted { get; set; }

    /// <summary>Error code (0 for success) and the attribution table, or none.</summary>
    public Action<int, IReadOnlyDictionary<string, object>?>? OnAttribution { get; set; }
}

/// <summary>The SDK's remote-configuration options.</summary>
public sealed class AttributionRemoteConfig
{
    public bool Enabled { get; set; }
}
