using Drovik.Engine.Core;
using Drovik.Game.Scenes;
using Drovik.Game.Scenes.Boot;
using Drovik.Game.Scenes.CareerMode;
using Drovik.Game.Scenes.Demo;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Scenes.TestTrack;

namespace Drovik.Game;

/// <summary>The one place that lists the game's scenes.</summary>
public static class GameScenes
{
    /// <summary>The scenes by build index; index 0 opens first (see <see cref="ShellScenes"/> for the order).</summary>
    public static IReadOnlyList<SceneDefinition> BuildList() => ShellScenes.BuildList(new SoundBankLibrary(), GamePlayScene.Definition, CareerModeScene.Definition);

    /// <summary>Scenes outside the build list, opened by name (<c>--scene NAME</c>, a script's <c>load</c>).</summary>
    public static IReadOnlyList<SceneDefinition> DevelopmentScenes() => [DemoScene.Definition, TestTrackScene.Definition, Scenes.MainMenu.GarageScene.Definition];
}
