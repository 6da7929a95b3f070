using System.Runtime.InteropServices;
using Drovik.Desktop.Audio;
using Drovik.Desktop.Window;
using Drovik.Engine.Audio;
using Drovik.Engine.Automation;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Hosting;
using Drovik.Engine.Platform;
using Drovik.Engine.Preferences;
using Drovik.Game;
using Drovik.Game.Services;
using Drovik.Game.Shell;

namespace Drovik.Desktop.Hosting;

/// <summary>
/// Start-up wiring: command line, folders, log, settings, preferences, the world and its scenes, the platform
/// (window or headless), then the host loop or a script. An unhandled error writes a crash log and says where.
/// </summary>
public sealed class DesktopLauncher
{
    private readonly TextWriter _out;
    private readonly TextWriter _error;
    private readonly FolderEnvironment _environment;
    private readonly bool _quietConsole;
    private HostFolders? _folders;
    private EngineLog? _log;
    private volatile GameHost? _host;
    private bool _windowOpened;
    private volatile string? _stopReason;

    /// <param name="quietConsole">Keeps the engine log off the console (tests read the log file instead).</param>
    public DesktopLauncher(TextWriter output, TextWriter error, FolderEnvironment? environment = null, bool quietConsole = false)
    {
        _out = output;
        _error = error;
        _environment = environment ?? FolderEnvironment.Current;
        _quietConsole = quietConsole;
    }

    /// <summary>
    /// The process entry: also catches errors raised on other threads (reported, then the process ends with the
    /// crash exit code instead of the runtime's abort), and takes SIGTERM, SIGINT and SIGHUP as the window's close
    /// button: the loop ends after its frame and the game closes as usual.
    /// </summary>
    public static int RunConsole(string[] args)
    {
        var launcher = new DesktopLauncher(Console.Out, Console.Error);
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception error)
            {
                launcher.ReportCrash(error, args);
            }

