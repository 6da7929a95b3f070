/*
 * Runs two stored scripts against a game that starts at the Boot scene and has the real open-world
 * scene plugged in. The script runner does the walking and reports the first-hand result, whose
 * message becomes the failure text. The longer test then looks at what the walk left behind: the
 * analytics events and the graphics setting.
 */
using Drovik.Desktop.Hosting;
using Drovik.Engine.Automation;
using Drovik.Engine.Hosting;
using Drovik.Game.Frontend.Settings;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Frontend;

/// <summary>The whole first-launch path, from boot to the open world, through the script runner.</summary>
public sealed class FirstLaunchScriptTests
{
    [Fact]
    public void A_new_player_reaches_the_open_world_through_the_gift_garage_masks_settings_and_the_offer()
    {
        using var game = new GameWorld(gamePlay: GamePlayScene.Definition);
        game.World.Scenes.LoadImmediately("Boot");
        var runner = TestWorld.ScriptRunnerFor(game.World);
        var script = TestWorld.ReadScript("Frontend", "Scripts", "first-launch.script");

        var result = runner.Run(script);

        Assert.True(result.Passed, result.Message);
        var events = GameManager.Instance!.Analytics.RecentEvents.Select(e => e.Name).ToList();
        var walked = new[]
        {
            AnalyticsEvents.Garage,
            AnalyticsEvents.SettingOpen,
            AnalyticsEvents.SettingClose,
            AnalyticsEvents.ModeSelectionScene,
            AnalyticsEvents.OpenWorldModeSelected,
        };
        // IndexOf gives the first occurrence, or -1 for a missing event, so presence is checked
        // before order. Positions 4, 9, 7 would fail, since sorting turns them into 4, 7, 9.
        var at = walked.Select(name => events.IndexOf(name)).ToArray();
        Assert.All(at, index => Assert.True(index >= 0, "missing one of " + string.Join(", ", walked) + " in " + string.Join(", ", events)));
        Assert.True(at.SequenceEqual(at.OrderBy(i => i)), string.Join(", ", events));
        // 0.8 is the scale of graphics level 1, while a game with no stored level uses 1, so the
        // script must have changed the setting.
        Assert.Equal(0.8f, GraphicsQuality.DrawDistanceScale(game.World));
    }

    [Fact]
    public void A_new_player_on_the_keyboard_alone_claims_the_gift_and_reaches_the_loading_screen()
    {
        using var game = new GameWorld(gamePlay: GamePlayScene.Definition);
        game.World.Scenes.LoadImmediately("Boot");
        var runner = TestWorld.ScriptRunnerFor(game.World);

        var result = runner.Run(TestWorld.ReadScript("Frontend", "Scripts", "keys-only-start.script"));

        Assert.True(result.Passed, result.Message);
    }
}
