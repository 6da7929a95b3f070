/*
 * Boots the game headless and checks that a full-screen advert opened in mid-jump, just before a
 * ram or just before a speed camera freezes the mission, and that the event then counts once. The
 * constructor builds a world and a script runner for the test. Each test plays a mission script up
 * to a known line, brings the car to the brink of its event, opens the advert, checks that nothing
 * moves, then clicks it away and waits for the count. After the constructor's first frame, time
 * passes only through the runner, so the order of these calls decides what the car is doing when
 * the advert appears.
 */
using System.Numerics;
using Drovik.Engine.Automation;
using Drovik.Engine.Core;
using Drovik.Game.Content.Town;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Game.Scenes;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Packages.Traffic;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Missions;

/// <summary>A full-screen advert that opens while a mission's jump, wreck or speed capture is under way: the world
/// holds still while it shows, and the event counts once after it closes — never lost, never twice.</summary>
public sealed class AdvertDuringMissionTests : IDisposable
{
    private const int ScriptSeed = 1;

    private readonly World _world;
    private readonly ScriptRunner _runner;

    public AdvertDuringMissionTests()
    {
        _world = new World(new WorldOptions { Seed = ScriptSeed, RethrowCallbackErrors = true });
        _world.Scenes.SetBuildList(ShellScenes.BuildList(new SilentSounds(), GamePlayScene.Definition));
        _world.Scenes.LoadImmediately("Boot");
        _world.RunFrame(1f / 60f);
        _runner = TestWorld.ScriptRunnerFor(_world);
    }

    public void Dispose() => _world.Dispose();

    private static MissionSystem Missions => MissionSystem.Instance!;

    private CarController Car => LevelManager.instance!.activeCar!;

    /// <summary>Plays a shipped mission script up to and including its first line equal to <paramref name="last"/>.</summary>
    private void PlayUntil(string script, string last)
    {
        // Carriage returns are stripped so that a script with Windows line ends still matches the
        // wanted line exactly.
        var lines = TestWorld.ReadScript("Missions", "Scripts", script + ".script").Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        var end = lines.IndexOf(last);
        // IndexOf gives -1 for a missing line, so a reworded script fails here by name instead of
        // running a wrong part.
        Assert.True(end > 0, $"{script}.script has no line \"{last}\"");
        Run(string.Join('\n', lines.Take(end + 1)));
    }

    private void Run(string script)
    {
        var result = _runner.Run(script);
        Assert.True(result.Passed, result.Message);
    }

    // Frames go through the host, so keys the script holds keep driving.
    private void Frames(int count) => Run($"frames {count}");

    private void FramesUntil(Func<bool> done, float seconds, string what)
    {
        // The condition is tested before each frame, so one that already holds costs no frame; 3
        // seconds allow 180 frames.
        for (var i = 0; i < seconds * 60f; i++)
        {
            if (done())
            {
                return;
            }

            Frames(1);
        }

        Assert.Fail(what);
    }

    /// <summary>An interstitial opens now, as the timer, a reset or a menu would open one.</summary>
    private void AdvertOpens()
    {
        GameManager.Instance!.ShowInterstetial();
        Run("until #AdFullScreen active 5");
    }

    /// <summary>Three real seconds under the advert change neither the mission's clock nor the car.</summary>
    private void AdvertHoldsTheWorld()
    {
        var clock = Missions.missionTimer;
        var position = Car.Transform.Position;
        // The wait is in real seconds because game time is expected to stand still; the callers
        // have the car falling or driving, so a leaked frame would show in the exact comparisons
        // below.
        Run("wait-real 3");
        Assert.Equal(clock, Missions.missionTimer);
        Assert.Equal(position, Car.Transform.Position);
    }

    [Fact]
    public void A_car_in_the_air_when_an_advert_opens_lands_after_it_and_counts_one_jump()
    {
        PlayUntil("stunt", "until JumpMissions.isJumping == false 10");
        // The drop from 14 starts a fresh jump, and the further 0.3 seconds put the advert well
        // inside the fall.
        Run("teleport LevelManager.activeCar 3.5 14 -150 180\nuntil JumpMissions.isJumping == true 2\nwait 0.3");
        AdvertOpens();
        AdvertHoldsTheWorld();
        Assert.True(JumpMissions.Instance!.isJumping, "the jump ended under the advert");
        Assert.Equal(0, Missions.currentObjectiveCount);

        // The two seconds after landing give a second, wrong count time to appear before the count
        // is read.
        Run("click #AdCloseButton\nuntil JumpMissions.isJumping == false 5\nwait 2");
        Assert.Equal(1, Missions.currentObjectiveCount);
        Run("expect #ProgressText \"Jump Count: 1\"");
    }

