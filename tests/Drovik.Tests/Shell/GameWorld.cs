using Drovik.Engine.Core;
using Drovik.Engine.Preferences;
using Drovik.Game.Scenes;
using Drovik.Game.Scenes.Common;

namespace Drovik.Tests.Shell;

/// <summary>A headless game: the real build list (with replaceable gameplay scenes), in-memory or folder prefs,
/// stepped at 1/60 s per frame.</summary>
internal sealed class GameWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public GameWorld(PreferenceStore? prefs = null, SceneDefinition? gamePlay = null, SceneDefinition? careerMode = null)
    {
        World = new World(new WorldOptions { Prefs = prefs, RethrowCallbackErrors = true, Seed = 3 });
        World.Scenes.SetBuildList(ShellScenes.BuildList(new SilentSounds(), gamePlay, careerMode));
    }

    public World World { get; }

    public GameWorld Boot()
    {
        World.Scenes.LoadImmediately("Boot");
        Frames(1);
        return this;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(FrameSeconds);
        }
    }

    public void Seconds(float realSeconds) => Frames((int)MathF.Round(realSeconds / FrameSeconds));

    /// <summary>Steps until the active scene is <paramref name="name"/> (at most <paramref name="maxSeconds"/>).</summary>
    public void UntilScene(string name, float maxSeconds = 30f)
    {
        var frames = (int)(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames && World.Scenes.ActiveName != name; i++)
        {
            World.RunFrame(FrameSeconds);
        }

        Assert.Equal(name, World.Scenes.ActiveName);
    }

    /// <summary>Steps until remote configuration has ended its run (its fetch runs on worker threads).</summary>
    public void UntilRemoteConfigSettled(float maxRealSeconds = 10f)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (Drovik.Game.Services.MyFirebase.Instance is { Outcome: null } && watch.Elapsed.TotalSeconds < maxRealSeconds)
        {
            World.RunFrame(FrameSeconds);
            Thread.Sleep(1);
        }

        Assert.NotNull(Drovik.Game.Services.MyFirebase.Instance?.Outcome);
    }

    public void Dispose() => World.Dispose();
}
