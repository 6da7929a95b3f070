namespace Drovik.Desktop.Hosting;

/// <summary>The window's size in pixels and mode, as saved in settings.json.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>Losing the foreground pauses the game (and regaining it resumes a pause it made).</summary>
    public bool PauseOnFocusLoss { get; init; } = true;
}
