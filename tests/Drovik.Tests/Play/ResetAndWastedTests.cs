/*
 * Checks the ways a stuck or drowned player is recovered: the reset button with its rest period,
 * the reset points around the car, the four-direction probe and the wasted sequence. Each test
 * owns a DrivingScene; those about the car call GetIn first, while the walking case skips it.
 * Waits are given in frames at about 60 a second, and some run in slow motion to tell real time
 * from game time.
 */
using System.Numerics;
using Drovik.Engine.Physics;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Packages.CameraFilters;

namespace Drovik.Tests.Play;

public sealed class ResetAndWastedTests
{
    [Fact]
    public void Reset_rests_five_real_seconds_and_every_third_reset_asks_for_an_interstitial()
    {
        using var game = new DrivingScene(withAds: true);
        game.GetIn(game.ChosenCar);
        var level = game.Level;
        var ads = game.Ads!;
        var before = ads.Count("interstitial");

        level.CarReset();
        // The second call falls inside the rest period and has to be ignored, so the counter stays
        // at 1.
        level.CarReset();
        Assert.Equal(1, level.ResetCounter);
        Assert.False(level.CarResetBtn!.Interactable);
        // At a scale of 0.05, 302 frames are about 5.03 real seconds but only 0.25 s of game time,
        // so a wait on game time would leave the button disabled here.
        game.World.Clock.TimeScale = 0.05f;
        game.Scene.Frames(302);
        Assert.True(level.CarResetBtn.Interactable);
        game.World.Clock.TimeScale = 1f;

        // The loop starts at 2 because the first reset is already counted. Integer division
        // expects 0, 1, 1, 1 and 2 adverts more than before for resets 2 to 6.
        for (var i = 2; i <= 6; i++)
        {
            level.CarReset();
            game.Scene.Frames(302);
            Assert.Equal(before + i / 3, ads.Count("interstitial"));
        }
    }

    [Fact]
    public void A_clear_first_checker_moves_the_car_to_its_left_reset_point()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var car = game.Level.activeCar!;
        var player = car.GetComponent<PlayerCar>()!;
        game.Scene.Frames(30);
        var target = player.ResetPositions[0].Position;
        game.Level.CarReset();
        game.Scene.Frames(20);
        Assert.Same(player.ResetPositions[0], player.ResetPos);
        // Height is dropped from both points, so the car's ride height cannot spoil the 0.6 m
        // tolerance.
        Assert.True(Vector3.Distance(new Vector3(target.X, 0f, target.Z), new Vector3(car.Transform.Position.X, 0f, car.Transform.Position.Z)) < 0.6f);
        Assert.False(player.LeftResetChecker!.ActiveSelf);
    }

    [Fact]
    public void Water_twice_starts_the_wasted_sequence_once_and_it_reloads_after_two_real_seconds_in_slow_motion()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var level = game.Level;
        var water = game.Scene.Content.WaterVolumes[0].GetComponent<Collider>()!;
        var player = level.activeCar!.GetComponent<PlayerCar>()!;
        var loads = 0;
        game.World.Scenes.Loaded += _ => loads++;

        game.World.Clock.TimeScale = 0.05f;
        player.EnterTrigger(water);
        player.EnterTrigger(water);
        Assert.True(level.IsWasted);
        Assert.True(level.WastedPanelCar!.ActiveSelf);
        Assert.False(level.WastedPanelPlayer!.ActiveSelf);
        var camera = level.WastedCameraCar!.GameObject;
        Assert.True(camera.GetComponent<WaterDistortionEffect>()!.Enabled);
        Assert.True(camera.GetComponent<ColorClampEffect>()!.Enabled);
        Assert.False(level.activeCar.EngineRunning);

        // 110 frames are about 1.83 real seconds and 20 more make 2.17, which straddles the
        // two-second wait; in game time both are near 0.1 s.
        game.Scene.Frames(110);
        Assert.Equal(0, loads);
        game.Scene.Frames(20);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.Equal(GameManager.Instance!.scene.GamePlay, GameManager.Instance.nextSceneName);
        Assert.False(ModeHandler.OnetimePlayerAmbience);
    }

    [Fact]
    public void Falling_in_the_water_on_foot_freezes_the_walker_and_shows_the_walking_panel()
    {
        using var game = new DrivingScene();
        var level = game.Level;
        // Nobody got into a car, so this call has to take the walking branch.
        level.WastedFunction();
        var body = level.Tavin!.GetComponent<Rigidbody>()!;
        Assert.True(body.IsKinematic);
        Assert.False(body.UseGravity);
        Assert.True(level.WastedPanelPlayer!.ActiveSelf);
        Assert.True(level.WastedCameraPlayer!.GameObject.GetComponent<WaterDistortionEffect>()!.Enabled);
    }

    [Fact]
    public void Four_direction_reset_moves_the_car_5_m_along_the_first_free_axis_and_half_a_metre_up()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var car = game.Level.activeCar!;
        // The probe hangs 30 m above the car, so the block placed beside it is meant to decide the
        // result rather than the street around the car.
        var probe = game.World.CreateObject("Probe", car.Transform.Position + new Vector3(0f, 30f, 0f)).AddComponent<RaycastChecking>();
        probe.obstacleLayer = 1 << GameLayers.SolidObstacle;
        var block = game.World.CreateObject("Block", probe.Transform.Position - Vector3.UnitX * 5f);
        block.Layer = GameLayers.SolidObstacle;
        block.AddComponent<BoxCollider>().Size = Vector3.One;
        game.Scene.Frames(1);
        // Read after the frame, so any settling during it is not counted as part of the 5 m move.
        var start = car.Transform.Position;

        probe.ResetCarPosition();

        var moved = car.Transform.Position - start;
        Assert.Equal(5f, moved.X, 3);
        Assert.Equal(0.5f, moved.Y, 3);
        Assert.Equal(0f, moved.Z, 3);
    }
}
