using Drovik.Engine.Diagnostics;

namespace Drovik.Desktop.Hosting;

/// <summary>The parsed command line. Null means "not given": settings.json or the defaults decide.</summary>
public sealed record CommandLineOptions
{
    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public double? Seconds { get; init; }

    public string? DataDir { get; init; }

    public string? Scene { get; init; }

    public int Seed { get; init; } = 1;

    public bool Offline { get; init; }

    public int? MemoryMb { get; init; }

    public bool DevLog { get; init; }

    public string? Screenshot { get; init; }

    public string? Script { get; init; }

    public int? Width { get; init; }

    public int? Height { get; init; }

    /// <summary>True for <c>--fullscreen</c>, false for <c>--windowed</c> (the later one wins).</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>The default window and graphics settings for this run, over settings.json, which is not changed.</summary>
    public bool SafeMode { get; init; }

    /// <summary>Raise an unhandled error on the main thread after the first frame (tests of the crash report).</summary>
    public bool TestCrash { get; init; }

    /// <summary>The lowest level written to the console and the log file.</summary>
    public LogLevel LogLevel { get; init; } = LogLevel.Info;
}