    [Fact]
    public void A_ram_under_way_when_an_advert_opens_wrecks_the_car_once_after_it()
    {
        PlayUntil("blast", "expect MissionSystem.DestroyMission == true");
        var target = _world.FindObjectsOfType<TrafficSpawner>().Single().Cars[0];
        // The traffic car is switched off and set 35 m from the player's car (z -185 against
        // -150), and W stays held across the later script runs.
        Run("set TrafficSpawner.Cars[0].Enabled false\nteleport TrafficSpawner.Cars[0] 3.5 0.2 -185 0\n" +
            "teleport LevelManager.activeCar 3.5 0.6 -150 180\nkey W down");
        FramesUntil(() => Vector3.Distance(Car.Transform.Position, target.Transform.Position) < 8f, 10f, "the car never neared the traffic car");
        // A ram destroys only above 5 m/s; 20 km/h is about 5.6 m/s, so a slower approach would
        // make the test meaningless.
        Assert.True(Car.SpeedKmh > 20f, $"the car came at only {Car.SpeedKmh} km/h");
        AdvertOpens();
        AdvertHoldsTheWorld();
        Run("expect #ProgressText \"Cars Destroyed: 0\"");

        Run("click #AdCloseButton\nuntil #ProgressText \"Cars Destroyed: 1\" 10\nkey W up\nwait 2");
        Run("expect #ProgressText \"Cars Destroyed: 1\"");
        Assert.Single(_world.FindObjectsOfType<DestroyedVehicle>());
    }

    [Fact]
    public void A_car_heading_into_a_speed_camera_when_an_advert_opens_is_captured_once_after_it()
    {
        PlayUntil("stunt", "until JumpMissions.isJumping == false 10");
        var gate = _world.Find("SpeedCamera2")!;
        var camera = gate.GetComponent<SpeedCamera>()!;
        var captures = new List<int>();
        camera.Captured += (_, kmh) => captures.Add(kmh);

        var body = Car.Body!;
        body.UseGravity = false;
        var forward = gate.Transform.Forward;
        // Halfway between the median's edge and the road's outer edge, which puts the car in the
        // middle of one carriageway.
        var lane = (RingHighway.MedianHalfWidthM + RingHighway.HalfWidthM) / 2f;
        body.Position = gate.Transform.Position - forward * 40f + gate.Transform.Right * lane + new Vector3(0f, 1.5f, 0f);
        body.Rotation = gate.Transform.Rotation;
        Frames(1);
        var cruise = Car.GameObject.AddComponent<SteadyCruise>();
        // 130 km/h is about 36 m/s, so the run from 40 m to 15 m before the gate takes about 0.7
        // seconds.
        cruise.Velocity = forward * (130f / CarPhysics.KmhPerMs);
        // The dot product measures only the distance left along the gate's direction, so the
        // sideways lane offset does not count.
        FramesUntil(() => Vector3.Dot(gate.Transform.Position - Car.Transform.Position, forward) < 15f, 3f, "the car never neared the camera");
        Assert.Equal(0, camera.CarsInside);

        AdvertOpens();
        AdvertHoldsTheWorld();
        Assert.Empty(captures);

        Run("click #AdCloseButton");
        FramesUntil(() => captures.Count > 0, 3f, "the car was never captured");
        // The pass is over once the camera holds no car and the car is 20 m beyond it; another
        // second then exposes a late second capture.
        FramesUntil(() => camera.CarsInside == 0 && Vector3.Dot(Car.Transform.Position - gate.Transform.Position, forward) > 20f, 3f, "the pass never ended");
        Frames(60);
        Assert.Equal(new[] { 130 }, captures);
        Assert.True(Missions.isMissionActive, "the mission ended");
    }
}
