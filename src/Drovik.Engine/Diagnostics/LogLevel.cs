namespace Drovik.Engine.Diagnostics;

/// <summary>How serious a log line is; <see cref="EngineLog.MinimumLevel"/> filters by it.</summary>
public enum LogLevel
{
    /// <summary>Normal progress.</summary>
    Info,
    /// <summary>Something went wrong and was handled (a default used, a file skipped).</summary>
    Warning,
    /// <summary>Something failed that the player or maintainer should know about.</summary>
    Error,
}
