using Drovik.Engine.Core;
using Drovik.Game.Scenes.Boot;
using Drovik.Game.Scenes.Loading;
using Drovik.Game.Scenes.MainMenu;
using Drovik.Game.Scenes.ModeSelection;
using Drovik.Game.Scenes.Placeholder;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes;

/// <summary>
/// The build order: 0 Boot, 1 MainMenu, 2 GamePlay, 3 CareerMode, 4 ModeSelection, 5 Loading, 6 DailySpin.
/// The loading screen compares indices 0–3, so this order is part of the game's rules.
/// </summary>
public static class ShellScenes
{
    public const int Boot = 0;
    public const int MainMenu = 1;
    public const int GamePlay = 2;
    public const int CareerMode = 3;
    public const int ModeSelection = 4;
    public const int Loading = 5;
    public const int DailySpin = 6;

    public const string DailySpinName = "DailySpin";

    private static readonly SceneNames Names = new();

    /// <summary>The build list; gameplay scenes come from <paramref name="gamePlay"/>/<paramref name="careerMode"/>
    /// when given, otherwise interim screens stand in.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList(ISoundLibrary sounds, SceneDefinition? gamePlay = null, SceneDefinition? careerMode = null) => new[]
    {
        BootScene.Definition(sounds),
        MainMenuScene.Definition,
        gamePlay ?? PlaceholderScene.Definition(Names.GamePlay, "OPEN WORLD", "The town is being built.", ("MAIN MENU", Names.MainMenu)),
        careerMode ?? PlaceholderScene.Definition(Names.CareerMode, "CAREER", "Races and missions at dusk.", ("MAIN MENU", Names.MainMenu)),
        ModeSelectionScene.Definition,
        LoadingScene.Definition,
        Scenes.DailySpin.DailySpinScene.Definition,
    };
}
