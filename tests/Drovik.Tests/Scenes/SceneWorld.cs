using Drovik.Engine.Core;
using Drovik.Game.Play;
using Drovik.Game.Scenes.GamePlay;

namespace Drovik.Tests.Scenes;

/// <summary>A headless world with one gameplay scene built through its real builder, stepped at 1/60 s.</summary>
public sealed class SceneWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public SceneWorld(SceneDefinition scene, Action<World>? before = null)
    {
        World = new World(new WorldOptions { Seed = 7, RethrowCallbackErrors = true });
        before?.Invoke(World);
        World.Scenes.SetBuildList(new[] { scene });
        World.Scenes.LoadImmediately(scene.Name);
        Content = World.FindObjectOfType<GameplayContent>()!;
        Level = World.FindObjectOfType<LevelManager>()!;
        Mode = World.FindObjectOfType<ModeHandler>()!;
    }

    public World World { get; }

    public GameplayContent Content { get; }

    public LevelManager Level { get; }

    public ModeHandler Mode { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(FrameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; returns the seconds it took, or -1 after <paramref name="limitSeconds"/>.</summary>
    public float SecondsUntil(Func<bool> done, float limitSeconds)
    {
        var frames = (int)(limitSeconds / FrameSeconds);
        for (var i = 1; i <= frames; i++)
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
