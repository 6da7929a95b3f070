/*
 * Plays one checkpoint mission twice in a scripted world and checks how the record, its text and
 * the ghost carry over from one run to the next. The script fragments are joined into one text per
 * stage, and the local Run fails the test on the first stage that does not pass. Stage order
 * matters: the slow run has to be finished and closed before the same mission is offered again,
 * because its saved time and recording are what the second run is measured against. Between the
 * second acceptance and the second drive, the test steps frames itself to watch the ghost beside
 * the standing car.
 */
using System.Numerics;
using Drovik.Engine.Automation;
using Drovik.Engine.Core;
using Drovik.Engine.Hosting;
using Drovik.Game.Records;
using Drovik.Game.Scenes;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;

namespace Drovik.Tests.Records;

/// <summary>A checkpoint course driven twice through the real game: a slow run, then a faster one beside its ghost.</summary>
public sealed class GhostRunTests
{
    /// <summary>
    /// Loads the scene and gets the player into a car. Tavin is teleported before the wait for the
    /// get-in button, and the last wait keeps later commands from using LevelManager.activeCar
    /// while it is still null.
    /// </summary>
    private const string Start = """
        load GamePlay
        wait 1
        until LevelManager.Cutscene inactive 30
        teleport #Tavin -242.5 0.15 385
        until #GetinBtn active 10
        click #GetinBtn
        until LevelManager.activeCar != null 10
        wait 1
        """;

    /// <summary>
    /// The argument goes straight to OfferMission, so it is a mission number and not the course
    /// number used in the record keys: mission 14 is recorded under course 1. The final wait holds
    /// the drive back until the black screen has gone.
    /// </summary>
    private static string Accept(int course) => $"""
        call MissionSystem.OfferMission {course}
        until #missionPopupPanel active 5
        click #acceptButton
        until LevelManager.BlackScreen inactive 5
        """;

    // Through the five gates of the first course, waiting between them.
    private static string Drive(float secondsPerGate) => $"""
        wait {secondsPerGate}
        teleport LevelManager.activeCar 80 0.6 0
        until #ProgressText "Checkpoints Passed: 1" 3
        wait {secondsPerGate}
        teleport LevelManager.activeCar 160 0.6 80
        until #ProgressText "Checkpoints Passed: 2" 3
        wait {secondsPerGate}
        teleport LevelManager.activeCar 160 0.6 240
        until #ProgressText "Checkpoints Passed: 3" 3
        wait {secondsPerGate}
        teleport LevelManager.activeCar 80 0.6 320
        until #ProgressText "Checkpoints Passed: 4" 3
        wait {secondsPerGate}
        teleport LevelManager.activeCar -80 0.6 320
        until #missionResultPanel active 10
        until #MissionTwoXButton active 60
        """;

    /// <summary>
    /// Leaves the result panel without the doubling offer. The 30 frames let the game react before
    /// Continue looks for the rating popup.
    /// </summary>
    private const string Close = """
        click #MissionNothanksButton
        click #MissionContinueButton
        frames 30
        """;

