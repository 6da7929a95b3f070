using Drovik.Engine.Core;
using Drovik.Engine.Hosting;
using Drovik.Engine.Input;

namespace Drovik.Tests.Engine.Automation;

/// <summary>A platform that writes the real keyboard (nothing held) into the input every frame, as a window does.</summary>
internal sealed class KeyResettingPlatform : IHostPlatform
{
    public bool IsHeadless => false;

    public bool CloseRequested => false;

    public float NextFrameDelta() => HeadlessPlatform.FrameSeconds;

    public void PollInput(World world)
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None)
            {
                world.Input.SetKey(key, false);
            }
        }
    }

    public void Present(World world)
    {
    }

    public bool TryScreenshot(string path, out string error)
    {
        error = "not in this test";
        return false;
    }

    public void Dispose()
    {
    }
}
