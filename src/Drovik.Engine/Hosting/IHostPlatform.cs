using Drovik.Engine.Core;

namespace Drovik.Engine.Hosting;

/// <summary>
/// What the host loop needs from where it runs: the window (Desktop) or nothing (headless).
/// Per frame the loop calls <see cref="PollInput"/>, runs the world's frame, then <see cref="Present"/>.
/// </summary>
public interface IHostPlatform : IDisposable
{
    /// <summary>No window: nothing is drawn or heard and screenshots fail.</summary>
    bool IsHeadless { get; }

    /// <summary>The user closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Real seconds since the previous frame (headless: a fixed 1/60).</summary>
    float NextFrameDelta();

    /// <summary>Writes this frame's input (keys, pointer, text, window size) into the world's input state,
    /// and raises app pause/focus changes on the world.</summary>
    void PollInput(World world);

    /// <summary>Draws the world (a no-op headless).</summary>
    void Present(World world);

    /// <summary>Saves the last presented frame as PNG; false with a reason when it cannot (headless).</summary>
    bool TryScreenshot(string path, out string error);
}
