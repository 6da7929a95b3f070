using Drovik.Engine.Core;

namespace Drovik.Game.Scenes.GamePlay;

/// <summary>"GamePlay": the open-world town by day, with the walking player at home.</summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";

    public static SceneDefinition Definition { get; } = new(Name, world => GameplaySceneBuilder.Build(world, GameplayMode.OpenWorld));
}
