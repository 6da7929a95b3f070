namespace Drovik.Desktop.Hosting;

/// <summary>How the window draws, as saved in settings.json.</summary>
public sealed record GraphicsSettings
{
    public const int MinTargetFps = 15;
    public const int MaxTargetFps = 360;

    public bool VSync { get; init; } = true;

    /// <summary>The game's own frame-rate cap.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>The edge-smoothing pass. Off by default: on a software renderer it about halves the frame rate.</summary>
    public bool Antialiasing { get; init; }
}
