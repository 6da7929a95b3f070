using System.Diagnostics;
using System.Runtime;
using System.Text;
using Drovik.Desktop.Hosting;
using Drovik.Desktop.InputMapping;
using Drovik.Desktop.Rendering;
using Drovik.Desktop.UiDrawing;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Hosting;
using Drovik.Engine.Input;
using Drovik.Engine.Rendering;
using Raylib_cs;

namespace Drovik.Desktop.Window;

/// <summary>
/// The desktop window as the host's platform: opens a resizable window (vsync, the game's frame cap, Esc left to
/// the game), maps input into the world, draws its cameras and UI, toggles borderless fullscreen on F11 or
/// Alt+Enter, raises app pause when focus is lost (and slows the frame rate meanwhile), and saves screenshots.
/// Only one window can be open in a process, and it is used from the thread that opened it (its OpenGL context
/// is current there). One window can serve several worlds in turn: each new world starts as on a new window.
/// </summary>
public sealed unsafe class WindowPlatform : IHostPlatform
{
    private const float FirstFrameSeconds = 1f / 60f;

    private WindowOptions _options;
    private int _frameCap;
    private readonly EngineLog _log;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly InputMapper _input;
    private readonly int _thread;
    private readonly ScreenSaverInhibitor? _screenSaver;
    private World? _world;
    private bool _presented;
    private bool _firstFrame = true;
    private bool _focused;
    private bool _everFocused;
    private bool _disposed;
    private bool _sceneChanged;

