using Drovik.Engine.Core;
using Drovik.Game.Scenes.GamePlay;

namespace Drovik.Game.Scenes.CareerMode;

/// <summary>"CareerMode": the same town at dusk; the chosen car waits at the career start and nobody walks.</summary>
public static class CareerModeScene
{
    public const string Name = "CareerMode";

    public static SceneDefinition Definition { get; } = new(Name, world => GameplaySceneBuilder.Build(world, GameplayMode.Career));
}
