namespace Drovik.Packages.Analytics;

/// <summary>One logged event: when, its name, and its parameters as JSON (null when it has none).</summary>
public sealed record AnalyticsEvent(DateTimeOffset Time, string Name, string? ParamsJson);
