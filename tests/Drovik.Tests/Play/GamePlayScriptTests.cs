/*
 * Plays a whole free-roam session from a script and then checks the analytics trail it leaves. The
 * game starts at Boot, so the path into the open world is covered too. The script's own
 * expectations must pass first; after that the recorded events must contain the listed ones in the
 * listed order.
 */
using Drovik.Desktop.Hosting;
using Drovik.Engine.Automation;
using Drovik.Engine.Hosting;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Play;

/// <summary>The open world played through the script runner from boot, with the default key bindings.</summary>
public sealed class GamePlayScriptTests
{
    [Fact]
    public void A_player_walks_to_the_car_drives_crashes_refills_gets_out_throws_the_ball_and_pauses()
    {
        using var game = new GameWorld(gamePlay: GamePlayScene.Definition);
        game.World.Scenes.LoadImmediately("Boot");
        var runner = TestWorld.ScriptRunnerFor(game.World);
        var script = TestWorld.ReadScript("Play", "Scripts", "gameplay.script");

        var result = runner.Run(script);

        Assert.True(result.Passed, result.Message);
        var events = GameManager.Instance!.Analytics.RecentEvents.Select(e => e.Name).ToList();
        var played = new[]
        {
            AnalyticsEvents.GameplayOpen,
            AnalyticsEvents.GetInCar(0),
            AnalyticsEvents.RadioOn,
            AnalyticsEvents.RadioOff,
            AnalyticsEvents.GetOutOfCar,
            AnalyticsEvents.DogThrowBall,
            AnalyticsEvents.GamePaused,
            AnalyticsEvents.GameResumed,
        };
        // IndexOf gives the first occurrence, or -1 when the event is missing. Other events may
        // lie in between.
        var at = played.Select(name => events.IndexOf(name)).ToArray();
        Assert.All(at, index => Assert.True(index >= 0, "missing one of " + string.Join(", ", played) + " in " + string.Join(", ", events)));
        // The positions are in order exactly when sorting changes nothing: 2, 5, 9 passes and 5,
        // 2, 9 fails.
        Assert.True(at.SequenceEqual(at.OrderBy(i => i)), string.Join(", ", events));
    }
}
