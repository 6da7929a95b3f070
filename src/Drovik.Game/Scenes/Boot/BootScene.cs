using Drovik.Engine.Core;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.Boot;

/// <summary>Build index 0: the persistent objects, a splash with its own loading bar, and the boot timer that
/// opens the main menu after 10 s.</summary>
public static class BootScene
{
    public const string Name = "Boot";
    public const float SplashDelaySeconds = 9.8f;

    public static SceneDefinition Definition(ISoundLibrary sounds) => new(Name, world => Build(world, sounds));

    public static void Build(World world, ISoundLibrary sounds)
    {
        PersistentObjects.Build(world, sounds);
        LoadingScreenUi.Build(world, "SplashCanvas", SplashDelaySeconds, splash: true);
        world.CreateObject("GameInitializer").AddComponent<GameInitializer>();
    }
}
