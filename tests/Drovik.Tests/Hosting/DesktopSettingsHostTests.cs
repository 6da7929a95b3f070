/*
 * Checks that settings changed in the game take effect at once, reach settings.json and come back
 * after a restart. SettingsFile loads, parses and saves the file, while DesktopSettingsHost sits
 * between it and the running world. The host is given two versions of the settings: the saved
 * ones, and those of the session with command-line overrides laid on top. Apply must write what
 * the player changed without letting the overrides leak into the file. A restart is imitated by
 * loading the file again and building a new host from the result.
 */
using Drovik.Desktop.Hosting;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Input;
using Drovik.Game.Frontend.Settings;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Hosting;

public sealed class DesktopSettingsHostTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly EngineLog _log = new(writeToConsole: false);
    private readonly World _world = new(new WorldOptions());

    public void Dispose()
    {
        _world.Dispose();
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Inside this class the plain name Path means this string and hides System.IO.Path, so a call
    /// such as Path.Combine would not compile here without its namespace.
    /// </summary>
    private string Path => _folder.PathOf("settings.json");

    [Fact]
    public void A_change_applies_at_once_and_is_there_after_a_restart()
    {
        // The file starts with one setting that the change below does not touch, to show that
        // saving keeps it.
        File.WriteAllText(Path, "{ \"interface\": { \"storePage\": \"https://store.example/app/\" } }");
        var saved = SettingsFile.Load(Path, _log);
        // Saved and session settings are the same object here, which means no command-line
        // override is in force.
        var host = new DesktopSettingsHost(Path, saved, saved, _world, null, _log);
        var keys = KeyRebind.AssignKey(host.Current.Keys, "Accelerate", 0, Key.I).Map;
        keys = KeyRebind.AssignPad(keys, "Nitro", "RightBumper").Map;

        host.Apply(host.Current with { Keys = keys, Speed = SpeedUnit.Mph, UiScale = 1.1f, PauseOnFocusLoss = false, MasterVolume = 0.4f, MuteInBackground = false, VSync = false, FrameCap = 144, OnScreenControls = OnScreenControls.Never,
            Controls = new ControlTuning { KeySteerSpeed = 1.5f, PadDeadZone = 0.1f, PadResponse = 2f, HandbrakeToggles = true, FieldOfViewOffsetDeg = -5f, ChaseDistance = 1.3f, CameraViews = ChaseViews.SecondOnly } });

        // This object was loaded before the change and nothing here reassigns it, so the new keys
        // show that the host updates its key map in place. Code holding that map sees a rebind
        // without reloading.
        Assert.Equal([Key.I, Key.Up], saved.Keys.KeysFor(VehicleActions.Accelerate));
        Assert.Equal(1.1f, _world.UI.UserScale, 3);
        // From here on the values come from a fresh load, so they prove what was written to disk
        // and not what the host remembers.
        var again = SettingsFile.Load(Path, _log);
        Assert.Equal([Key.I, Key.Up], again.Keys.KeysFor(VehicleActions.Accelerate));
        Assert.Equal([PadButton.RightBumper], again.Keys.PadButtonsFor(VehicleActions.Nitro));
        Assert.Equal("mph", again.Interface.SpeedUnit);
        Assert.Equal(1.1f, again.Interface.UiScale, 3);
        Assert.False(again.Window.PauseOnFocusLoss);
        Assert.Equal(0.4f, again.Audio.MasterVolume, 3);
        Assert.False(again.Audio.MuteInBackground);
        Assert.Equal(new ControlTuning { KeySteerSpeed = 1.5f, PadDeadZone = 0.1f, PadResponse = 2f, HandbrakeToggles = true, FieldOfViewOffsetDeg = -5f, ChaseDistance = 1.3f, CameraViews = ChaseViews.SecondOnly }, again.Controls);
        Assert.False(again.Graphics.VSync);
        Assert.Equal(144, again.Graphics.TargetFps);
        Assert.Equal("never", again.Interface.OnScreenControls);
        Assert.Equal("https://store.example/app/", again.Interface.StorePage);

        // A host built on the reloaded settings and a new world has to translate the file's words
        // back, such as "mph" into SpeedUnit.Mph.
        var reopened = new DesktopSettingsHost(Path, again, again, new World(new WorldOptions()), null, _log).Current;
        Assert.Equal(SpeedUnit.Mph, reopened.Speed);
        Assert.Equal(OnScreenControls.Never, reopened.OnScreenControls);
        Assert.Equal(Key.I, reopened.Keys.For("Accelerate")!.Primary);
        Assert.Equal("RightBumper", reopened.Keys.For("Nitro")!.Pad);
    }

    [Fact]
    public void A_command_line_override_is_not_saved_by_an_unrelated_change()
    {
        var saved = SettingsFile.Load(Path, _log);
        // Stands for a run started with a size and fullscreen on the command line: the session
        // differs from the saved settings in these three values.
        var session = saved with { Window = saved.Window with { Width = 1600, Height = 900, Fullscreen = true } };
        var host = new DesktopSettingsHost(Path, saved, session, _world, null, _log);

        host.Apply(host.Current with { Speed = SpeedUnit.Mph });

        var again = SettingsFile.Load(Path, _log);
        // The window values in Apply's argument equal the session's current ones, so they do not
        // count as a change. The file keeps 1280 by 720 windowed and not the 1600 by 900
        // fullscreen of the run.
        Assert.Equal((1280, 720, false), (again.Window.Width, again.Window.Height, again.Window.Fullscreen));
        Assert.Equal("mph", again.Interface.SpeedUnit);

        // Now the player picks a size and mode that differ from the session's, so these are
        // written even though an override was in force.
        host.Apply(host.Current with { Display = DisplayMode.Windowed, Width = 1920, Height = 1080 });
        again = SettingsFile.Load(Path, _log);
        Assert.Equal((1920, 1080, false), (again.Window.Width, again.Window.Height, again.Window.Fullscreen));
    }

    [Fact]
    public void The_3d_resolution_is_saved_and_read_back_in_percent()
    {
        // No file exists yet in the new folder, so loading yields the defaults, including a render
        // scale of 100.
        var saved = SettingsFile.Load(Path, _log);
        var host = new DesktopSettingsHost(Path, saved, saved, _world, null, _log);
        Assert.Equal(100, host.Current.RenderScale);

        host.Apply(host.Current with { RenderScale = 70 });

        var again = SettingsFile.Load(Path, _log);
        Assert.Equal(70, again.Graphics.RenderScale);
        Assert.Equal(70, new DesktopSettingsHost(Path, again, again, _world, null, _log).Current.RenderScale);
    }

    [Fact]
    public void Safe_mode_keeps_the_saved_display_when_something_else_changes()
    {
        SettingsFile.Save(Path, new DesktopSettings { Graphics = new GraphicsSettings { VSync = false, TargetFps = 240, Antialiasing = true } }, _log);
        var saved = SettingsFile.Load(Path, _log);
        // Safe mode gives the session default graphics while the saved object still holds the
        // player's own.
        var session = DesktopLauncher.ApplyOverrides(saved, new CommandLineOptions { SafeMode = true });
        var host = new DesktopSettingsHost(Path, saved, session, _world, null, _log);

        host.Apply(host.Current with { MasterVolume = 0.5f });
        var again = SettingsFile.Load(Path, _log);
        // Only the volume changed, so the graphics in the file must be the player's and not safe
        // mode's defaults.
        Assert.Equal(new GraphicsSettings { VSync = false, TargetFps = 240, Antialiasing = true }, again.Graphics);
        Assert.Equal(0.5f, again.Audio.MasterVolume, 3);

        host.Apply(host.Current with { FrameCap = 90 });
        // Saving works value by value and not by whole section: the new cap of 90 is written,
        // while VSync and antialiasing keep their saved values although the session shows the
        // defaults.
        Assert.Equal(new GraphicsSettings { VSync = false, TargetFps = 90, Antialiasing = true }, SettingsFile.Load(Path, _log).Graphics);
    }

    /// <summary>
    /// Each row spoils one value in its own way: an unknown word, a number out of range, a link
    /// that is not a web address, a button or action that does not exist, or the wrong JSON type.
    /// The second string is the dotted name that the warning must carry.
    /// </summary>
    [Theory]
    [InlineData("\"interface\": { \"speedUnit\": \"knots\" }", "interface.speedUnit")]
    [InlineData("\"interface\": { \"uiScale\": 4 }", "interface.uiScale")]
    [InlineData("\"graphics\": { \"renderScale\": 30 }", "graphics.renderScale")]
    [InlineData("\"interface\": { \"storePage\": \"javascript:alert(1)\" }", "interface.storePage")]
    [InlineData("\"interface\": { \"moreGamesPage\": \"file:///etc/passwd\" }", "interface.moreGamesPage")]
    [InlineData("\"pad\": { \"Nitro\": [\"FaceMiddle\"] }", "pad.Nitro")]
    [InlineData("\"pad\": { \"Nitro\": 3 }", "pad.Nitro")]
    [InlineData("\"pad\": { \"Teleport\": [\"FaceUp\"] }", "pad.Teleport")]
    [InlineData("\"controls\": { \"padDeadZone\": 0.9 }", "controls.padDeadZone")]
    [InlineData("\"controls\": { \"handbrake\": \"sometimes\" }", "controls.handbrake")]
    [InlineData("\"camera\": { \"chaseDistance\": \"far\" }", "camera.chaseDistance")]
    public void A_bad_value_falls_back_with_a_warning(string json, string name)
    {
        var settings = SettingsFile.Parse("{" + json + "}", _log, out var broken);

        // Null here means the JSON as a whole could be read. A single bad value must not cause the
        // entire file to be given up.
        Assert.Null(broken);
        Assert.Equal(new GraphicsSettings(), settings.Graphics);
        Assert.Equal(new InterfaceSettings(), settings.Interface);
        Assert.Equal(new ControlTuning(), settings.Controls);
        // FaceDown is the default button for Nitro, and it stays bound even in the rows where the
        // Nitro entry itself is the bad one.
        Assert.Equal([PadButton.FaceDown], settings.Keys.PadButtonsFor(VehicleActions.Nitro));
        Assert.Contains(_log.Tail(), line => line.Contains("WARN") && line.Contains(name));
    }
}
