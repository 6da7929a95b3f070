using Drovik.Engine.Core;

namespace Drovik.Tests.Packages;

/// <summary>A headless world for package tests: callback errors fail the test; frames are 1/60 s.</summary>
public sealed class PackageWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public PackageWorld(int seed = 1)
    {
        World = new World(new WorldOptions { Seed = seed, RethrowCallbackErrors = true });
    }

    public World World { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(FrameSeconds);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until <paramref name="done"/> holds; the seconds it took, or -1 after <paramref name="limitSeconds"/>.</summary>
    public float SecondsUntil(Func<bool> done, float limitSeconds)
    {
        var limit = (int)(limitSeconds / FrameSeconds);
        for (var i = 1; i <= limit; i++)
        {
            World.RunFrame(FrameSeconds);
            if (done())
            {
                return i * FrameSeconds;
            }
        }

        return -1f;
    }

    public void Dispose() => World.Dispose();
}
