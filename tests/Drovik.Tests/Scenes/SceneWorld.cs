/*
 * Loads a single scene into a seeded test world and looks up its main components, so that a test
 * can use them at once.
 */
using Drovik.Engine.Core;
using Drovik.Game.Play;
using Drovik.Game.Scenes.GamePlay;

namespace Drovik.Tests.Scenes;

/// <summary>A <see cref="TestWorld"/> with one gameplay scene built through its real builder, seeded 7.</summary>
public sealed class SceneWorld : TestWorld
{
    public SceneWorld(SceneDefinition scene, Action<World>? before = null)
        : base(seed: 7)
    {
        // Runs ahead of the load, so what it changes in the world is in place while the scene is
        // built.
        before?.Invoke(World);
        World.Scenes.SetBuildList(new[] { scene });
        World.Scenes.LoadImmediately(scene.Name);
        Content = World.FindObjectOfType<GameplayContent>()!;
        Level = World.FindObjectOfType<LevelManager>()!;
        Mode = World.FindObjectOfType<ModeHandler>()!;
    }

    public GameplayContent Content { get; }

    public LevelManager Level { get; }

    public ModeHandler Mode { get; }
}
