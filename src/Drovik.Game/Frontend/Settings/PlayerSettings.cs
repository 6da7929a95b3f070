namespace Drovik.Game.Frontend.Settings;

/// <summary>
/// The host settings the player changes on the settings page: display, frame pacing, edge smoothing, 3D resolution, device
/// volume, quiet in the background, speed unit, interface size, pausing when the window loses focus, the on-screen controls, driving and camera tuning, and the key and pad bindings.
/// </summary>
public sealed record PlayerSettings
{
    /// <summary>The frame cap that leaves the rate to the game (60).</summary>
    public const int GameChoosesFrameCap = 0;
    public static readonly int[] FrameCaps = { GameChoosesFrameCap, 30, 60, 120, 144, 240 };
    public static readonly float[] UiScales = { 0.8f, 0.9f, 1f, 1.1f, 1.25f };
    public static readonly int[] RenderScales = { 50, 60, 70, 80, 90, 100 };

    public DisplayMode Display { get; init; } = DisplayMode.Windowed;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool VSync { get; init; } = true;
    public int FrameCap { get; init; } = GameChoosesFrameCap;
    public bool EdgeSmoothing { get; init; }

    /// <summary>The 3D view's resolution in percent of the window's; the interface stays at full size.</summary>
    public int RenderScale { get; init; } = 100;
    public float MasterVolume { get; init; } = 1f;
    public bool MuteInBackground { get; init; } = true;
    public SpeedUnit Speed { get; init; } = SpeedUnit.Kmh;
    public float UiScale { get; init; } = 1f;
    public bool PauseOnFocusLoss { get; init; } = true;
    public OnScreenControls OnScreenControls { get; init; } = OnScreenControls.Automatic;
    public ControlTuning Controls { get; init; } = new();
    public required KeyMap Keys { get; init; }
}