            Environment.Exit(ExitCodes.Crashed);
        };

        using var terminate = StopOn(PosixSignal.SIGTERM, launcher);
        using var interrupt = StopOn(PosixSignal.SIGINT, launcher);
        using var hangUp = StopOn(PosixSignal.SIGHUP, launcher);
        return launcher.Run(args);
    }

    /// <summary>Asks the running game to stop; safe from any thread. Before the loop starts, it stops at once.</summary>
    public void RequestStop(string reason)
    {
        _stopReason = reason;
        _host?.RequestStop(reason);
    }

    private static PosixSignalRegistration? StopOn(PosixSignal signal, DesktopLauncher launcher)
    {
        try
        {
            return PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                launcher.RequestStop(context.Signal.ToString());
            });
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
    }

    public int Run(string[] args)
    {
        try
        {
            return Start(args);
        }
        catch (Exception error)
        {
            var report = ReportCrash(error, args);
            if (_windowOpened && MissingDisplay() == null)
            {
                // The game's window is closed by now; a player who started from a menu sees no terminal.
                ShowCrashWindow(error, report);
            }

            return ExitCodes.Crashed;
        }
        finally
        {
            // Closing the log on a full disk can fail; nothing at shutdown may end the process another way.
            try
            {
                _log?.Dispose();
            }
            catch (Exception)
            {
            }
        }
    }

    private int Start(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        switch (parsed.Request)
        {
            case CommandLineRequest.Help:
                _out.WriteLine(parsed.Message);
                return ExitCodes.Ok;
            case CommandLineRequest.Version:
                _out.WriteLine($"drovik {ProgramInfo.Version}");
                return ExitCodes.Ok;
            case CommandLineRequest.Error:
                return Usage(parsed.Message);
        }

        // Paths from the command line are fixed now: a windowed run changes the working folder below.
        var options = parsed.Options with
        {
            Script = FullPathOrSame(parsed.Options.Script),
            Screenshot = FullPathOrSame(parsed.Options.Screenshot),
        };
        var buildList = GameScenes.BuildList();
        var developmentScenes = GameScenes.DevelopmentScenes();
        var startScene = options.Scene ?? (buildList.Count > 0 ? buildList[0].Name : null);
        if (startScene == null)
        {
            return Usage("the build list is empty; there is no scene to start");
        }

        var allScenes = buildList.Concat(developmentScenes).Select(scene => scene.Name).ToList();
        if (!allScenes.Contains(startScene))
        {
            return Usage($"--scene {startScene}: no scene of that name (scenes: {string.Join(", ", allScenes)})");
        }

        if (options.Script != null && !File.Exists(options.Script))
        {
            return Usage($"--script {parsed.Options.Script}: no such file");
        }

        _folders = DataFolderResolver.Resolve(options.DataDir, _environment, out var folderError);
        if (_folders == null)
        {
            return Usage(folderError);
        }

        using var folderLock = DataFolderLock.TryAcquire(_folders.DataFolder, out var lockError);
        if (folderLock == null)
        {
            if (!options.Headless && MissingDisplay() == null)
            {
                MessageWindow.Show("Drovik", ["Drovik is already running.", "Another copy of the game uses the data folder", _folders.DataFolder]);
            }

            return Usage(lockError);
        }

        _log = new EngineLog(writeToConsole: !_quietConsole) { MinimumLevel = options.LogLevel };
        _log.OpenFile(_folders.LogsFolder);
        _log.Info($"Drovik {ProgramInfo.Version}; progress in {_folders.DataFolder}, settings in {_folders.SettingsFile}, logs in {_folders.LogsFolder}");

        var savedSettings = SettingsFile.Load(_folders.SettingsFile, _log);
        var settings = ApplyOverrides(savedSettings, options);
        if (options.SafeMode)
        {
            _log.Warning("Safe mode: this run uses the default window and graphics settings; settings.json keeps its own.");
        }
        var app = new AppServices(_log)
        {
            MemoryOverrideMb = options.MemoryMb,
            ForceOffline = options.Offline,
            DevLogEnabled = options.DevLog,
            Version = ProgramInfo.Version,
            DataDirectory = _folders.DataFolder,
        };
        if (options.Headless)
        {
            // A headless run never starts a browser; the address is logged and kept in OpenedUrls.
            app.UrlOpenerOverride = uri => true;
        }

        if (!options.Headless && MissingDisplay() is { } noDisplay)
        {
            return Usage(noDisplay);
        }

        if (!options.Headless)
        {
            WorkInScreenshotsFolder();
        }

        IHostPlatform platform;
        try
        {
            platform = CreatePlatform(options, settings, _folders.DataFolder, _log);
        }
        catch (InvalidOperationException e) when (!options.Headless)
        {
            _log.Error(e.Message);
            return Usage(e.Message);
        }

        using var platformScope = platform;
        _windowOpened = !options.Headless;

        // The sound device opens after the window; headless runs keep the state-only backend.
        var audio = options.Headless ? new NullAudioBackend() : RaylibAudioBackend.TryCreate(_log);
        if (audio is RaylibAudioBackend)
        {
            // The host's volume sits on the device, under the game's own volume settings.
            Raylib_cs.Raylib.SetMasterVolume(settings.Audio.MasterVolume);
        }

        using var world = CreateWorld(options, app, audio, settings, buildList, developmentScenes);
        var settingsHost = new DesktopSettingsHost(_folders.SettingsFile, savedSettings, settings, world, platform as WindowPlatform, _log);
        world.Services.Add<Game.Frontend.Settings.ISettingsHost>(settingsHost);
        if (CrashNoticeFile.TakeUnseen(_folders.LogsFolder) is { } unseenCrash)
        {
            world.Services.Add(new PreviousCrash(unseenCrash));
        }

        world.Services.Add(new Game.Frontend.StoreLinksSetting { Links = new Game.Frontend.StoreLinks(settings.Interface.StorePage, settings.Interface.MoreGamesPage) });
        world.Scenes.LoadImmediately(startScene);
        var host = new GameHost(world, platform);
        _host = host;
        if (_stopReason is { } stopReason)
        {
            host.RequestStop(stopReason);
        }

        try
        {
            if (options.Script != null)
            {
                return RunScript(host, options.Script);
            }

            if (options.TestCrash)
            {
                host.StepFrame();
                throw new InvalidOperationException("the crash asked for by --test-crash");
            }

            return host.Run(new HostRunOptions
            {
                Frames = options.Frames,
                Seconds = options.Seconds,
                ScreenshotPath = options.Screenshot,
            });
        }
        finally
        {
            settingsHost.RememberWindowSize();
        }
    }

    /// <summary>The world with the command line's seed, the preferences, the host's folders and settings as
    /// services, and the build list and development scenes registered.</summary>
    private World CreateWorld(CommandLineOptions options, AppServices app, IAudioBackend audio, DesktopSettings settings,
        IReadOnlyList<SceneDefinition> buildList, IReadOnlyList<SceneDefinition> developmentScenes)
    {
        var world = new World(new WorldOptions
        {
            Seed = options.Seed,
            Log = _log,
            Prefs = PreferenceStore.OpenFolder(_folders!.DataFolder, _log!),
            App = app,
            AudioBackend = audio,
        });
        world.Services.Add(_folders);
        world.Services.Add(settings);
        world.Services.Add(ServiceSettings.Parse(ServicesSection(settings.ServicesJson), _log!));
        world.Scenes.SetBuildList(buildList);
        foreach (var scene in developmentScenes)
        {
            world.Scenes.AddExtraScene(scene);
        }

        return world;
    }

    /// <summary>The "services" section of settings.json, or none.</summary>
    private static System.Text.Json.JsonElement? ServicesSection(string? raw)
    {
        if (raw == null)
        {
            return null;
        }

        using var document = System.Text.Json.JsonDocument.Parse(raw);
        return document.RootElement.Clone();
    }

    private int RunScript(GameHost host, string path)
    {
        var runner = new ScriptRunner(host) { ScreenshotFolder = _folders!.ScreenshotsFolder };
        var result = runner.RunFile(path);
        host.Shutdown();
        if (result.Passed)
        {
            _out.WriteLine(result.Message);
            return ExitCodes.Ok;
        }

        _error.WriteLine($"{path}: {result.Message}");
        return ExitCodes.Failed;
    }

    private static IHostPlatform CreatePlatform(CommandLineOptions options, DesktopSettings settings, string dataFolder, EngineLog log)
    {
        if (options.Headless)
        {
            return new HeadlessPlatform(settings.Keys.ApplyKeys);
        }

        return new WindowPlatform(
            new WindowOptions
            {
                Width = settings.Window.Width,
                Height = settings.Window.Height,
                Fullscreen = settings.Window.Fullscreen,
                VSync = settings.Graphics.VSync,
                TargetFps = FrameCap.Resolve(settings.Graphics.TargetFps, gameRequest: 0),
                UserTargetFps = settings.Graphics.TargetFps,
                Antialiasing = settings.Graphics.Antialiasing,
                RenderScale = settings.Graphics.RenderScale,
                Keys = settings.Keys,
                FocusChanged = static (world, focused) => WindowFocusChanged(world, focused),
                PadMappingsFile = Path.Combine(dataFolder, InputMapping.PadMappings.FileName),
            },
            log);
    }

    // The switches are read at each change, so the settings page can turn them off and on while the game runs;
    // regaining focus always reaches the pause, which only lifts a pause it made, and always brings the sound back.
    internal static void WindowFocusChanged(World world, bool focused)
    {
        var host = world.Services.Get<Game.Frontend.Settings.ISettingsHost>();
        world.Audio.HeldInBackground = !focused && (host == null || host.Current.MuteInBackground);
        if (focused || host == null || host.Current.PauseOnFocusLoss)
        {
            GamePause.Of(world).FocusChanged(focused);
        }
    }

    /// <summary>On Linux the window library crashes the process when no display is reachable, so say so first.</summary>
    private string? MissingDisplay()
    {
        if (_environment.Os != HostOs.Linux
            || !string.IsNullOrEmpty(_environment.Variable("DISPLAY"))
            || !string.IsNullOrEmpty(_environment.Variable("WAYLAND_DISPLAY")))
        {
            return null;
        }

        return "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set); run with --headless, or under xvfb-run";
    }

    /// <summary>
    /// The window library's own F12 screenshot and Ctrl+F12 recording write into the working folder; making that
    /// the screenshots folder keeps them out of wherever the game was started from. Its numbering starts again
    /// each run, so captures of earlier runs are renamed with their time first instead of being overwritten.
    /// </summary>
    private void WorkInScreenshotsFolder()
    {
        try
        {
            Directory.CreateDirectory(_folders!.ScreenshotsFolder);
            EarlierCaptures.Rename(_folders.ScreenshotsFolder, _log!);
            Directory.SetCurrentDirectory(_folders.ScreenshotsFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log!.Warning($"Screenshots folder {_folders!.ScreenshotsFolder} cannot be used ({e.Message}); F12 captures go to {Environment.CurrentDirectory}.");
        }
    }

    private static string? FullPathOrSame(string? path)
    {
        try
        {
            return path == null ? null : Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return path;
        }
    }

    /// <summary>The settings of this run: safe mode's defaults, then the command line's size and mode over them.</summary>
    public static DesktopSettings ApplyOverrides(DesktopSettings settings, CommandLineOptions options)
    {
        var defaults = new DesktopSettings();
        var window = options.SafeMode
            ? settings.Window with { Width = defaults.Window.Width, Height = defaults.Window.Height, Fullscreen = defaults.Window.Fullscreen }
            : settings.Window;
        return settings with
        {
            Window = window with
            {
                Width = options.Width ?? window.Width,
                Height = options.Height ?? window.Height,
                Fullscreen = options.Fullscreen ?? window.Fullscreen,
            },
            Graphics = options.SafeMode ? defaults.Graphics : settings.Graphics,
        };
    }

    private int Usage(string message)
    {
        _error.WriteLine($"drovik: {message}");
        return ExitCodes.Usage;
    }

    private string? ReportCrash(Exception error, string[] args)
    {
        var path = CrashLog.Write(_folders?.LogsFolder, error, _log, args);
        _log?.Error($"Unhandled error: {error}");
        if (path != null)
        {
            CrashNoticeFile.Remember(_folders?.LogsFolder, path);
        }

        _error.WriteLine(path == null
            ? $"drovik: stopped because of an error ({error.GetType().Name}: {error.Message}); no crash log could be written."
            : $"drovik: stopped because of an error ({error.GetType().Name}: {error.Message}); details are in {path}");
        return path;
    }

    private void ShowCrashWindow(Exception error, string? report)
    {
        try
        {
            MessageWindow.Show("Drovik", report == null
                ? ["Drovik stopped because of an error.", $"{error.GetType().Name}: {error.Message}", "No crash report could be written."]
                : ["Drovik stopped because of an error.", $"{error.GetType().Name}: {error.Message}", "The report is in", report]);
        }
        catch (Exception shown)
        {
            _log?.Error($"The crash message could not be shown: {shown.Message}");
        }
    }
}
