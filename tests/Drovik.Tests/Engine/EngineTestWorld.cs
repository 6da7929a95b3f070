using Drovik.Engine.Core;

namespace Drovik.Tests.Engine;

/// <summary>A headless world that rethrows callback errors and steps frames of 1/60 s, as the headless host does.</summary>
public sealed class EngineTestWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public EngineTestWorld(int seed = 1)
    {
        World = new World(new WorldOptions { Seed = seed, RethrowCallbackErrors = true });
    }

    public World World { get; }

    public void Frames(int count, float realDeltaSeconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(realDeltaSeconds);
        }
    }

    /// <summary>Runs whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until <paramref name="done"/> holds; returns how many ran, or -1 after <paramref name="limit"/>.</summary>
    public int FramesUntil(Func<bool> done, int limit = 100_000)
    {
        for (var i = 1; i <= limit; i++)
        {
            World.RunFrame(FrameSeconds);
            if (done())
            {
                return i;
            }
        }

        return -1;
    }

    public GameObject Create(string name = "Object") => World.CreateObject(name);

    public void Dispose() => World.Dispose();
}
