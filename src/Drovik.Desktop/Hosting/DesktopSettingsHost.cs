/*
 * Keeps two views of the settings side by side: Current, which this run uses with its command-line
 * overrides, and _saved, which is what goes into settings.json. Apply compares a new
 * PlayerSettings with Current, pushes the differences to the key bindings, window and sound
 * device, merges them into _saved and writes the file. Fullscreen switches reported by the window
 * and the final window size update the same pair without going through Apply. With no window, as
 * in a headless run, Apply still updates the world and the file but skips window and device.
 */
using Drovik.Desktop.Window;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Input;
using Drovik.Game.Frontend.Settings;

namespace Drovik.Desktop.Hosting;

/// <summary>
/// The settings page's host on the desktop: shows settings.json as <see cref="PlayerSettings"/>, and applies a
/// change at once (window, pacing, edge smoothing, device volume, interface, key and pad bindings in place) and
/// writes it back to settings.json. Command-line overrides (<c>--width</c> …) hold for the run and are not saved
/// unless the player changes that setting. F11 and Alt+Enter are remembered too.
/// </summary>
public sealed class DesktopSettingsHost : ISettingsHost
{
    private readonly string _path;
    private readonly EngineLog _log;
    private readonly World _world;
    private readonly WindowPlatform? _window;
    /// <summary>
    /// The same KeyBindings instance the launcher gave the platform, so it is changed in place;
    /// assigning a new object here would leave the platform reading the old keys.
    /// </summary>
    private readonly KeyBindings _liveKeys;
    /// <summary>
    /// Replaced by a new record at each change and written out whole, so it must never take in
    /// values that only an override set.
    /// </summary>
    private DesktopSettings _saved;

    public DesktopSettingsHost(string path, DesktopSettings saved, DesktopSettings session, World world, WindowPlatform? window, EngineLog log)
    {
        _path = path;
        _saved = saved;
        _world = world;
        _window = window;
        _log = log;
        _liveKeys = session.Keys;
        // Built from the session rather than from saved, so the page shows the overridden values.
        // Later comparisons against Current then see an untouched override as no change.
        Current = ToPlayer(session, session.Keys);
        Defaults = ToPlayer(new DesktopSettings(), KeyBindings.Defaults());
        // The world gets its settings here, but window size, mode and device volume are not sent:
        // the launcher has already set them from the same session.
        SettingsHost.ApplyToWorld(world, Current);
        _window?.ApplyControls(Current.Controls);
        if (_window != null)
        {
            _window.FullscreenChanged += RememberFullscreen;
        }
    }

    /// <summary>
    /// The launcher's focus handler reads this at each focus change, so a new mute or pause choice
    /// counts from the next one without further wiring.
    /// </summary>
    public PlayerSettings Current { get; private set; }

    public PlayerSettings Defaults { get; }

    /// <summary>Only sizes that fit the monitor: a larger window would run off it.</summary>
    public IReadOnlyList<(int Width, int Height)> Resolutions =>
        _window?.MonitorSize is { } monitor ? WindowSizes.Fitting(monitor.Width, monitor.Height) : WindowSizes.All;

    public string? PadButtonPressed() => _window?.PadButtonPressed()?.ToString();

    public void Apply(PlayerSettings next)
    {
        var previous = Current;
        // Set before the window is touched, so a fullscreen report for this same change would
        // match Current in RememberFullscreen and be dropped.
        Current = next;
        SettingsHost.ApplyToWorld(_world, next);
        if (!next.Keys.SameAs(previous.Keys))
        {
            // ToBindings returns a separate copy built from the live keys, and CopyFrom then moves
            // the result into the shared instance.
            _liveKeys.CopyFrom(ToBindings(next.Keys, _liveKeys));
        }

        if (_window != null && DisplayChanged(previous, next))
        {
            _window.ApplyDisplay(next.Display == DisplayMode.BorderlessFullscreen, next.Width, next.Height, next.VSync, next.FrameCap, EdgeSmoothingOn(next), next.RenderScale);
        }

        if (previous.Controls != next.Controls)
        {
            _window?.ApplyControls(next.Controls);
        }

        // The volume belongs to the sound device, which is opened only in windowed runs; without a
        // window there is no device to set.
        if (previous.MasterVolume != next.MasterVolume && _window != null)
        {
            Raylib_cs.Raylib.SetMasterVolume(next.MasterVolume);
        }

        // Must come after the key copy above, because Merge passes on saved.Keys as it stands.
        _saved = Merge(_saved, previous, next);
        SettingsFile.Save(_path, _saved, _log);
    }

