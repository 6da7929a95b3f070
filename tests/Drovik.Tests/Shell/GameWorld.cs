using Drovik.Engine.Core;
using Drovik.Engine.Preferences;

namespace Drovik.Tests.Shell;

/// <summary>A <see cref="TestWorld"/> with the build list (gameplay scenes replaceable, the shell's stand-ins by default), seeded 3.</summary>
internal sealed class GameWorld : TestWorld
{
    public GameWorld(PreferenceStore? prefs = null, SceneDefinition? gamePlay = null, SceneDefinition? careerMode = null)
        : base(seed: 3, prefs)
    {
        UseScenes(gamePlay, careerMode, developmentScenes: false);
    }

    public new GameWorld Boot()
    {
        base.Boot();
        return this;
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
}
