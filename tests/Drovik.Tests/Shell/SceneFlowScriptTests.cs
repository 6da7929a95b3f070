/*
 * Starts a world at the Boot scene and runs one script from the menu to career mode and back. The
 * runner steps the frames itself and its result carries the first word on failure, while the
 * analytics events confirm the route afterwards.
 */
using Drovik.Engine.Automation;
using Drovik.Engine.Hosting;

namespace Drovik.Tests.Shell;

/// <summary>The scene flow a player walks through, driven by a script through real clicks.</summary>
public sealed class SceneFlowScriptTests
{
    [Fact]
    public void Boot_menu_mode_selection_and_back_all_pass_through_the_loading_screen()
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadImmediately("Boot");
        var runner = TestWorld.ScriptRunnerFor(game.World);

        // The daily reward covers the menu on a first launch and is closed before Play is clicked.
        // PreviousScene is 1 after leaving the menu and 4 after leaving mode selection.
        var result = runner.Run("""
            expect-scene Boot
            until #SplashCanvas inactive 12
            expect-scene MainMenu
            expect-pref FisrtLaunch int 100
            until #DailyRewardClose active 2
            click #DailyRewardClose
            click #PlayBtn
            frames 1
            expect-scene Loading
            expect GameManager.nextSceneName == ModeSelection
            expect GameManager.PreviousScene == 1
            until #CareerBtn active 10
            frames 1
            expect-scene ModeSelection
            set-pref RemoveAds int 1
            click #CareerBtn
            until #LoadingCanvas active 1
            until #MAINMENUButton active 10
            expect-scene CareerMode
            expect GameManager.PreviousScene == 4
            click #MAINMENUButton
            until #PlayBtn active 10
            expect-scene MainMenu
            frames 1
            """);

        Assert.True(result.Passed, result.Message);
        var events = Drovik.Game.Shell.GameManager.Instance!.Analytics.RecentEvents.Select(e => e.Name).ToArray();
        // The garage event comes twice because the walk both starts and ends in the main menu.
        Assert.Equal(new[] { "Drovik_Garage", "Drovik_ModeSelectionScene", "Drovik_OpenWorldModeSelected", "Drovik_Garage" }, events);
    }
}