    /// <summary>Edge smoothing runs only where the graphics level allows it.</summary>
    public bool EdgeSmoothingOn(PlayerSettings settings) =>
        settings.EdgeSmoothing && GraphicsPreset.For(_world.Prefs.GetInt(Game.Shell.PrefKeys.GraphicSetting, 2)).AllowsEdgeSmoothing;

    public void GraphicsLevelChanged()
    {
        // Only the result of EdgeSmoothingOn can differ here, since it reads the graphics level
        // from the preferences; the new level must be stored there before this call. Nothing is
        // saved, as the player's own edge smoothing choice stays the same.
        _window?.ApplyDisplay(Current.Display == DisplayMode.BorderlessFullscreen, Current.Width, Current.Height, Current.VSync, Current.FrameCap, EdgeSmoothingOn(Current), Current.RenderScale);
    }

    /// <summary>Saves the windowed size the player dragged the window to (called when the run ends).</summary>
    public void RememberWindowSize()
    {
        // A fullscreen run has no dragged size to keep, so the saved windowed size stays.
        if (_window == null || _window.IsFullscreen)
        {
            return;
        }

        var (width, height) = _window.WindowedSize;
        // Compared with Current, not with _saved: with 1280 saved and --width 1600, a window
        // closed at 1600 wide and otherwise unchanged counts as untouched, and 1280 stays in the
        // file.
        if (width == Current.Width && height == Current.Height)
        {
            return;
        }

        _saved = _saved with { Window = _saved.Window with { Width = width, Height = height } };
        Current = Current with { Width = width, Height = height };
        SettingsFile.Save(_path, _saved, _log);
    }

    private void RememberFullscreen(bool fullscreen)
    {
        var mode = fullscreen ? DisplayMode.BorderlessFullscreen : DisplayMode.Windowed;
        if (Current.Display == mode)
        {
            return;
        }

        Current = Current with { Display = mode };
        // Only the mode is written; an overridden width or height in Current does not reach the
        // file this way.
        _saved = _saved with { Window = _saved.Window with { Fullscreen = fullscreen } };
        SettingsFile.Save(_path, _saved, _log);
    }

    private static bool DisplayChanged(PlayerSettings a, PlayerSettings b) =>
        a.Display != b.Display || a.Width != b.Width || a.Height != b.Height || a.VSync != b.VSync || a.FrameCap != b.FrameCap || a.EdgeSmoothing != b.EdgeSmoothing
        || a.RenderScale != b.RenderScale;

    // Only what changed is written over the saved file, so a command-line override or safe mode is not saved by accident.
    private static DesktopSettings Merge(DesktopSettings saved, PlayerSettings previous, PlayerSettings next)
    {
        // Pause on focus loss is copied without a comparison, as are volume, interface and
        // controls below: neither the command line nor safe mode overrides them, so next cannot
        // carry a value meant for one run.
        var window = saved.Window with { PauseOnFocusLoss = next.PauseOnFocusLoss };
        if (previous.Display != next.Display)
        {
            window = window with { Fullscreen = next.Display == DisplayMode.BorderlessFullscreen };
        }

        // Width and height are saved as a pair: with 1280x720 saved and --width 1920, choosing
        // 1920x1080 changes only the height against Current, yet both numbers are written.
        if (previous.Width != next.Width || previous.Height != next.Height)
        {
            window = window with { Width = next.Width, Height = next.Height };
        }

        // The graphics values are compared one by one, so after a safe mode start, changing only
        // VSync leaves the saved frame cap, antialiasing and render scale alone. Keys need no
        // merging: the launcher's saved and session records share one KeyBindings object, which
        // Apply has already updated.
        return saved with
        {
            Window = window,
            Graphics = saved.Graphics with
            {
                VSync = previous.VSync != next.VSync ? next.VSync : saved.Graphics.VSync,
                TargetFps = previous.FrameCap != next.FrameCap ? next.FrameCap : saved.Graphics.TargetFps,
                Antialiasing = previous.EdgeSmoothing != next.EdgeSmoothing ? next.EdgeSmoothing : saved.Graphics.Antialiasing,
                RenderScale = previous.RenderScale != next.RenderScale ? next.RenderScale : saved.Graphics.RenderScale,
            },
            Audio = saved.Audio with { MasterVolume = next.MasterVolume, MuteInBackground = next.MuteInBackground },
            Interface = saved.Interface with
            {
                SpeedUnit = next.Speed == SpeedUnit.Mph ? "mph" : "kmh",
                UiScale = next.UiScale,
                OnScreenControls = next.OnScreenControls.ToString().ToLowerInvariant(),
            },
            Keys = saved.Keys,
            Controls = next.Controls,
        };
    }

