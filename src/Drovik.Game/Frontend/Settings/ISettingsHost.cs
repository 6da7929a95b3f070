namespace Drovik.Game.Frontend.Settings;

/// <summary>
/// The host that keeps and applies <see cref="PlayerSettings"/> (settings.json on the desktop). A world service;
/// <see cref="SettingsHost.Of"/> finds it. <see cref="Apply"/> takes effect at once and is saved at once.
/// </summary>
public interface ISettingsHost
{
    PlayerSettings Current { get; }

    PlayerSettings Defaults { get; }

    /// <summary>Window sizes offered when windowed, smallest first.</summary>
    IReadOnlyList<(int Width, int Height)> Resolutions { get; }

    /// <summary>The pad button first pressed this frame, by name, or null (used while capturing a binding).</summary>
    string? PadButtonPressed();

    void Apply(PlayerSettings settings);

    /// <summary>Re-applies what depends on the graphics level ("GraphicSetting"): edge smoothing.</summary>
    void GraphicsLevelChanged();
}
