namespace Drovik.Desktop.Hosting;

/// <summary>How the window draws, as saved in settings.json.</summary>
public sealed record GraphicsSettings
{
    public const int MinTargetFps = 15;
    public const int MaxTargetFps = 360;

    /// <summary>The <see cref="TargetFps"/> that leaves the cap to the game.</summary>
    public const int GameChooses = 0;

    public bool VSync { get; init; } = true;

    /// <summary>The user's frame-rate cap, overriding the rate the game asks for; <see cref="GameChooses"/> by default.</summary>
    public int TargetFps { get; init; } = GameChooses;

    /// <summary>The edge-smoothing pass. Off by default: on a software renderer it about halves the frame rate.</summary>
    public bool Antialiasing { get; init; }

    public const int MinRenderScale = 50;
    public const int MaxRenderScale = 100;

    /// <summary>The 3D view's resolution in percent of the window's (the interface always draws at full size).</summary>
    public int RenderScale { get; init; } = MaxRenderScale;
}
