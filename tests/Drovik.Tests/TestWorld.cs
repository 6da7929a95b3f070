using Drovik.Desktop.Hosting;
using Drovik.Engine.Automation;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Hosting;
using Drovik.Engine.Input;
using Drovik.Engine.Preferences;
using Drovik.Game;
using Drovik.Game.Scenes;
using Drovik.Game.Scenes.CareerMode;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Scenes.GamePlay;

namespace Drovik.Tests;

/// <summary>
/// The one headless test world: callback errors fail the test, every frame is 1/60 s as on the headless host.
/// Optionally the game's scenes (silent sounds), a boot, and a script runner driving it through the host.
/// </summary>
public class TestWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private ScriptRunner? _runner;

    public TestWorld(int seed = 1, PreferenceStore? prefs = null)
    {
        World = new World(new WorldOptions { Seed = seed, Prefs = prefs, RethrowCallbackErrors = true });
    }

    public World World { get; }

    /// <summary>Registers the game's build list (sounds silent) and its development scenes.</summary>
    public TestWorld UseGameScenes() => UseScenes(GamePlayScene.Definition, CareerModeScene.Definition, developmentScenes: true);

    /// <summary>Registers the build list with these gameplay scenes (null: the shell's stand-ins), and optionally
    /// the development scenes.</summary>
    public TestWorld UseScenes(SceneDefinition? gamePlay, SceneDefinition? careerMode, bool developmentScenes)
    {
        World.Scenes.SetBuildList(ShellScenes.BuildList(new SilentSounds(), gamePlay, careerMode));
        foreach (var scene in developmentScenes ? GameScenes.DevelopmentScenes() : [])
        {
            World.Scenes.AddExtraScene(scene);
        }

        return this;
    }

    /// <summary>Opens "Boot" (the persistent objects) and runs its first frame.</summary>
    public TestWorld Boot()
    {
        World.Scenes.LoadImmediately("Boot");
        Frames(1);
        return this;
    }

    public void Frames(int count, float realDeltaSeconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(realDeltaSeconds);
        }
    }

    /// <summary>Runs whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until <paramref name="done"/> holds; how many ran, or -1 after <paramref name="limit"/>.</summary>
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

    /// <summary>Runs frames until <paramref name="done"/> holds; the seconds it took, or -1 after <paramref name="limitSeconds"/>.</summary>
    public float SecondsUntil(Func<bool> done, float limitSeconds)
    {
        var frames = FramesUntil(done, (int)(limitSeconds / FrameSeconds));
        return frames < 0 ? -1f : frames * FrameSeconds;
    }

    /// <summary>Steps until the active scene is <paramref name="name"/> (at most <paramref name="maxSeconds"/>).</summary>
    public void UntilScene(string name, float maxSeconds = 30f)
    {
        FramesUntil(() => World.Scenes.ActiveName == name, (int)(maxSeconds / FrameSeconds));
        Assert.Equal(name, World.Scenes.ActiveName);
    }

    /// <summary>Runs an automation script through the headless host, keys mapped by the default bindings.</summary>
    public ScriptResult RunScript(string script)
    {
        _runner ??= ScriptRunnerFor(World);
        return _runner.Run(script);
    }

    /// <summary>
    /// A script runner stepping <paramref name="world"/> through the headless host, keys mapped by
    /// <paramref name="mapKeys"/> (the default bindings unless given).
    /// </summary>
    public static ScriptRunner ScriptRunnerFor(World world, Action<InputState>? mapKeys = null) =>
        new(new GameHost(world, new HeadlessPlatform(mapKeys ?? KeyBindings.Defaults().ApplyKeys)));

    /// <summary>A script file copied beside the tests (<c>Frontend/Scripts/first-launch.script</c>).</summary>
    public static string ReadScript(params string[] path) => File.ReadAllText(Path.Combine([AppContext.BaseDirectory, .. path]));

    /// <summary>Error lines the world logs from now on. Services may log from worker threads, so the lines are
    /// gathered in a queue that takes writes from any thread while a test reads it.</summary>
    public IReadOnlyCollection<string> CountErrorLines()
    {
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        World.Log.LineWritten += (level, line) =>
        {
            if (level == LogLevel.Error)
            {
                lines.Enqueue(line);
            }
        };
        return lines;
    }

    public GameObject Create(string name = "Object") => World.CreateObject(name);

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
