using Drovik.Engine.Core;

namespace Drovik.Engine.Hosting;

/// <summary>
/// The frame loop shared by the window and headless runs, and the frame stepper automation scripts use.
/// One frame: the platform reads input, the world runs its frame on the platform's delta, the platform draws.
/// </summary>
public sealed class GameHost
{
    private bool _shutDown;
    private volatile string? _stopReason;

    /// <summary>
    /// A loop over <paramref name="world"/> on <paramref name="platform"/>; the host owns neither (the caller
    /// disposes both).
    /// </summary>
    public GameHost(World world, IHostPlatform platform)
    {
        World = world;
        Platform = platform;
    }

    /// <summary>The world this host steps.</summary>
    public World World { get; }

    /// <summary>Where frames are read and drawn: the window or the headless stand-in.</summary>
    public IHostPlatform Platform { get; }

    /// <summary>Frames this host has run.</summary>
    public long FramesRun { get; private set; }

    /// <summary>The window was closed, the game asked to quit or the system asked the process to stop; no
    /// further frames should run.</summary>
    public bool StopRequested => Platform.CloseRequested || World.App.QuitRequested || _stopReason != null;

    /// <summary>Ends the loop after the current frame, as closing the window does; safe from any thread.</summary>
    public void RequestStop(string reason) => _stopReason ??= reason;

    /// <summary>What <see cref="RequestStop"/> was given (a signal's name), or null.</summary>
    public string? StopReason => _stopReason;

    /// <summary>
    /// Runs one frame. <paramref name="afterInput"/> runs between reading input and the world's frame
    /// (scripts re-apply the keys they hold there).
    /// </summary>
    public void StepFrame(Action<World>? afterInput = null)
    {
        World.MakeCurrent();
        Platform.PollInput(World);
        afterInput?.Invoke(World);
        World.RunFrame(Platform.NextFrameDelta());
        Platform.Present(World);
        FramesRun++;
    }

    /// <summary>
    /// Runs frames until <paramref name="options"/> says stop, the window closes or the game quits; then saves
    /// the requested screenshot and runs the app-quit callbacks once. Returns the process exit code.
    /// </summary>
    public int Run(HostRunOptions? options = null)
    {
        options ??= new HostRunOptions();
        var startRealSeconds = World.Clock.RealTimeAsDouble;
        var framesAtStart = FramesRun;

        // The loop. Each frame gets the platform's real delta (headless: a fixed 1/60 s, so runs repeat exactly;
        // the window: measured, paced to the target frame rate). The world clamps that delta to 0.1 s, scales it,
        // and runs physics in fixed 0.02 s steps out of the accumulated scaled time. At most 8 steps run in one
        // frame; whatever is left after that is dropped, so a slow frame costs a little game time instead of
        // snowballing into ever longer catch-up frames.
        while (!StopRequested)
        {
            if (options.Frames is { } frames && FramesRun - framesAtStart >= frames)
            {
                break;
            }

            if (options.Seconds is { } seconds && World.Clock.RealTimeAsDouble - startRealSeconds >= seconds - 1e-9)
            {
                break;
            }

            StepFrame();
        }

        var reason = !StopRequested ? string.Empty
            : Platform.CloseRequested ? "; the window was closed"
            : World.App.QuitRequested ? "; the game quit"
            : $"; stopped by {_stopReason}";
        World.Log.Info($"Stopped after {FramesRun - framesAtStart} frames ({World.Clock.RealTimeAsDouble - startRealSeconds:0.0} s real, {World.Clock.TimeAsDouble:0.0} s game time){reason}.");
        var exitCode = 0;
        if (options.ScreenshotPath is { } path && !SaveScreenshot(path))
        {
            exitCode = 1;
        }

        Shutdown();
        return exitCode;
    }

    /// <summary>Saves the last presented frame, logging where it went or why it could not.</summary>
    public bool SaveScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            World.Log.Error($"Screenshot {path} could not be saved: {e.Message}");
            return false;
        }

        if (!Platform.TryScreenshot(path, out var error))
        {
            World.Log.Error($"Screenshot {path} could not be saved: {error}");
            return false;
        }

        World.Log.Info($"Screenshot saved to {Path.GetFullPath(path)}");
        return true;
    }

    /// <summary>Runs the app-quit callbacks; later calls do nothing.</summary>
    public void Shutdown()
    {
        if (_shutDown)
        {
            return;
        }

        _shutDown = true;
        World.MakeCurrent();
        World.BroadcastAppQuit();
    }
}
