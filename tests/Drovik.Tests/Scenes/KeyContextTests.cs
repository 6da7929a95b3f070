/*
 * Checks where key presses may reach the interface. In the driving scenes, driving keys go through
 * the default bindings and must leave nothing selected and the time scale at 1; in the main menu,
 * a Down action set directly on the input must select something.
 */
using Drovik.Desktop.Hosting;
using Drovik.Engine.Input;

namespace Drovik.Tests.Scenes;

public sealed class KeyContextTests
{
    [Theory]
    [InlineData("GamePlay")]
    [InlineData("CareerMode")]
    [InlineData("TestTrack")]
    public void Driving_keys_never_select_or_press_a_hud_button(string scene)
    {
        using var test = new TestWorld(seed: 5).UseGameScenes();
        Assert.True(test.World.Scenes.LoadImmediately(scene));
        test.Frames(30);
        var keys = KeyBindings.Defaults();
        // The bindings are applied between the key change and the frame, so that frame already
        // sees the new state.
        void Hold(Key key, bool down)
        {
            test.World.Input.SetKey(key, down);
            keys.ApplyKeys(test.World.Input);
            test.Frames(1);
        }

        foreach (var key in new[] { Key.W, Key.W, Key.W, Key.W, Key.W, Key.S, Key.A, Key.D, Key.Space, Key.Enter })
        {
            Hold(key, true);
            Hold(key, false);
            Assert.True(test.World.Clock.TimeScale == 1f, $"{key} pressed {test.World.UI.Selected?.Name}: time scale {test.World.Clock.TimeScale}");
        }

        Assert.Null(test.World.UI.Selected);
    }

    [Fact]
    public void The_main_menu_still_moves_and_presses_by_keys()
    {
        using var test = new TestWorld(seed: 5).UseGameScenes();
        test.Boot();
        test.UntilScene("MainMenu", maxSeconds: 15f);
        // The daily reward panel is closed first, so the Down action that follows meets the menu
        // itself.
        var script = test.RunScript("""
            until #DailyRewardClose active 2
            click #DailyRewardClose
            frames 2
            """);
        Assert.True(script.Passed, script.Message);

        test.World.Input.SetAction(MenuActions.Down, true);
        test.Frames(1);
        test.World.Input.SetAction(MenuActions.Down, false);
        test.Frames(1);

        Assert.NotNull(test.World.UI.Selected);
    }
}
