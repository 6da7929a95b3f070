/*
 * Tests what the level manager decides at start-up and how it runs the intro. Memory size picks
 * the traffic limit and view distances, the game manager's chosen car restricts the extra parked
 * ones, and a stored preference decides whether the intro plays. The free-roam tests use
 * DrivingScene, which marks the intro as seen, so the intro tests reset that preference and call
 * CutsceneStart themselves.
 */
using Drovik.Game.Play;
using Drovik.Game.Scenes.CareerMode;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Tests.Scenes;

namespace Drovik.Tests.Play;

public sealed class LevelManagerTests
{
    [Theory]
    [InlineData(2200, 3, 130f)]
    [InlineData(4201, 15, 350f)]
    public void Start_up_scales_traffic_and_both_view_distances_to_the_memory_tier(int memoryMb, int traffic, float viewM)
    {
        using var game = new DrivingScene(memoryMb: memoryMb);
        Assert.Equal(traffic, game.Level.Spawner!.MaxVehicles);
        Assert.Equal(viewM, game.Level.RccCamera!.FarClip);
        Assert.Equal(viewM, game.Level.StriderCamera!.FarClip);
    }

    [Fact]
    public void The_career_places_no_chosen_car_and_keeps_its_walking_camera_distance()
    {
        using var scene = new SceneWorld(CareerModeScene.Definition, w =>
        {
            w.App.MemoryOverrideMb = 2000;
            w.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1);
        });
        // Read before any frame runs, so it holds the distance from before start-up. At 2000 MB
        // the driving camera drops to 130 while this one must not change.
        var walkingView = scene.Level.StriderCamera!.FarClip;
        scene.Frames(2);
        Assert.Equal(130f, scene.Level.RccCamera!.FarClip);
        Assert.Equal(walkingView, scene.Level.StriderCamera.FarClip);
        var marker = scene.Level.dummyCarMarker[0].Position;
        // In free roam the chosen car stands on this marker, so nothing within 0.5 m means none
        // was placed.
        Assert.DoesNotContain(scene.World.FindObjectsOfType<DummyCar>(), c => System.Numerics.Vector3.Distance(c.Transform.Position, marker) < 0.5f);
    }

    [Fact]
    public void The_two_extra_parked_cars_never_repeat_the_chosen_car_or_each_other()
    {
        using var game = new DrivingScene(carToSpawn: 3);
        // One round proves little: two independent picks out of ten would pass with a chance of
        // 0.9 × 0.8 = 0.72. Over 200 rounds a broken rule could hardly stay hidden.
        for (var i = 0; i < 200; i++)
        {
            var first = game.Level.GetNumber1();
            var second = game.Level.GetNumber2();
            Assert.InRange(first, 0, 9);
            Assert.InRange(second, 0, 9);
            Assert.NotEqual(3, first);
            Assert.NotEqual(3, second);
            Assert.NotEqual(first, second);
        }
    }

    [Fact]
    public void The_intro_plays_once_per_installation_and_skipping_without_adverts_ends_it_at_once()
    {
        using var game = new DrivingScene();
        var level = game.Level;
        game.World.Prefs.SetInt(PrefKeys.OneTimeCustscene, 0);
        level.CutsceneStart();
        Assert.True(level.Cutscene!.ActiveSelf);
        Assert.False(level.StriderCamera!.GameObject.ActiveSelf);
        // The preference is stored as the intro starts, not when it ends, so an intro broken off
        // midway counts as seen.
        Assert.Equal(1, game.World.Prefs.GetInt(PrefKeys.OneTimeCustscene));
        level.SkipCutscene();
        Assert.False(level.Cutscene.ActiveSelf);
        Assert.True(level.StriderCamera.GameObject.ActiveSelf);
        Assert.True(level.tavinUi!.Enabled);

        // The preference is now 1, so a second start must do nothing.
        level.CutsceneStart();
        Assert.False(level.Cutscene.ActiveSelf);
    }

    [Fact]
    public void Enter_skips_the_intro_flight_and_its_key_shows_inside_the_skip_button()
    {
        using var game = new DrivingScene();
        game.World.Prefs.SetInt(PrefKeys.OneTimeCustscene, 0);
        game.Level.CutsceneStart();
        game.Scene.Frames(2);

        // Enter must end the flight without also opening the pause screen.
        var result = game.Scene.RunScript("""
            expect #SkipCutsceneKey "Enter"
            key Enter tap
            frames 2
            expect LevelManager.Cutscene inactive
            expect #PauseScreen inactive
            """);

        Assert.True(result.Passed, result.Message);
    }
}
