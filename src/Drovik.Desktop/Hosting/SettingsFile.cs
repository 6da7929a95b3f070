/*
 * Turns settings.json into a DesktopSettings and back. Load reads the text and gives it to Parse,
 * which walks the top-level sections and hands them to the Read methods; these pass each value to
 * a small checker such as Whole or Flag, which returns the value or logs a warning and returns a
 * fallback. Save goes the other way through ToJson, so a name written there must match the one its
 * Read method looks for. I/O and access errors end as warnings, and the class holds no state
 * between calls beyond its constant read options.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Input;

namespace Drovik.Desktop.Hosting;

/// <summary>
/// Reads and writes settings.json. A missing file is written with the defaults so it can be edited. A file that
/// is not JSON is kept aside as <c>settings.json.broken-&lt;time&gt;</c> and replaced by the defaults. Unknown
/// names and unusable values are logged as warnings and take their defaults; everything else is kept.
/// </summary>
public static class SettingsFile
{
    /// <summary>
    /// Allows what people leave behind when editing by hand. With strict parsing a comment or a
    /// trailing comma would make the whole file count as broken, and Load would move it aside.
    /// </summary>
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Returns settings whether the file is missing, unreadable, broken or good. Only the missing
    /// and the broken case write to the disk; a good file is left exactly as the user wrote it,
    /// even when some of its values were refused.
    /// </summary>
    public static DesktopSettings Load(string path, EngineLog log)
    {
        if (!File.Exists(path))
        {
            var defaults = new DesktopSettings();
            // Save logs its own warning on failure, so only success needs a message here. The
            // defaults are returned in both cases.
            if (Save(path, defaults, log))
            {
                log.Info($"Settings written with their defaults to {path}");
            }

            return defaults;
        }

        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings {path} could not be read ({e.Message}); using the defaults this session.");
            // Nothing is written here: the file may be perfectly good and only locked for the
            // moment, and saving would replace the user's settings with defaults.
            return new DesktopSettings();
        }

        // A refused value inside a valid file does not set broken; only text that is not a JSON
        // object does, and then settings holds plain defaults.
        var settings = Parse(text, log, out var broken);
        if (broken != null)
        {
            var aside = MoveAside(path, log);
            log.Warning($"Settings {path} are not valid JSON ({broken}); using the defaults{(aside == null ? "" : $" (the old file is kept as {aside})")}.");
            // Save overwrites path, so the defaults are written only once the old text is known to
            // be kept under another name. Otherwise the user's only copy would be lost.
            if (aside != null)
            {
                Save(path, settings, log);
            }
        }

        return settings;
    }

    /// <summary>Reads settings from JSON text; <paramref name="broken"/> is set when the text is not a JSON object.</summary>
    public static DesktopSettings Parse(string json, EngineLog log, out string? broken)
    {
        broken = null;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException e)
        {
            // An empty file ends up here too, because empty text is not valid JSON.
            broken = e.Message;
            return new DesktopSettings();
        }

        // Elements read from the document are unusable once it is disposed, so every value has to
        // be copied into settings before this block ends.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                // Text can be valid JSON and still be no settings file: [1] gives "the file holds
                // a array, not an object" and is treated as broken.
                broken = $"the file holds a {root.ValueKind.ToString().ToLowerInvariant()}, not an object";
                return new DesktopSettings();
            }

            // Starts from the defaults and replaces one part per section found, so a section
            // absent from the file keeps its defaults.
            var settings = new DesktopSettings();
            foreach (var section in root.EnumerateObject())
            {
                // Names are matched in exact case: "Window" is reported as unknown. If a section
                // occurs twice, both are read in file order; a second "window" replaces the first
                // completely, since ReadWindow starts from defaults again.
                switch (section.Name)
                {
                    case "window":
                        settings = settings with { Window = ReadWindow(Section(section, log), log) };
                        break;
                    case "graphics":
                        settings = settings with { Graphics = ReadGraphics(Section(section, log), log) };
                        break;
                    case "audio":
                        settings = settings with { Audio = ReadAudio(Section(section, log), log) };
                        break;
                    case "keys":
                        // The bindings object is changed in place, so there is no new settings
                        // value to assign. The "keys" and "pad" sections fill separate parts of
                        // the same object and may come in either order.
                        ReadKeys(settings.Keys, Section(section, log), log);
                        break;
                    case "pad":
                        ReadPad(settings.Keys, Section(section, log), log);
                        break;
                    case "interface":
                        settings = settings with { Interface = ReadInterface(Section(section, log), log) };
                        break;
                    case "controls":
                        // The "controls" and "camera" sections share one ControlTuning. Each gets
                        // the current one and changes only its own fields; starting from a new one
                        // would undo whichever section came first in the file.
                        settings = settings with { Controls = ReadControls(settings.Controls, Section(section, log), log) };
                        break;
                    case "camera":
                        settings = settings with { Controls = ReadCamera(settings.Controls, Section(section, log), log) };
                        break;
                    case "services":
                        // Kept as raw text, without a look inside and without the object check
                        // that Section makes for the others. GetRawText returns a string, which
                        // outlives the document; WriteServices hands it to the writer on the next
                        // save.
                        settings = settings with { ServicesJson = section.Value.GetRawText() };
                        break;
                    default:
                        log.Warning($"Unknown setting \"{section.Name}\" in settings.json ignored.");
                        break;
                }
            }

            return settings;
        }
    }

    /// <summary>
    /// Returns false, after a warning, when an I/O or access error stops the write. The settings in
    /// memory are not touched, so the caller can go on using them.
    /// </summary>
    public static bool Save(string path, DesktopSettings settings, EngineLog log)
    {
        // The text goes to a neighbouring file first and then takes the place of the real one. If
        // writing stops halfway, for instance on a full disk, the previous settings.json is still
        // whole.
        var temporary = path + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(path);
            // A bare file name has an empty folder part, which CreateDirectory does not accept.
            // For a folder that exists already the call does nothing.
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllText(temporary, ToJson(settings));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings could not be written to {path} ({e.Message}); they apply this session only.");
            // Clears away a half-written temporary file. It may not exist at all if creating the
            // folder failed, which TryDelete tolerates.
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>
    /// Builds the full text in memory, so Save opens no file until the text is complete. A setting
    /// added here also needs a case in its Read method, or the next Load reports it as unknown and
    /// uses the default.
    /// </summary>
    public static string ToJson(DesktopSettings settings)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its last bytes into the buffer.
        // Reading the buffer before that could cut off the end of the text.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject("window");
            json.WriteNumber("width", settings.Window.Width);
            json.WriteNumber("height", settings.Window.Height);
            json.WriteBoolean("fullscreen", settings.Window.Fullscreen);
            json.WriteBoolean("pauseOnFocusLoss", settings.Window.PauseOnFocusLoss);
            json.WriteEndObject();
            json.WriteStartObject("graphics");
            json.WriteBoolean("vsync", settings.Graphics.VSync);
            json.WriteNumber("targetFps", settings.Graphics.TargetFps);
            json.WriteBoolean("antialiasing", settings.Graphics.Antialiasing);
            json.WriteNumber("renderScale", settings.Graphics.RenderScale);
            json.WriteEndObject();
            json.WriteStartObject("audio");
            json.WriteNumber("masterVolume", settings.Audio.MasterVolume);
            json.WriteBoolean("muteInBackground", settings.Audio.MuteInBackground);
            json.WriteEndObject();
            json.WriteStartObject("keys");
            foreach (var action in KeyBindings.Actions)
            {
                // An action without keys is written as an empty list, which reads back as unbound.
                // Leaving it out would bring its default keys back on the next load.
                WriteKeys(json, action.Name, settings.Keys.KeysFor(action));
            }

            // The fullscreen toggle is not among the actions, so the loop above misses it. It has
            // no entry under "pad", as only keys can be bound to it.
            WriteKeys(json, KeyBindings.FullscreenName, settings.Keys.FullscreenKeys);
            json.WriteEndObject();
            json.WriteStartObject("pad");
            foreach (var action in KeyBindings.Actions)
            {
                json.WriteStartArray(action.Name);
                foreach (var button in settings.Keys.PadButtonsFor(action))
                {
                    json.WriteStringValue(button.ToString());
                }

                json.WriteEndArray();
            }

            json.WriteEndObject();
            json.WriteStartObject("interface");
            json.WriteString("speedUnit", settings.Interface.SpeedUnit);
            json.WriteNumber("uiScale", settings.Interface.UiScale);
            json.WriteString("onScreenControls", settings.Interface.OnScreenControls);
            json.WriteString("storePage", settings.Interface.StorePage);
            json.WriteString("moreGamesPage", settings.Interface.MoreGamesPage);
            json.WriteEndObject();
            var controls = settings.Controls;
            json.WriteStartObject("controls");
            json.WriteNumber("keySteerSpeed", controls.KeySteerSpeed);
            json.WriteNumber("keyReturnSpeed", controls.KeyReturnSpeed);
            json.WriteNumber("padDeadZone", controls.PadDeadZone);
            json.WriteNumber("padResponse", controls.PadResponse);
            // The flag is stored as a word, true as "toggle" and false as "hold"; HoldOrToggle
            // turns it back.
            json.WriteString("handbrake", controls.HandbrakeToggles ? "toggle" : "hold");
            json.WriteString("run", controls.RunToggles ? "toggle" : "hold");
            json.WriteEndObject();
            json.WriteStartObject("camera");
            json.WriteNumber("fieldOfViewOffset", controls.FieldOfViewOffsetDeg);
            json.WriteNumber("chaseDistance", controls.ChaseDistance);
            // These words must stay the same as those Views accepts. The last arm covers Both.
            json.WriteString("views", controls.CameraViews switch
            {
                Packages.Vehicles.ChaseViews.FirstOnly => "first",
                Packages.Vehicles.ChaseViews.SecondOnly => "second",
                _ => "both",
            });
            json.WriteEndObject();
            WriteServices(json, settings.ServicesJson);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + Environment.NewLine;
    }

    /// <summary>
    /// Writes the "services" section from the text Parse kept. Null means the settings never had
    /// such a section, and then the defaults are written, so the user finds the names to edit.
    /// </summary>
    private static void WriteServices(Utf8JsonWriter json, string? raw)
    {
        json.WritePropertyName("services");
        if (raw != null)
        {
            // The raw text is itself the property's value, so no start or end of an object is
            // written around it.
            json.WriteRawValue(raw);
            return;
        }

        json.WriteStartObject();
        Drovik.Game.Services.ServiceSettings.WriteDefaults(json);
        json.WriteEndObject();
    }

    private static void WriteKeys(Utf8JsonWriter json, string name, IReadOnlyList<Key> keys)
    {
        json.WriteStartArray(name);
        foreach (var key in keys)
        {
            json.WriteStringValue(key.ToString());
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Null stands for a section of the wrong kind, such as "audio": 5. Items turns it into an
    /// empty list, so the Read method finds nothing to change and returns the values it started
    /// with.
    /// </summary>
    private static JsonElement? Section(JsonProperty section, EngineLog log)
    {
        if (section.Value.ValueKind == JsonValueKind.Object)
        {
            return section.Value;
        }

        log.Warning($"Setting \"{section.Name}\" should be an object; using its defaults.");
        return null;
    }

    /// <summary>
    /// Starts from the defaults and copies the record once per accepted item. The fallback is the
    /// value held so far, so with "width" given twice, a bad second one leaves the first in force.
    /// The other Read methods that return a record work the same way.
    /// </summary>
    private static WindowSettings ReadWindow(JsonElement? section, EngineLog log)
    {
        var window = new WindowSettings();
        foreach (var item in Items(section))
        {
            var name = "window." + item.Name;
            switch (item.Name)
            {
                case "width":
                    // Uses the command line parser's limits, so the file cannot ask for a window
                    // size outside them. A size out of range is refused, not moved to the nearest
                    // limit.
                    window = window with { Width = Whole(item.Value, name, CommandLineParser.MinWindowWidth, CommandLineParser.MaxWindowSide, window.Width, log) };
                    break;
                case "height":
                    window = window with { Height = Whole(item.Value, name, CommandLineParser.MinWindowHeight, CommandLineParser.MaxWindowSide, window.Height, log) };
                    break;
                case "fullscreen":
                    window = window with { Fullscreen = Flag(item.Value, name, window.Fullscreen, log) };
                    break;
                case "pauseOnFocusLoss":
                    window = window with { PauseOnFocusLoss = Flag(item.Value, name, window.PauseOnFocusLoss, log) };
                    break;
                default:
                    Unknown(name, log);
                    break;
            }
        }

        return window;
    }

    private static GraphicsSettings ReadGraphics(JsonElement? section, EngineLog log)
    {
        var graphics = new GraphicsSettings();
        foreach (var item in Items(section))
        {
            var name = "graphics." + item.Name;
            switch (item.Name)
            {
                case "vsync":
                    graphics = graphics with { VSync = Flag(item.Value, name, graphics.VSync, log) };
                    break;
                case "targetFps":
                    // 0 lies below MinTargetFps, so Whole would refuse it; it is let through first
                    // as the value that leaves the rate to the game. So 0 and 60 are taken as they
                    // are, while 10 is refused with a warning that mentions the 0.
                    graphics = graphics with
                    {
                        TargetFps = item.Value.ValueKind == JsonValueKind.Number && item.Value.TryGetInt32(out var fps) && fps == GraphicsSettings.GameChooses
                            ? GraphicsSettings.GameChooses
                            : Whole(item.Value, name + " (0 lets the game choose)", GraphicsSettings.MinTargetFps, GraphicsSettings.MaxTargetFps, graphics.TargetFps, log),
                    };
                    break;
                case "antialiasing":
                    graphics = graphics with { Antialiasing = Flag(item.Value, name, graphics.Antialiasing, log) };
                    break;
                case "renderScale":
                    graphics = graphics with { RenderScale = Whole(item.Value, name + " (percent)", GraphicsSettings.MinRenderScale, GraphicsSettings.MaxRenderScale, graphics.RenderScale, log) };
                    break;
                default:
                    Unknown(name, log);
                    break;
            }
        }

        return graphics;
    }

    private static AudioSettings ReadAudio(JsonElement? section, EngineLog log)
    {
        var audio = new AudioSettings();
        foreach (var item in Items(section))
        {
            var name = "audio." + item.Name;
            switch (item.Name)
            {
                case "masterVolume":
                    audio = audio with { MasterVolume = Volume(item.Value, name, audio.MasterVolume, log) };
                    break;
                case "muteInBackground":
                    audio = audio with { MuteInBackground = Flag(item.Value, name, audio.MuteInBackground, log) };
                    break;
                default:
                    Unknown(name, log);
                    break;
            }
        }

        return audio;
    }

    /// <summary>
    /// Changes only the actions the section names; the others keep what they have. An item with a
    /// bad list is skipped after its warning and the reading goes on with the next.
    /// </summary>
    private static void ReadKeys(KeyBindings bindings, JsonElement? section, EngineLog log)
    {
        foreach (var item in Items(section))
        {
            var name = "keys." + item.Name;
            var isFullscreen = item.Name == KeyBindings.FullscreenName;
            // FindAction knows only game actions, so the fullscreen name is recognised before it.
            // A null action is therefore an unknown name only when isFullscreen is false.
            var action = isFullscreen ? null : KeyBindings.FindAction(item.Name);
            if (!isFullscreen && action == null)
            {
                Unknown(name, log);
                continue;
            }

            if (!TryReadKeyList(item.Value, name, log, out var keys))
            {
                continue;
            }

            if (isFullscreen)
            {
                bindings.BindFullscreen(keys);
            }
            else
            {
                // An empty list gets here as well and unbinds the action. Bind drops repeated keys
                // and keeps at most two.
                bindings.Bind(action!, keys);
            }
        }
    }

    /// <summary>
    /// Works like ReadKeys, but without a fullscreen entry and without a limit on the number of
    /// buttons.
    /// </summary>
    private static void ReadPad(KeyBindings bindings, JsonElement? section, EngineLog log)
    {
        foreach (var item in Items(section))
        {
            var name = "pad." + item.Name;
            var action = KeyBindings.FindAction(item.Name);
            if (action == null)
            {
                Unknown(name, log);
                continue;
            }

            // A single name may stand without brackets and counts as a list of one. An empty array
            // passes the All test and so unbinds the action's buttons; a list with a number in it
            // gives null.
            var names = item.Value.ValueKind switch
            {
                JsonValueKind.String => new[] { item.Value.GetString()! },
                JsonValueKind.Array when item.Value.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String) => item.Value.EnumerateArray().Select(e => e.GetString()!).ToArray(),
                _ => null,
            };
            if (names == null)
            {
                log.Warning($"Setting {name} should be a list of pad button names; keeping its default buttons.");
                continue;
            }

            var buttons = new List<PadButton>();
            foreach (var buttonName in names)
            {
                // Enum.TryParse also reads digits as a value, so "1" could bind a button by its
                // number. The int test refuses that, and IsDefined refuses values that have no
                // name.
                if (!Enum.TryParse<PadButton>(buttonName, ignoreCase: true, out var button) || !Enum.IsDefined(button) || int.TryParse(buttonName, out _))
                {
                    log.Warning($"Setting {name} names an unknown pad button \"{buttonName}\"; keeping its default buttons.");
                    // Null marks the whole list as refused: one unknown name drops the valid ones
                    // too, so an action is never left with half of what the user listed.
                    buttons = null;
                    break;
                }

                buttons.Add(button);
            }

            if (buttons != null)
            {
                bindings.BindPad(action, buttons.ToArray());
            }
        }
    }

    /// <summary>
    /// Begins with the values passed in, not with new defaults, because the same record also
    /// carries the camera fields that ReadCamera may have set already.
    /// </summary>
    private static Game.Frontend.Settings.ControlTuning ReadControls(Game.Frontend.Settings.ControlTuning controls, JsonElement? section, EngineLog log)
    {
        foreach (var item in Items(section))
        {
            var name = "controls." + item.Name;
            // The limits stand here as plain numbers. A value outside them, such as a padDeadZone
            // of 0.7 where 0.6 is the most, is refused and the current one stays.
            controls = item.Name switch
            {
                "keySteerSpeed" => controls with { KeySteerSpeed = Number(item.Value, name, 0.25f, 4f, controls.KeySteerSpeed, log) },
                "keyReturnSpeed" => controls with { KeyReturnSpeed = Number(item.Value, name, 0.25f, 4f, controls.KeyReturnSpeed, log) },
                "padDeadZone" => controls with { PadDeadZone = Number(item.Value, name, 0f, 0.6f, controls.PadDeadZone, log) },
                "padResponse" => controls with { PadResponse = Number(item.Value, name, 1f, 3f, controls.PadResponse, log) },
                "handbrake" => controls with { HandbrakeToggles = HoldOrToggle(item.Value, name, controls.HandbrakeToggles, log) },
                "run" => controls with { RunToggles = HoldOrToggle(item.Value, name, controls.RunToggles, log) },
                _ => Ignored(name, controls, log),
            };
        }

        return controls;
    }

    /// <summary>
    /// The counterpart of ReadControls for the camera fields of the same record; an offset may be
    /// negative, down to -20.
    /// </summary>
    private static Game.Frontend.Settings.ControlTuning ReadCamera(Game.Frontend.Settings.ControlTuning controls, JsonElement? section, EngineLog log)
    {
        foreach (var item in Items(section))
        {
            var name = "camera." + item.Name;
            controls = item.Name switch
            {
                "fieldOfViewOffset" => controls with { FieldOfViewOffsetDeg = Number(item.Value, name, -20f, 40f, controls.FieldOfViewOffsetDeg, log) },
                "chaseDistance" => controls with { ChaseDistance = Number(item.Value, name, 0.5f, 2f, controls.ChaseDistance, log) },
                "views" => controls with { CameraViews = Views(item.Value, name, controls.CameraViews, log) },
                _ => Ignored(name, controls, log),
            };
        }

        return controls;
    }

    /// <summary>
    /// Lets a switch expression, whose arms must each give a value, log an unknown name and carry
    /// on with the record unchanged.
    /// </summary>
    private static T Ignored<T>(string name, T value, EngineLog log)
    {
        Unknown(name, log);
        return value;
    }

    /// <summary>
    /// Both limits are allowed values. The comparison is made on the double, before the cast to
    /// float, so a huge number is refused by the range test and never reaches the cast.
    /// </summary>
    private static float Number(JsonElement value, string name, float min, float max, float fallback, EngineLog log)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && number >= min && number <= max)
        {
            return (float)number;
        }

        // The invariant culture writes 0.25 with a point in every locale, the way the number must
        // be typed in the file.
        log.Warning($"Setting {name} should be a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not {value.GetRawText()}; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
        return fallback;
    }

    /// <summary>
    /// Only the three exact lower-case words count. A value that is not a string becomes null and
    /// falls to the default arm with the unknown words.
    /// </summary>
    private static Packages.Vehicles.ChaseViews Views(JsonElement value, string name, Packages.Vehicles.ChaseViews fallback, EngineLog log)
    {
        switch (value.ValueKind == JsonValueKind.String ? value.GetString() : null)
        {
            case "both":
                return Packages.Vehicles.ChaseViews.Both;
            case "first":
                return Packages.Vehicles.ChaseViews.FirstOnly;
            case "second":
                return Packages.Vehicles.ChaseViews.SecondOnly;
            default:
                log.Warning($"Setting {name} should be \"both\", \"first\" or \"second\", not {value.GetRawText()}; using the current choice.");
                return fallback;
        }
    }

    /// <summary>
    /// Returns true for "toggle" and false for "hold". A JSON true or false is refused like any
    /// other value that is not one of the two words.
    /// </summary>
    private static bool HoldOrToggle(JsonElement value, string name, bool fallback, EngineLog log)
    {
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (text is "hold" or "toggle")
        {
            return text == "toggle";
        }

        log.Warning($"Setting {name} should be \"hold\" or \"toggle\", not {value.GetRawText()}; using \"{(fallback ? "toggle" : "hold")}\".");
        return fallback;
    }

    /// <summary>
    /// Choices are stored as the text itself, so it is checked here against the exact words; "KMH"
    /// is refused and the unit held so far stays.
    /// </summary>
    private static InterfaceSettings ReadInterface(JsonElement? section, EngineLog log)
    {
        var settings = new InterfaceSettings();
        foreach (var item in Items(section))
        {
            var name = "interface." + item.Name;
            switch (item.Name)
            {
                case "speedUnit":
                    if (item.Value.ValueKind == JsonValueKind.String && item.Value.GetString() is "kmh" or "mph")
                    {
                        settings = settings with { SpeedUnit = item.Value.GetString()! };
                    }
                    else
                    {
                        log.Warning($"Setting {name} should be \"kmh\" or \"mph\", not {item.Value.GetRawText()}; using \"{settings.SpeedUnit}\".");
                    }

                    break;
                case "uiScale":
                    settings = settings with { UiScale = Range(item.Value, name, InterfaceSettings.MinUiScale, InterfaceSettings.MaxUiScale, settings.UiScale, log) };
                    break;
                case "onScreenControls":
                    if (item.Value.ValueKind == JsonValueKind.String && item.Value.GetString() is "automatic" or "always" or "never")
                    {
                        settings = settings with { OnScreenControls = item.Value.GetString()! };
                    }
                    else
                    {
                        log.Warning($"Setting {name} should be \"automatic\", \"always\" or \"never\", not {item.Value.GetRawText()}; using \"{settings.OnScreenControls}\".");
                    }

                    break;
                case "storePage":
                    settings = settings with { StorePage = WebAddress(item.Value, name, settings.StorePage, log) };
                    break;
                case "moreGamesPage":
                    settings = settings with { MoreGamesPage = WebAddress(item.Value, name, settings.MoreGamesPage, log) };
                    break;
                default:
                    Unknown(name, log);
                    break;
            }
        }

        return settings;
    }

    // Only absolute http(s) addresses: the menu opens them in the browser.
    private static string WebAddress(JsonElement value, string name, string fallback, EngineLog log)
    {
        // Uri gives the scheme in lower case, so an address typed in capitals passes as well.
        // Relative addresses and other schemes, such as file, are refused.
        if (value.ValueKind == JsonValueKind.String && Uri.TryCreate(value.GetString(), UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
        {
            // Returns the text as typed, not as Uri would rewrite it: the store page is a prefix
            // to which an identifier is appended, so its exact ending matters.
            return value.GetString()!;
        }

        log.Warning($"Setting {name} should be an http or https address, not {value.GetRawText()}; using \"{fallback}\".");
        return fallback;
    }

    /// <summary>
    /// Makes the same test as Number, with both limits allowed. With 0.75 to 1.25 for uiScale, 1.25
    /// is taken and 1.3 gives the fallback, not 1.25.
    /// </summary>
    private static float Range(JsonElement value, string name, float min, float max, float fallback, EngineLog log)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && number >= min && number <= max)
        {
            return (float)number;
        }

        log.Warning($"Setting {name} should be a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not {value.GetRawText()}; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
        return fallback;
    }

    /// <summary>
    /// Returns false, after one warning, when the value is no list of names or holds an unknown
    /// key; the caller then leaves the binding alone. True with an empty array is a valid answer
    /// that means unbind.
    /// </summary>
    private static bool TryReadKeyList(JsonElement value, string name, EngineLog log, out Key[] keys)
    {
        keys = [];
        var names = new List<string>();
        // "Space" is read the same as ["Space"].
        if (value.ValueKind == JsonValueKind.String)
        {
            names.Add(value.GetString()!);
        }
        else if (value.ValueKind == JsonValueKind.Array && value.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String))
        {
            names.AddRange(value.EnumerateArray().Select(e => e.GetString()!));
        }
        else
        {
            log.Warning($"Setting {name} should be a list of up to {KeyBindings.MaxKeysPerAction} key names; keeping its default keys.");
            return false;
        }

        var parsed = new List<Key>();
        foreach (var keyName in names)
        {
            // One unknown name refuses the whole list, as for pad buttons. TryParseKey ignores
            // case but refuses numbers and "None", so an empty list is the way to unbind.
            if (!KeyBindings.TryParseKey(keyName, out var key))
            {
                log.Warning($"Setting {name} names an unknown key \"{keyName}\"; keeping its default keys.");
                return false;
            }

            parsed.Add(key);
        }

        // Too many keys is no failure: the full list is returned and the binding methods cut it.
        // A, B and C end as A and B.
        if (parsed.Count > KeyBindings.MaxKeysPerAction)
        {
            log.Warning($"Setting {name} lists {parsed.Count} keys; only the first {KeyBindings.MaxKeysPerAction} are used.");
        }

        keys = parsed.ToArray();
        return true;
    }

    /// <summary>
    /// Lets the Read methods loop without a null check. EnumerateObject would throw on anything but
    /// an object, which Section has ruled out.
    /// </summary>
    private static IEnumerable<JsonProperty> Items(JsonElement? section) =>
        section is { } element ? element.EnumerateObject() : [];

    /// <summary>
    /// Both limits are allowed values. TryGetInt32 returns false for 60.5 and for numbers too large
    /// for an int, so these end in the warning without an exception.
    /// </summary>
    private static int Whole(JsonElement value, string name, int min, int max, int fallback, EngineLog log)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number >= min && number <= max)
        {
            return number;
        }

        log.Warning($"Setting {name} should be a whole number from {min} to {max}, not {value.GetRawText()}; using {fallback}.");
        return fallback;
    }

    /// <summary>
    /// Only the bare JSON words count; "true" in quotes or 1 is refused.
    /// </summary>
    private static bool Flag(JsonElement value, string name, bool fallback, EngineLog log)
    {
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        log.Warning($"Setting {name} should be true or false, not {value.GetRawText()}; using {(fallback ? "true" : "false")}.");
        return fallback;
    }

    /// <summary>
    /// The volume is a fraction, not a percentage: 0.8 is taken, while 80 is refused and leaves the
    /// fallback.
    /// </summary>
    private static float Volume(JsonElement value, string name, float fallback, EngineLog log)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && number is >= 0 and <= 1)
        {
            return (float)number;
        }

        log.Warning($"Setting {name} should be a number from 0 to 1, not {value.GetRawText()}; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
        return fallback;
    }

    /// <summary>
    /// The value is not kept anywhere, so an unknown name also disappears from the file the next
    /// time the settings are saved.
    /// </summary>
    private static void Unknown(string name, EngineLog log) => log.Warning($"Unknown setting \"{name}\" in settings.json ignored.");

    /// <summary>Broken files kept for a look by hand; older ones are removed.</summary>
    public const int KeptBrokenFiles = 3;

    /// <summary>
    /// Renames the broken file to a name with the current time and returns that name for the
    /// warning and for Load's decision to write defaults.
    /// </summary>
    private static string? MoveAside(string path, EngineLog log)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            var aside = $"{path}.broken-{stamp}";
            // Two broken files within one second would get the same name, and File.Move does not
            // overwrite. The second gets -2 at the end, the next -3.
            for (var n = 2; File.Exists(aside); n++)
            {
                aside = $"{path}.broken-{stamp}-{n}";
            }

            File.Move(path, aside);
            // Runs after the move, so older files are deleted only once the new one is in place.
            PruneBroken(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Broken settings {path} could not be moved aside ({e.Message}).");
            return null;
        }
    }

    /// <summary>
    /// Removes the oldest broken files beside path. It expects justMade as a full path, since it is
    /// compared with FullName.
    /// </summary>
    private static void PruneBroken(string path, string justMade)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        // Moving a file keeps its write time, so the one just made may look older than the rest;
        // it is taken out by name before sorting. It counts as one of the three kept, hence the
        // minus one: with four older files, the two newest stay and two go. Equal times are
        // ordered by name.
        var old = new DirectoryInfo(folder).EnumerateFiles(Path.GetFileName(path) + ".broken-*")
            .Where(file => file.FullName != justMade)
            .OrderByDescending(file => file.LastWriteTimeUtc)
            .ThenByDescending(file => file.Name, StringComparer.Ordinal)
            .Skip(KeptBrokenFiles - 1);
        foreach (var file in old)
        {
            TryDelete(file.FullName);
        }
    }

    /// <summary>
    /// Deletes if it can and stays silent if not, because the callers' result does not depend on
    /// it. File.Delete raises no error for a file that is not there.
    /// </summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover temporary file.
        }
    }
}