    public WindowPlatform(WindowOptions options, EngineLog log)
    {
        _options = options;
        _log = log;
        _thread = Environment.CurrentManagedThreadId;
        if (OperatingSystem.IsLinux())
        {
            _screenSaver = new ScreenSaverInhibitor(log, Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"));
        }

        RaylibLogBridge.Attach(log);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        if (options.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        Raylib.SetConfigFlags(flags);

        // The monitor's size is known only once the window library is up, so a huge request opens at most 4K
        // and is then fitted to the monitor; a 16384-pixel window would take gigabytes of buffers.
        var width = Math.Clamp(options.Width, WindowOptions.MinWidth, WindowOptions.MaxOpeningWidth);
        var height = Math.Clamp(options.Height, WindowOptions.MinHeight, WindowOptions.MaxOpeningHeight);
        Raylib.InitWindow(width, height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            RaylibLogBridge.Detach();
            throw new InvalidOperationException("The window could not be opened (no display, or no OpenGL 3.3). Run with --headless to play without one.");
        }

        FitToMonitor(Math.Max(options.Width, WindowOptions.MinWidth), Math.Max(options.Height, WindowOptions.MinHeight));

        SetIcon();
        Raylib.SetWindowMinSize(WindowOptions.MinWidth, WindowOptions.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        _frameCap = Math.Max(options.TargetFps, 0);
        Raylib.SetTargetFPS(_frameCap);
        if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        // Edges are smoothed by a post pass rather than multisampling, which software rasterisers lack.
        _scene = new SceneRenderer(log) { Antialiasing = options.Antialiasing, RenderScale = options.RenderScale / 100f };
        _ui = new UiRenderer(log, _scene.Targets, _scene.Pictures, _scene.Surfaces);
        _input = new InputMapper(options.Keys, RawPointerButtons.TryOpen(log));
        PadMappings.Load(options.PadMappingsFile, log);
        var layout = KeyboardLayoutNames.Read(log);
        Game.Frontend.Settings.KeyLabels.UseLayout(layout);
        var renamed = layout.Where(k => k.Value != Game.Frontend.Settings.KeyLabels.Of(k.Key, new Dictionary<Key, string>())).Select(k => $"{k.Key} prints {k.Value}").ToList();
        if (renamed.Count > 0)
        {
            _log.Info("Keys named by the keyboard layout: " + string.Join(", ", renamed.Take(6)) + (renamed.Count > 6 ? ", …" : "."));
        }
        _focused = Raylib.IsWindowFocused();
        _everFocused = _focused;
        _windowedSize = (Math.Max(options.Width, WindowOptions.MinWidth), Math.Max(options.Height, WindowOptions.MinHeight));
        _log.Info($"Window open at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}{(options.Fullscreen ? " (fullscreen)" : string.Empty)}; text in {_ui.FontDescription}.");
    }

    public bool IsHeadless => false;

    /// <summary>The window's icon, from <c>drovik.png</c> beside the program; without it the system's default shows.</summary>
    private void SetIcon()
    {
        var path = Path.Combine(AppContext.BaseDirectory, WindowOptions.IconFileName);
        if (!File.Exists(path))
        {
            _log.Warning($"Window icon {path} is missing; the system's default icon is shown.");
            return;
        }

        var icon = Raylib.LoadImage(path);
        if (icon.Data == null)
        {
            _log.Warning($"Window icon {path} could not be read; the system's default icon is shown.");
            return;
        }

        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    private void FitToMonitor(int wantedWidth, int wantedHeight)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return;
        }

        var width = Math.Max(Math.Min(wantedWidth, monitorWidth), WindowOptions.MinWidth);
        var height = Math.Max(Math.Min(wantedHeight, monitorHeight), WindowOptions.MinHeight);
        if (width != wantedWidth || height != wantedHeight || width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(width, height);
            if (width != wantedWidth || height != wantedHeight)
            {
                _log.Info($"Window size {wantedWidth}x{wantedHeight} does not fit the {monitorWidth}x{monitorHeight} monitor; opened at {width}x{height}.");
            }
        }
    }

    /// <summary>The size of the monitor the window is on, or null when it cannot be read.</summary>
    public (int Width, int Height)? MonitorSize
    {
        get
        {
            if (_disposed)
            {
                return null;
            }

            var monitor = Raylib.GetCurrentMonitor();
            var width = Raylib.GetMonitorWidth(monitor);
            var height = Raylib.GetMonitorHeight(monitor);
            return width > 0 && height > 0 ? (width, height) : null;
        }
    }

    public bool CloseRequested => !_disposed && Raylib.WindowShouldClose();

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool IsFullscreen => !_disposed && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public float NextFrameDelta()
    {
        if (_firstFrame)
        {
            _firstFrame = false;
            return FirstFrameSeconds;
        }

        return Raylib.GetFrameTime();
    }

    public void PollInput(World world)
    {
        Serve(world);
        FollowGameFrameRate(world);
        WatchFocus(world);
        _input.Poll(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (_input.FullscreenToggleRequested)
        {
            ToggleFullscreen();
        }
    }

    public void Present(World world)
    {
        Serve(world);
        _screenSaver?.Want(world.App.KeepScreenAwake);
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        var stats = DrawFrame(world);
        var submitted = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        stats.SubmitMilliseconds = Stopwatch.GetElapsedTime(start, submitted).TotalMilliseconds;
        stats.PresentMilliseconds = Stopwatch.GetElapsedTime(submitted).TotalMilliseconds;
        _presented = true;
    }

    public bool TryScreenshot(string path, out string error)
    {
        EnsureWindowThread();
        if (_world == null || !_presented)
        {
            error = "no frame has been drawn yet";
            return false;
        }

        // The presented frame is gone after the swap; drawing the same state again gives the same picture.
        DrawFrame(_world);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            var png = Encoding.ASCII.GetBytes(".png\0");
            byte* data;
            fixed (byte* type = png)
            {
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }

            if (data == null || size <= 0)
            {
                error = "the frame could not be encoded as PNG";
                return false;
            }

            try
            {
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(data, size).ToArray());
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        error = string.Empty;
        return true;
    }

    /// <summary>Switches between the window and borderless fullscreen.</summary>
    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        _log.Info(IsFullscreen ? "Fullscreen on." : "Fullscreen off.");
        FullscreenChanged?.Invoke(IsFullscreen);
    }

    /// <summary>Raised after F11, Alt+Enter or <see cref="ApplyDisplay"/> switched the mode (true: fullscreen).</summary>
    public event Action<bool>? FullscreenChanged;

    /// <summary>The window's size while windowed (what a windowed restart should open at).</summary>
    public (int Width, int Height) WindowedSize => _disposed || IsFullscreen ? _windowedSize : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private (int Width, int Height) _windowedSize;

    /// <summary>Applies display settings now: mode, windowed size, vsync, frame cap and edge smoothing.</summary>
    /// <summary>The pad's dead zone and response curve, and which actions a press toggles instead of holding.</summary>
    public void ApplyControls(Game.Frontend.Settings.ControlTuning controls) => _input.ApplyControls(controls);

    /// <summary>Applies display settings now: mode, windowed size, vsync, frame cap, edge smoothing and the 3D
    /// view's resolution (percent).</summary>
    public void ApplyDisplay(bool fullscreen, int width, int height, bool vsync, int targetFps, bool antialiasing, int renderScale)
    {
        EnsureWindowThread();
        width = Math.Max(width, WindowOptions.MinWidth);
        height = Math.Max(height, WindowOptions.MinHeight);
        if (!fullscreen)
        {
            if (IsFullscreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }

            if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
            {
                Raylib.SetWindowSize(width, height);
            }
        }
        else if (!IsFullscreen)
        {
            _windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.ToggleBorderlessWindowed();
        }

        if (vsync)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }

        _options = _options with { Width = width, Height = height, Fullscreen = fullscreen, VSync = vsync, TargetFps = targetFps, UserTargetFps = targetFps, Antialiasing = antialiasing, RenderScale = renderScale };
        // The cap is set on the next frame (FollowGameFrameRate), which also resolves "the game chooses".
        _frameCap = -1;
        _scene.Antialiasing = antialiasing;
        _scene.RenderScale = renderScale / 100f;
        _log.Info($"Display: {(fullscreen ? "fullscreen" : $"window {width}x{height}")}, vsync {(vsync ? "on" : "off")}, cap {targetFps} fps, edge smoothing {(antialiasing ? "on" : "off")}, 3D at {renderScale} %.");
    }

    /// <summary>The 3D view's resolution as a share of the window's (0.5–1); the UI stays at full resolution.</summary>
    public float RenderScale
    {
        get => _scene.RenderScale;
        set => _scene.RenderScale = value;
    }

    /// <summary>The pad button first pressed this frame, or null (for rebinding).</summary>
    public PadButton? PadButtonPressed() => _input.PadButtonPressed();

    /// <summary>
    /// Forgets the world drawn so far: its GPU copies, its UI and its last frame (a screenshot needs a new one).
    /// The next world's first frame runs as on a newly opened window.
    /// </summary>
    public void ReleaseWorld()
    {
        EnsureWindowThread();
        if (_world != null)
        {
            _world.Scenes.Loaded -= OnSceneLoaded;
        }

        _world = null;
        _sceneChanged = false;
        _presented = false;
        _firstFrame = true;
        _ui.ForgetWorld();
        _scene.ForgetWorld();
    }

    // A window serving another world than the last must not draw the new one with the old one's caches.
    private void Serve(World world)
    {
        EnsureWindowThread();
        if (ReferenceEquals(world, _world))
        {
            return;
        }

        if (_world != null)
        {
            ReleaseWorld();
        }

        _world = world;
        world.Scenes.Loaded += OnSceneLoaded;
    }

    private void OnSceneLoaded(SceneRef scene) => _sceneChanged = true;

    /// <summary>After a scene change, before its first frame is drawn: the GPU copies of what the last scene drew
    /// go, then one compacting collection hands the old scene's memory back (a loading frame hides the pause).</summary>
    private void ReleaseLastScene()
    {
        _sceneChanged = false;
        _scene.ForgetScene();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    // OpenGL calls from another thread have no context: they draw nothing or crash inside the driver.
    private void EnsureWindowThread()
    {
        if (Environment.CurrentManagedThreadId != _thread)
        {
            throw new InvalidOperationException("The window is used from another thread than the one that opened it.");
        }
    }

    private RenderStats DrawFrame(World world)
    {
        if (_sceneChanged)
        {
            ReleaseLastScene();
        }

        var stats = RenderStats.For(world);
        stats.Reset();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        _ui.Prepare(world);
        _scene.Render(world, width, height, _ui, stats);
        _ui.Paint(width, height, stats);
        return stats;
    }

    private void FollowGameFrameRate(World world)
    {
        if (_options.UserTargetFps is not { } user)
        {
            return;
        }

        var cap = FrameCap.Resolve(user, world.App.TargetFrameRate);
        if (cap == _frameCap)
        {
            return;
        }

        _frameCap = cap;
        if (_focused || !_everFocused)
        {
            Raylib.SetTargetFPS(cap);
        }

        _log.Info(user == GraphicsSettings.GameChooses ? $"Frame cap {cap} fps, as the game asks." : $"Frame cap {cap} fps, from settings.json.");
    }

    private void WatchFocus(World world)
    {
        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (focused == _focused)
        {
            return;
        }

        _focused = focused;
        if (focused && !_everFocused)
        {
            // A window that was never focused (no window manager) never paused; gaining focus is no resume.
            _everFocused = true;
            return;
        }

        Raylib.SetTargetFPS(focused ? _frameCap : _options.BackgroundFps);
        world.BroadcastAppPause(!focused);
        _options.FocusChanged?.Invoke(world, focused);
        _log.Info(focused ? "Window focused." : "Window lost focus.");
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        EnsureWindowThread();
        _disposed = true;
        _screenSaver?.Dispose();
        _input.Dispose();
        _ui.Dispose();
        _scene.Dispose();
        Raylib.CloseWindow();
        RaylibLogBridge.Detach();
    }
}
