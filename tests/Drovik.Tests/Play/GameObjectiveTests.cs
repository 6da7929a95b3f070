/*
 * Follows the objective panel that greets the player in free roam, from typing out its line to
 * being closed. The text grows over time, the OK button waits for the whole line, and the player
 * can walk about meanwhile. OK, Enter, Escape and getting into a car must all end in the same
 * state, including one more request for the top banner. Where the intro has not been seen, the
 * panel must hold back until it ends.
 */
using Drovik.Engine.Input;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Scenes.GamePlay.Hud;
using Drovik.Game.Shell;
using Drovik.Tests.Scenes;

namespace Drovik.Tests.Play;

public sealed class GameObjectiveTests
{
    [Fact]
    public void Free_roam_opens_with_the_objective_typed_out_then_its_ok_button_while_the_player_walks_on()
    {
        using var scene = new DrivingScene(withAds: true);
        var panel = scene.Level.GameObjectivePanel!;
        var writer = panel.GetComponent<Drovik.Game.Frontend.TypeWriter>()!;
        var line = writer.ObjectiveText!;
        var ok = writer.OkButton;
        Assert.True(panel.ActiveSelf);
        Assert.False(line.ActiveSelf);

        // Long enough for some letters but not the whole line, so the text must be a non-empty
        // prefix and OK still hidden.
        scene.Scene.Seconds(1.2f);
        var text = line.GetComponent<Text>()!.Value;
        Assert.True(line.ActiveSelf);
        Assert.True(text.Length > 0 && ObjectivePanelUi.ObjectiveLine.StartsWith(text, StringComparison.Ordinal), text);
        Assert.False(ok!.ActiveSelf);

        // Nothing is modal meanwhile: the walker walks up to a car and its get-in button answers.
        Assert.False(scene.Level.PopupOn);
        scene.WalkUpTo(scene.ChosenCar);
        Assert.True(panel.ActiveSelf);

        // Allows 0.05 s for each character of the line on top of the time already spent.
        scene.Scene.Seconds(ObjectivePanelUi.ObjectiveLine.Length * 0.05f);
        Assert.True(ok.ActiveSelf);
        Assert.Equal(ObjectivePanelUi.ObjectiveLine, line.GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("enter")]
    [InlineData("escape")]
    [InlineData("get in")]
    public void Ok_enter_escape_and_getting_in_close_it_the_one_way_that_brings_back_the_top_banner(string how)
    {
        using var scene = new DrivingScene(withAds: true);
        var panel = scene.Level.GameObjectivePanel!;
        // Gives the line time to finish before any way of closing is tried.
        scene.Scene.Seconds(8f);
        // Read after the wait, so banner requests made during the opening are not credited to the
        // closing.
        var topBefore = scene.Ads!.Count("top");
        var input = scene.World.Input;
        switch (how)
        {
            case "ok":
                panel.GetComponent<GameObjective>()!.OkButton!.OnClick.Invoke();
                break;
            case "enter":
                input.SetKey(Key.Enter, true);
                scene.Scene.Frames(1);
                input.SetKey(Key.Enter, false);
                break;
            case "escape":
                // Escape arrives as the Back action, which must be used up by the panel: the pause
                // screen has to stay closed.
                input.SetAction(MenuActions.Back, true);
                scene.Scene.Frames(1);
                input.SetAction(MenuActions.Back, false);
                break;
            default:
                scene.GetIn(scene.ChosenCar);
                break;
        }

        scene.Scene.Frames(2);
        Assert.False(panel.ActiveSelf);
        Assert.False(scene.Level.PauseScreen!.ActiveSelf);
        // Exactly one more request, so closing must not run twice.
        Assert.Equal(topBefore + 1, scene.Ads.Count("top"));
    }

    [Fact]
    public void On_a_new_installation_it_waits_for_the_intro_flight_to_end()
    {
        // Built without DrivingScene, which marks the intro as seen; with that preference unset
        // the intro plays.
        using var scene = new SceneWorld(GamePlayScene.Definition, world =>
        {
            var manager = world.CreateObject("GameManager").AddComponent<GameManager>();
            manager.CanShowTimerAd = false;
        });
        scene.Frames(2);
        Assert.True(scene.Level.Cutscene!.ActiveSelf);
        Assert.False(scene.Level.GameObjectivePanel!.ActiveSelf);

        // The manager has no adverts, so skipping ends the intro at once and the panel can follow
        // on the next frame.
        scene.Level.SkipCutscene();
        scene.Frames(1);
        Assert.True(scene.Level.GameObjectivePanel.ActiveSelf);
    }
}
