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
    /// <summary>Real seconds every headless frame lasts.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Why a headless run saves no screenshot (logged and reported to scripts).</summary>
    public const string ScreenshotUnavailable = "screenshots need the window; run without --headless";

    /// <summary>Always true: no window, no device.</summary>
    public bool IsHeadless => true;

    /// <summary>Set by <see cref="RequestClose"/>; never cleared.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>The window size the UI lays out for.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Ends the run after the current frame, as closing a window would.</summary>
    public void RequestClose() => CloseRequested = true;

    /// <summary>Always <see cref="FrameSeconds"/>, whatever time really passed.</summary>
    public float NextFrameDelta() => FrameSeconds;

    /// <summary>
    /// Copies <see cref="ScreenSize"/> into the input and runs the key-to-action mapping; held keys stay as scripts
    /// set them.
    /// </summary>
    public void PollInput(World world)
    {
        world.Input.ScreenSize = ScreenSize;
        mapActions?.Invoke(world.Input);
    }

    /// <summary>Draws nothing.</summary>
    public void Present(World world)
    {
    }

    /// <summary>Always false with <see cref="ScreenshotUnavailable"/>; writes no file.</summary>
    public bool TryScreenshot(string path, out string error)
    {
        error = ScreenshotUnavailable;
        return false;
    }

    /// <summary>Nothing to free.</summary>
    public void Dispose()
    {
    }
}
