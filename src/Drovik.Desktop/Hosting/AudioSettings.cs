namespace Drovik.Desktop.Hosting;

/// <summary>The sound device's volume (0..1), applied on top of the game's own sound settings.</summary>
public sealed record AudioSettings
{
    public float MasterVolume { get; init; } = 1f;

    /// <summary>Every sound is held while the window is in the background (unfocused or minimised).</summary>
    public bool MuteInBackground { get; init; } = true;
}
