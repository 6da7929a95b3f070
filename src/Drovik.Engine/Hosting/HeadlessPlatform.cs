using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;

namespace Drovik.Engine.Hosting;

/// <summary>
/// Runs a world without a window: every frame is exactly 1/60 s of real time, so runs repeat exactly.
/// Keys set by scripts stay as set; <paramref name="mapActions"/> (the host's key bindings) turns them into actions.
/// </summary>
public sealed class HeadlessPlatform(Action<InputState>? mapActions = null) : IHostPlatform
{
    public const float FrameSeconds = 1f / 60f;

    public const string ScreenshotUnavailable = "screenshots need the window; run without --headless";

    public bool IsHeadless => true;

    public bool CloseRequested { get; private set; }

    /// <summary>The window size the UI lays out for.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Ends the run after the current frame, as closing a window would.</summary>
    public void RequestClose() => CloseRequested = true;

    public float NextFrameDelta() => FrameSeconds;

    public void PollInput(World world)
    {
        world.Input.ScreenSize = ScreenSize;
        mapActions?.Invoke(world.Input);
    }

    public void Present(World world)
    {
    }

    public bool TryScreenshot(string path, out string error)
    {
        error = ScreenshotUnavailable;
        return false;
    }

    public void Dispose()
    {
    }
}