    [Fact]
    public void A_faster_run_replaces_the_record_and_races_the_ghost_of_the_slower_one()
    {
        using var world = new World(new WorldOptions { Seed = 1, RethrowCallbackErrors = true });
        world.Scenes.SetBuildList(ShellScenes.BuildList(new SilentSounds(), GamePlayScene.Definition));
        world.Scenes.LoadImmediately("Boot");
        world.RunFrame(1f / 60f);
        // GameManager.Instance can be read here because the Boot scene has been loaded and has run
        // one frame.
        GameManager.Instance!.Ads = null;
        var runner = TestWorld.ScriptRunnerFor(world);
        void Run(string script)
        {
            // A script that fails part way reports its own message here, so later assertions do
            // not run on a half-finished mission.
            var result = runner.Run(script);
            Assert.True(result.Passed, result.Message);
        }

        // The rating prompt follows the first success only.
        void Continue()
        {
            Run(Close);
            // The pattern also covers a popup that is not found, since null does not match it.
            if (world.Find("rateUsPopup") is { ActiveInHierarchy: true })
            {
                Run("click #Star4\nuntil #rateUsPopup inactive 5");
            }
        }

        Run(Start + "\n" + Accept(14) + "\n" + Drive(3f));
        var keeper = RecordKeeper.Instance!;
        var slow = world.Prefs.GetFloat(RecordKeys.CourseTime(1));
        // Drive waits five times, once before each gate, so 3 s per gate gives at least 15 s.
        Assert.InRange(slow, 15f, 40f);
        Assert.StartsWith(RecordTexts.NewRecord, keeper.RecordLine!.Value);
        // A first record has no earlier time to quote; the second run's line must carry one.
        Assert.DoesNotContain("was", keeper.RecordLine.Value);
        // A separate copy of the first run stays available for comparison, whatever the keeper's
        // recording holds once the second run has begun.
        var firstRun = new GhostRun();
        firstRun.CopyFrom(keeper.Recording);
        Assert.True(firstRun.Count > 500);
        Assert.True(world.Prefs.GetString(RecordKeys.CourseGhost(1)).Length < 200_000);
        Continue();
        Assert.False(keeper.Ghost!.GameObject.ActiveSelf);

        Run(Accept(14));
        var ghost = keeper.Ghost;
        Assert.True(ghost.Playing);
        // Run 1 waited at the start, where the player's car now stands, then jumped to the first gate: the
        // ghost is not drawn while it sits in the player's car, and drawn whole once it is away from it.
        var picture = ghost.Body!.GetComponent<Drovik.Engine.Rendering.MeshRenderer>()!;
        var player = Drovik.Game.Play.LevelManager.instance!.activeCar!.Transform;
        var checkedSteps = 0;
        var hiddenOnThePlayer = 0;
        var shownAway = 0;
        // At 1/60 s a frame, 240 frames are 4 s. The first run stood still for 3 s before jumping
        // to the first gate, so the loop sees the ghost both on the player's car and far away from
        // it.
        for (var frame = 0; frame < 240 && ghost.Playing; frame++)
        {
            world.RunFrame(1f / 60f);
            if (ghost.Step > 0)
            {
                var shown = ghost.Transform.Position;
                // The displayed pose belongs to the step before ghost.Step, so the index is one
                // less, and the check above keeps it from becoming -1.
                Assert.True(Vector3.Distance(shown, firstRun.PositionAt(ghost.Step - 1)) < 0.01f, $"step {ghost.Step}: {shown}");
                checkedSteps++;
                var apart = Vector3.Distance(shown, player.Position);
                // Only the two ends are judged: hidden under 1 m, fully opaque beyond 10 m.
                // Distances between them are left open for partial fading.
                if (apart < 1f)
                {
                    Assert.False(picture.Enabled, $"drawn {apart:0.00} m from the player's car");
                    hiddenOnThePlayer++;
                }
                else if (apart > 10f)
                {
                    Assert.True(picture.Enabled && ghost.Opacity == 1f, $"faded {ghost.Opacity} at {apart:0.0} m");
                    shownAway++;
                }
            }
        }

        Assert.True(checkedSteps > 150);
        Assert.True(hiddenOnThePlayer > 50 && shownAway > 10, $"hidden {hiddenOnThePlayer}, shown {shownAway}");
        // Inactive children are searched too, because a collider switched on later could still
        // touch the player's car.
        Assert.Empty(ghost.GameObject.GetComponentsInChildren<Drovik.Engine.Physics.Collider>(includeInactive: true));
        Assert.DoesNotContain(ghost.GameObject.GetComponentsInChildren<Drovik.Engine.Rendering.MeshRenderer>(), r => r.CastsBlobShadow);

        Run(Drive(1f));
        var fast = world.Prefs.GetFloat(RecordKeys.CourseTime(1));
        // Five waits of 1 s plus up to 4 s of watching the ghost come to about 9 s against at
        // least 15 s before. That leaves little room over the 5 s margin, so a longer watching
        // loop would use it up.
        Assert.True(fast < slow - 5f, $"{fast} after {slow}");
        Assert.Contains("(was " + RecordTexts.Time(slow) + ")", keeper.RecordLine.Value);
        // Both successes count towards the total, not just the one that set the first record.
        Assert.Equal(2, world.Prefs.GetInt(RecordKeys.Completed(Drovik.Game.Missions.MissionType.Checkpoints)));
        Continue();
    }
}
