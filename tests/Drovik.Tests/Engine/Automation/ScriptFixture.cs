using Drovik.Engine.Automation;
using Drovik.Engine.Core;
using Drovik.Engine.Hosting;
using Drovik.Game.Scenes.Demo;

namespace Drovik.Tests.Engine.Automation;

/// <summary>A <see cref="TestWorld"/> with the demo scene (or any scene) open, and a script runner over it with
/// a plain headless platform (no key bindings).</summary>
internal sealed class ScriptFixture : TestWorld
{
    public ScriptFixture(SceneDefinition? scene = null)
    {
        scene ??= DemoScene.Definition;
        World.Scenes.SetBuildList([scene, new SceneDefinition("Empty", _ => { })]);
        World.Scenes.LoadImmediately(scene.Name);
        Host = new GameHost(World, Platform);
        Runner = new ScriptRunner(Host);
    }

    public HeadlessPlatform Platform { get; } = new();

    public GameHost Host { get; }

    public ScriptRunner Runner { get; }

    public ScriptResult Run(string script) => Runner.Run(script);
}
