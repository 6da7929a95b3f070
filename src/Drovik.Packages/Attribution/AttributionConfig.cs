namespace Drovik.Packages.Attribution;

/// <summary>Initialisation options: the SDK's own logging and its two callbacks.</summary>
public sealed class AttributionConfig
{
    /// <summary>The service's own logging (kept for callers; the stand-in writes no extra lines).</summary>
    public bool LogEnabled { get; set; }

    /// <summary>Called on the main thread after initialising, with the init code (0 for success).</summary>
    public Action<int>? OnInitCompleted { get; set; }

    /// <summary>Error code (0 for success) and the attribution table, or none.</summary>
    public Action<int, IReadOnlyDictionary<string, object>?>? OnAttribution { get; set; }
}

/// <summary>The SDK's remote-configuration options.</summary>
public sealed class AttributionRemoteConfig
{
    /// <summary>Whether the service's remote configuration is used (kept for callers; the stand-in reads no configuration).</summary>
    public bool Enabled { get; set; }
}
