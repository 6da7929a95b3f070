/*
 * Tests how the desktop settings file is read, repaired and written, and how the key bindings in
 * it drive game actions. SettingsFile.Parse works on text alone, while Load also touches the disk:
 * it writes a missing file and moves a broken one aside. A single bad value costs only that value
 * and a warning, whereas text that cannot be read as a JSON object costs the whole file. Each case
 * gets its own temporary folder and log, so files and warnings can be counted exactly.
 */
using Drovik.Desktop.Hosting;
using Drovik.Desktop.Window;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Input;
using Drovik.Packages.Vehicles;
using Drovik.Game.Shell;

namespace Drovik.Tests.Hosting;

public sealed class SettingsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly EngineLog _log = new(writeToConsole: false);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_missing_file_is_written_with_the_defaults_and_reads_back_the_same()
    {
        var path = _folder.PathOf("config", "settings.json");

        // The first Load creates the file and the second reads it back. They are compared as JSON,
        // so everything that would be saved counts.
        var first = SettingsFile.Load(path, _log);
        var again = SettingsFile.Load(path, _log);

        Assert.True(File.Exists(path));
        Assert.Equal(new WindowSettings(), first.Window);
        Assert.Equal(SettingsFile.ToJson(first), SettingsFile.ToJson(again));
        Assert.Equal([Key.W, Key.Up], again.Keys.KeysFor(VehicleActions.Accelerate));
    }

    /// <summary>
    /// A user cap of 0 leaves the choice to the game, whose request is limited to 360. A cap of 144
    /// wins over the game's 30, while 5 is refused and read as 0, so the game's 30 applies.
    /// </summary>
    [Theory]
    [InlineData("", 0, 60, 60)]
    [InlineData("", 0, 30, 30)]
    [InlineData("", 0, 1000, 360)]
    [InlineData("\"targetFps\": 0", 0, 45, 45)]
    [InlineData("\"targetFps\": 144", 144, 30, 144)]
    [InlineData("\"targetFps\": 5", 0, 30, 30)]
    public void The_frame_cap_follows_the_game_unless_settings_set_one(string graphics, int userCap, int gameAsks, int cap)
    {
        var settings = SettingsFile.Parse($"{{ \"graphics\": {{ {graphics} }} }}", _log, out _);

        Assert.Equal(userCap, settings.Graphics.TargetFps);
        Assert.Equal(cap, FrameCap.Resolve(settings.Graphics.TargetFps, gameAsks));
    }

    [Fact]
    public void Focus_loss_pauses_unless_the_settings_turn_it_off()
    {
        Assert.True(new WindowSettings().PauseOnFocusLoss);
        var off = SettingsFile.Parse("{ \"window\": { \"pauseOnFocusLoss\": false } }", _log, out _);

        Assert.False(off.Window.PauseOnFocusLoss);
        Assert.Contains("\"pauseOnFocusLoss\": false", SettingsFile.ToJson(off));
    }

    [Theory]
    [InlineData("\"always\"", "always", false)]
    [InlineData("\"sometimes\"", "automatic", true)]
    [InlineData("1", "automatic", true)]
    public void On_screen_controls_take_one_of_three_words(string value, string read, bool warned)
    {
        // The value is spliced in raw, so the quotes in the case data are part of the JSON and the
        // bare 1 tests a value of the wrong type.
        var settings = SettingsFile.Parse($"{{ \"interface\": {{ \"onScreenControls\": {value} }} }}", _log, out _);

        Assert.Equal(read, settings.Interface.OnScreenControls);
        Assert.Equal(warned, _log.Tail().Any(line => line.Contains("interface.onScreenControls")));
        // Saving writes the word that was understood, so a bad one does not survive the next
        // write.
        Assert.Contains($"\"onScreenControls\": \"{read}\"", SettingsFile.ToJson(settings));
    }

    /// <summary>
    /// The array is valid JSON but still counts as broken, because the root has to be an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"window\": { \"width\": 1600, ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_broken_file_gives_the_defaults_with_a_warning_and_is_kept_aside(string text)
    {
        var path = _folder.Write("settings.json", text);

        var settings = SettingsFile.Load(path, _log);

        Assert.Equal(SettingsFile.ToJson(new DesktopSettings()), SettingsFile.ToJson(settings));
        Assert.Contains(_log.Tail(), line => line.Contains("WARN") && line.Contains("are not valid JSON"));
        // Exactly one copy is kept, with the user's text unchanged, while the original path now
        // holds the defaults.
        var aside = Assert.Single(Directory.GetFiles(_folder.FolderPath, "settings.json.broken-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Equal(SettingsFile.ToJson(settings), File.ReadAllText(path));
    }

    [Fact]
    public void Broken_files_moved_aside_in_one_second_never_overwrite_each_other_and_only_the_newest_few_stay()
    {
        for (var i = 0; i < 5; i++)
        {
            // Each Load replaces the broken file with defaults, so it has to be broken again on
            // every pass.
            _folder.Write("settings.json", $"broken {i}");
            SettingsFile.Load(_folder.PathOf("settings.json"), _log);
        }

        // Files are told apart by content, and sorted because GetFiles promises no order. Of the
        // five, 0 and 1 are pruned and the newest three stay.
        var aside = Directory.GetFiles(_folder.FolderPath, "settings.json.broken-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["broken 2", "broken 3", "broken 4"], aside);
    }

    /// <summary>
    /// Enum.TryParse alone would take "A,B", " A" and "3", so these cases hold the parser to one
    /// plain name in any letter case. "None" is a real enum name but stands for no key.
    /// </summary>
    [Theory]
    [InlineData("A", true)]
    [InlineData("leftshift", true)]
    [InlineData("A,B", false)]
    [InlineData(" A", false)]
    [InlineData("3", false)]
    [InlineData("None", false)]
    [InlineData("", false)]
    public void Only_a_single_key_name_is_a_key(string name, bool accepted)
    {
        Assert.Equal(accepted, KeyBindings.TryParseKey(name, out var key));
        // A refused name must also leave the out value at Key.None.
        Assert.Equal(accepted, key != Key.None);
    }

    [Fact]
    public void Good_values_are_kept_and_bad_or_unknown_ones_warn_and_take_their_defaults()
    {
        var settings = SettingsFile.Parse("""
            {
              // Comments and trailing commas are fine.
              "window": { "width": 1600, "height": 100, "fullscreen": "yes", "title": "x", },
              "graphics": 5,
              "audio": { "masterVolume": 0.4 },
              "keys": {
                "Accelerate": ["I", "up"],
                "Brake": ["Hyper"],
                "Nitro": "N",
                "Interact": ["F", "G", "H"],
                "Pause": [],
                "Flap": ["F"],
                "Fullscreen": ["F10"]
              },
              "extra": true
            }
            """, _log, out var broken);

        // The text as a whole is readable, so nothing is reported as broken even though several
        // values are bad.
        Assert.Null(broken);
        Assert.Equal(new WindowSettings { Width = 1600, Height = 720, Fullscreen = false }, settings.Window);
        Assert.Equal(new GraphicsSettings(), settings.Graphics);
        Assert.Equal(0.4f, settings.Audio.MasterVolume);
        Assert.Equal([Key.I, Key.Up], settings.Keys.KeysFor(VehicleActions.Accelerate));
        // Its only name is unknown, so Brake falls back to the default pair instead of ending up
        // without keys.
        Assert.Equal([Key.S, Key.Down], settings.Keys.KeysFor(VehicleActions.Brake));
        Assert.Equal([Key.N], settings.Keys.KeysFor(VehicleActions.Nitro));
        // An action holds at most two keys; the third is dropped with a warning and the first two
        // stay.
        Assert.Equal([Key.F, Key.G], settings.Keys.KeysFor(PlayActions.Interact));
        // An empty list is a valid choice that unbinds the action, unlike a list of bad names.
        Assert.Empty(settings.Keys.KeysFor(PlayActions.Pause));
        Assert.Equal([Key.F10], settings.Keys.FullscreenKeys);

        var warnings = _log.Tail().Where(line => line.Contains("WARN")).ToList();
        foreach (var name in new[] { "window.height", "window.fullscreen", "window.title", "\"graphics\"", "keys.Brake", "keys.Interact", "keys.Flap", "\"extra\"" })
        {
            Assert.Contains(warnings, line => line.Contains(name));
        }

        // The exact count proves that the valid forms, such as Nitro's bare string and Pause's
        // empty list, raise no warning.
        Assert.Equal(8, warnings.Count);
    }

    [Theory]
    [InlineData("Accelerate", new[] { Key.W, Key.Up })]
    [InlineData("Brake", new[] { Key.S, Key.Down })]
    [InlineData("SteerLeft", new[] { Key.A, Key.Left })]
    [InlineData("SteerRight", new[] { Key.D, Key.Right })]
    [InlineData("Handbrake", new[] { Key.Space })]
    [InlineData("Nitro", new[] { Key.LeftShift, Key.RightShift })]
    [InlineData("Interact", new[] { Key.E })]
    [InlineData("CameraView", new[] { Key.C })]
    [InlineData("ResetCar", new[] { Key.R })]
    [InlineData("Pause", new[] { Key.P })]
    [InlineData("Back", new[] { Key.Escape })]
    [InlineData("Run", new[] { Key.LeftShift, Key.RightShift })]
    [InlineData("Jump", new[] { Key.Space })]
    [InlineData("MenuUp", new[] { Key.Up, Key.W })]
    [InlineData("MenuConfirm", new[] { Key.Enter, Key.Space })]
    public void Default_keys_match_the_controls_the_game_documents(string settingsName, Key[] keys)
    {
        var bindings = KeyBindings.Defaults();
        var action = KeyBindings.FindAction(settingsName);

        Assert.NotNull(action);

        // Order counts here: Accelerate lists W first, MenuUp lists Up first.
        Assert.Equal(keys, bindings.KeysFor(action));
        Assert.NotEmpty(bindings.PadButtonsFor(action));
        Assert.Equal([Key.F11], bindings.FullscreenKeys);
    }

    [Fact]
    public void Keys_drive_their_actions_until_released()
    {
        var bindings = KeyBindings.Defaults();
        var input = new InputState();

        // SetKey records only the raw key; the actions change when ApplyKeys runs. Up is bound to
        // both Accelerate and the menu's Up, so one key must set both.
        input.SetKey(Key.Up, true);
        bindings.ApplyKeys(input);
        Assert.True(input.IsDown(VehicleActions.Accelerate));
        Assert.True(input.WasPressed(VehicleActions.Accelerate));
        Assert.True(input.IsDown(MenuActions.Up));
        Assert.False(input.IsDown(VehicleActions.Brake));

        // No other key bound to Accelerate is held, so letting go of Up is enough to release the
        // action.
        input.SetKey(Key.Up, false);
        bindings.ApplyKeys(input);
        Assert.False(input.IsDown(VehicleActions.Accelerate));
        Assert.True(input.WasReleased(VehicleActions.Accelerate));
    }
}
