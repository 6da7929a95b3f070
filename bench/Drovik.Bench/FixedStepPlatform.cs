using Drovik.Engine.Core;
using Drovik.Engine.Hosting;

namespace Drovik.Bench;

/// <summary>
/// The window, with every frame advancing the world by the same game time whatever it cost: the world then takes
/// the same steps in every run and every tier (same lap, same traffic), so only the drawing and its cost differ.
/// </summary>
internal sealed class FixedStepPlatform(IHostPlatform window, float frameSeconds) : IHostPlatform
{
    public bool IsHeadless => window.IsHeadless;

    public bool CloseRequested => window.CloseRequested;

    public float NextFrameDelta()
    {
        window.NextFrameDelta();
        return frameSeconds;
    }

    public void PollInput(World world) => window.PollInput(world);

    public void Present(World world) => window.Present(world);

    public bool TryScreenshot(string path, out string error) => window.TryScreenshot(path, out error);

    // The window outlives the tiers; its owner disposes of it.
    public void Dispose()
    {
    }
}
