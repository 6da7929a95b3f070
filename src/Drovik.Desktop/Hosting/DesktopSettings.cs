namespace Drovik.Desktop.Hosting;

/// <summary>
/// The desktop host's settings.json: window, graphics, volume, interface, key and pad bindings. Attached to the world as a
/// service so the window, renderer and sound device read one copy.
/// </summary>
public sealed record DesktopSettings
{
    public WindowSettings Window { get; init; } = new();

    public GraphicsSettings Graphics { get; init; } = new();

    public AudioSettings Audio { get; init; } = new();

    public InterfaceSettings Interface { get; init; } = new();

    public KeyBindings Keys { get; init; } = KeyBindings.Defaults();

    /// <summary>Driving and camera tuning: the "controls" and "camera" sections.</summary>
    public Game.Frontend.Settings.ControlTuning Controls { get; init; } = new();

    /// <summary>The "services" section as written (adverts, remote configuration, attribution); the game reads it.</summary>
    public string? ServicesJson { get; init; }
}