    /// <summary>
    /// Unrecognised text falls back instead of failing: any speed unit but "mph" becomes Kmh, and
    /// any on-screen controls value but "always" or "never" becomes Automatic. Merge writes the
    /// same lower-case words, so a saved choice reads back unchanged.
    /// </summary>
    private static PlayerSettings ToPlayer(DesktopSettings settings, KeyBindings keys) => new()
    {
        Display = settings.Window.Fullscreen ? DisplayMode.BorderlessFullscreen : DisplayMode.Windowed,
        Width = settings.Window.Width,
        Height = settings.Window.Height,
        VSync = settings.Graphics.VSync,
        FrameCap = settings.Graphics.TargetFps,
        EdgeSmoothing = settings.Graphics.Antialiasing,
        RenderScale = settings.Graphics.RenderScale,
        MasterVolume = settings.Audio.MasterVolume,
        MuteInBackground = settings.Audio.MuteInBackground,
        Controls = settings.Controls,
        Speed = settings.Interface.SpeedUnit == "mph" ? SpeedUnit.Mph : SpeedUnit.Kmh,
        UiScale = settings.Interface.UiScale,
        PauseOnFocusLoss = settings.Window.PauseOnFocusLoss,
        OnScreenControls = settings.Interface.OnScreenControls switch
        {
            "always" => OnScreenControls.Always,
            "never" => OnScreenControls.Never,
            _ => OnScreenControls.Automatic,
        },
        Keys = ToKeyMap(keys),
    };

    private static KeyMap ToKeyMap(KeyBindings keys)
    {
        var rows = new List<ActionBinding>();
        foreach (var action in KeyBindings.Actions)
        {
            // A row has room for two keys and one pad button; missing keys become Key.None and a
            // missing button an empty string, while further entries are not shown.
            var bound = keys.KeysFor(action);
            var pad = keys.PadButtonsFor(action);
            rows.Add(new ActionBinding(action.Name, bound.Count > 0 ? bound[0] : Key.None, bound.Count > 1 ? bound[1] : Key.None, pad.Count > 0 ? pad[0].ToString() : string.Empty));
        }

        var full = keys.FullscreenKeys;
        // Fullscreen is not among the actions, so it gets its own row under a reserved name, which
        // ToBindings checks before looking up an action.
        rows.Add(new ActionBinding(KeyBindings.FullscreenName, full.Count > 0 ? full[0] : Key.None, full.Count > 1 ? full[1] : Key.None, string.Empty));
        return new KeyMap(rows);
    }

    // Pad buttons beyond the first (a default may list more) are kept unless the first was rebound.
    private static KeyBindings ToBindings(KeyMap map, KeyBindings current)
    {
        var bindings = KeyBindings.Defaults();
        // Starting from a copy of the current bindings keeps whatever the map has no row for, and
        // leaves current unchanged for the pad comparison below.
        bindings.CopyFrom(current);
        foreach (var row in map.Bindings)
        {
            var keys = new[] { row.Primary, row.Secondary };
            if (row.Action == KeyBindings.FullscreenName)
            {
                bindings.BindFullscreen(keys);
                continue;
            }

            var action = KeyBindings.FindAction(row.Action);
            if (action == null)
            {
                // A row naming an unknown action is skipped, and the remaining rows still apply.
                continue;
            }

            bindings.Bind(action, keys);
            var pads = current.PadButtonsFor(action);
            var first = pads.Count > 0 ? pads[0].ToString() : string.Empty;
            // With two buttons bound, a row still naming the first leaves both in place; naming
            // another button replaces the list with that one, and an empty or unreadable name
            // clears it.
            if (row.Pad != first)
            {
                bindings.BindPad(action, Enum.TryParse<PadButton>(row.Pad, out var pad) ? new[] { pad } : Array.Empty<PadButton>());
            }
        }

        return bindings;
    }
}
