namespace Drovik.Engine.Hosting;

/// <summary>When a host run ends on its own, and what it saves at the end.</summary>
public sealed class HostRunOptions
{
    /// <summary>Stop after this many frames (<c>--frames</c>).</summary>
    public int? Frames { get; init; }

    /// <summary>Stop after this many real seconds of the world's clock (<c>--seconds</c>; simulated when headless).</summary>
    public double? Seconds { get; init; }

    /// <summary>Save the last frame here after the run (<c>--screenshot</c>).</summary>
    public string? ScreenshotPath { get; init; }
}
