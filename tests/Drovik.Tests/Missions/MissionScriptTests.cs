using Drovik.Engine.Automation;
using Drovik.Engine.Core;
using Drovik.Engine.Hosting;
using Drovik.Game.Frontend;
using Drovik.Game.Missions;
using Drovik.Game.Scenes;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Rewards;

namespace Drovik.Tests.Missions;

/// <summary>Each mission kind played to success by its automation script, headless, through the real game with its
/// advert service.</summary>
public sealed class MissionScriptTests
{
    // The scripts place traffic cars by name, so they run with the command line's default seed and keys.
    private const int ScriptSeed = 1;

    // The game as shipped: the advert service on, adverts after taking a call, on declining the doubling, on getting
    // out and on the timer, each closed as a player does; the stunt doubles its reward with a rewarded advert.
    [Theory]
    [InlineData("speed", false)]
    [InlineData("stunt", true)]
    [InlineData("collection", false)]
    [InlineData("blast", false)]
    [InlineData("checkpoints", false)]
    [InlineData("race", false)]
    public void Each_mission_kind_plays_to_success_with_adverts_on_and_pays_its_reward(string kind, bool doubled)
    {
        using var world = new World(new WorldOptions { Seed = ScriptSeed, RethrowCallbackErrors = true });
        world.Scenes.SetBuildList(ShellScenes.BuildList(new SilentSounds(), GamePlayScene.Definition));
        world.Scenes.LoadImmediately("Boot");
        world.RunFrame(1f / 60f);

        var bucksBefore = world.Prefs.GetInt(PrefKeys.Bucks);
        var runner = TestWorld.ScriptRunnerFor(world);

        var script = TestWorld.ReadScript("Missions", "Scripts", kind + ".script");
        var result = runner.Run(script);

        Assert.True(result.Passed, result.Message);
        var reward = CountUpNumberMission.Instance!.LastReward;
        Assert.InRange(reward, 700, 1000);

        // Coins picked up on the way come on top of the reward.
        var expected = doubled ? 2 * reward : reward;
        var paid = world.Prefs.GetInt(PrefKeys.Bucks) - bucksBefore;
        Assert.InRange(paid, expected, expected + 600);
    }
    // A full-screen advert mid-course holds the mission clock and the count; the clock runs again once it closes.
    [Fact]
    public void A_timed_advert_during_the_checkpoint_course_holds_its_clock_and_loses_no_checkpoint()
    {
        using var world = new World(new WorldOptions { Seed = ScriptSeed, RethrowCallbackErrors = true });
        world.Scenes.SetBuildList(ShellScenes.BuildList(new SilentSounds(), GamePlayScene.Definition));
        world.Scenes.LoadImmediately("Boot");
        world.RunFrame(1f / 60f);
        var runner = TestWorld.ScriptRunnerFor(world);

        var lines = TestWorld.ReadScript("Missions", "Scripts", "checkpoints.script").Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        var advertUp = lines.IndexOf("until #AdFullScreen active 10");
        var advertClosed = lines.IndexOf("click #AdCloseButton", advertUp);
        Assert.True(advertUp > 0 && advertClosed > advertUp, "the script's mid-course advert moved");

        var before = runner.Run(string.Join('\n', lines.Take(advertUp + 1)));
        Assert.True(before.Passed, before.Message);
        var missions = MissionSystem.Instance!;
        var clock = missions.missionTimer;
        var checkpointsLeft = missions.CurrentCheckpoints.Count;

        Assert.True(runner.Run("wait-real 3").Passed);
        Assert.Equal(clock, missions.missionTimer);
        Assert.Equal(checkpointsLeft, missions.CurrentCheckpoints.Count);

        var closed = runner.Run("click #AdCloseButton\nwait 1");
        Assert.True(closed.Passed, closed.Message);
        Assert.NotEqual(clock, missions.missionTimer);
        Assert.Equal(checkpointsLeft, missions.CurrentCheckpoints.Count);

        var after = runner.Run(string.Join('\n', lines.Skip(advertClosed + 1)));
        Assert.True(after.Passed, after.Message);
    }
}
