/*
 * Plays through ways of getting into, changing and leaving a car, and through moments when another
 * camera takes the screen, then compares what is visible with the play mode.
 * AssertViewsFollowTheMode is the common check: it reads State.IsDriving and expects the walker's
 * things to be in the opposite state and the car's things in the same one. AssertOnScreen covers
 * the race cameras, which replace the chase camera while the player still counts as driving. The
 * tests act through SwitchControll, the mission system or LevelManager, usually run a few frames
 * so that updates can take effect, and then call these checks.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Game.Scenes.CareerMode;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Tests.Scenes;

namespace Drovik.Tests.Play;

/// <summary>After every way into and out of a car, what shows (walker, cameras, controls, pet, route line) is what the mode says.</summary>
public sealed class ModeViewsTests
{
    /// <summary>
    /// Takes the mode from the level's state and holds each view against it, so a view that lags
    /// behind fails with the mode's name in the message. The walker, pet and route line are skipped
    /// when null; the cameras, controls and interface are not, so a scene without one of them ends
    /// in an exception.
    /// </summary>
    private static void AssertViewsFollowTheMode(LevelManager level, ModeHandler handler)
    {
        var driving = level.State.IsDriving;
        var mode = level.State.Mode.ToString();
        if (level.Tavin != null)
        {
            Assert.True(level.Tavin.ActiveSelf == !driving, $"walker shown: {level.Tavin.ActiveSelf} while {mode}");
        }

        Assert.True(level.tavinCamera!.ActiveSelf == !driving, $"walker camera: {level.tavinCamera.ActiveSelf} while {mode}");
        Assert.True(level.tavinUi!.Enabled == !driving, $"walking controls: {level.tavinUi.Enabled} while {mode}");
        Assert.True(level.car_camera!.GameObject.ActiveSelf == driving, $"chase camera: {level.car_camera.GameObject.ActiveSelf} while {mode}");
        Assert.True(level.carController!.ActiveSelf == driving, $"car controls: {level.carController.ActiveSelf} while {mode}");
        Assert.True(level.VehicleUIComponents!.ActiveSelf == driving, $"driving interface: {level.VehicleUIComponents.ActiveSelf} while {mode}");
        // The career has no walking; its traffic spawns round the chase camera from the start.
        if (driving || level.Tavin != null)
        {
            // Traffic appears round the spawner's camera, so that reference has to change together
            // with the mode. Showing the right camera is not enough if the spawner still holds the
            // other one.
            Assert.Same(driving ? level.RccCamera : level.StriderCamera, level.Spawner!.MainCamera);
        }

        if (handler.CurrentPet is { } pet)
        {
            Assert.True(pet.ActiveSelf == !driving, $"pet shown: {pet.ActiveSelf} while {mode}");
        }

        // The route line starts from whatever the player moves with: the active car's transform
        // while driving, the walker's on foot. A stale reference would draw the route from a car
        // that was left behind.
        if (handler.Path is { } path && level.Tavin != null)
        {
            Assert.Same(driving ? level.activeCar!.Transform : level.Tavin.Transform, path.player);
        }
    }

    /// <summary>Drives the current car up behind <paramref name="other"/> and takes it with the switch button.</summary>
    private static void SwitchInto(DrivingScene game, DummyCar other)
    {
        var car = game.Level.activeCar!;
        // The offset is in world axes and takes no account of the other car's rotation: 0.6 up and
        // 3.6 towards negative Z. A car at (40, 0, 0) gives a stop at (40, 0.6, -3.6).
        var stop = other.Transform.Position + new Vector3(0f, 0.6f, -3.6f);
        // Physics body and transform are both moved, so neither is left holding the old place when
        // the next frame runs.
        car.Body!.Position = stop;
        car.Transform.Position = stop;
        // SecondsUntil gives a negative number when the limit passes first, so a result of zero or
        // more means the button appeared. Waiting for it shows that the second car has been
        // noticed before the switch is asked for.
        Assert.True(game.Scene.SecondsUntil(() => game.Level.GetinBtnRCC!.ActiveSelf, 2f) >= 0f, "no switch button");
        game.Mode.SwitchControll(1);
        game.Scene.Frames(2);
    }

    [Fact]
    public void Getting_in_switching_cars_and_getting_out_each_leave_the_views_as_the_mode_says()
    {
        using var game = new DrivingScene();
        var level = game.Level;
        var modes = new List<PlayMode>();
        // Subscribed before the first action, so the list holds each mode change of the run in
        // order for the comparison at the end.
        level.State.ModeChanged += modes.Add;
        AssertViewsFollowTheMode(level, game.Mode);

        game.GetIn(game.ChosenCar);
        AssertViewsFollowTheMode(level, game.Mode);

        // Placed 40 units to the side, well away from the chosen car, so that the player has to be
        // moved there by SwitchInto before a switch is on offer.
        var other = game.World.Instantiate(level.dummyCars[7], game.ChosenCar.Transform.Position + new Vector3(40f, 0f, 0f), Quaternion.Identity)
            .GetComponent<DummyCar>()!;
        game.Scene.Frames(2);
        SwitchInto(game, other);
        Assert.Same(other, level.dummyCarRCC);
        AssertViewsFollowTheMode(level, game.Mode);

        // Getting out is checked twice: at once, because the views must change within the call
        // itself, and again after two frames, because an update could still turn something back.
        game.Mode.SwitchControll(0);
        AssertViewsFollowTheMode(level, game.Mode);
        game.Scene.Frames(2);
        AssertViewsFollowTheMode(level, game.Mode);

        // A switch goes from car to car: the walker never shows in between.
        Assert.Equal([true, true, false], modes.Select(m => m.IsDriving));
    }

    [Fact]
    public void A_parked_car_with_no_drivable_template_leaves_the_player_on_foot_beside_it()
    {
        using var game = new DrivingScene();
        var parked = game.ChosenCar;
        // One past the last valid index: with 10 entries in cars the valid ids are 0 to 9 and this
        // car gets 10, so no template matches it.
        parked.id = game.Level.cars.Length;
        game.WalkUpTo(parked);

        game.Mode.SwitchControll(1);
        game.Scene.Frames(2);

        // The refused entry must leave nothing half done: the mode is unchanged, the parked car is
        // still visible, and it is still the car selected for getting in.
        Assert.False(game.Level.State.IsDriving);
        Assert.True(parked.GameObject.ActiveSelf);
        Assert.Same(parked, game.Level.dummyCar);
        AssertViewsFollowTheMode(game.Level, game.Mode);
    }

    [Fact]
    public void Switching_into_the_car_a_collection_mission_places_drives_it_with_the_driving_views()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var missions = MissionSystem.Instance!;
        // Looks the mission up by type, so the test does not depend on the order of the list.
        // FindIndex would give -1 if no collection mission existed.
        missions.OfferMission(missions.availableMissions.FindIndex(m => m.type == MissionType.CarsCollection));
        missions.AcceptMission();
        Assert.True(game.Scene.SecondsUntil(() => missions.isMissionActive, 2f) >= 0f, "the mission did not start");
        // The placed car is read after this further wait, since a started mission need not have
        // placed it yet; SpawnedDummy must be set by then or the next line throws.
        game.Scene.Seconds(1.1f);
        var collect = missions.SpawnedDummy!.GetComponent<DummyCar>()!;

        SwitchInto(game, collect);

        // The switch has to register on both sides: the mission sees its car as picked up, and the
        // level records the same object as the car being driven.
        Assert.True(missions.PlayerPickedCar);
        Assert.Same(collect, game.Level.dummyCarRCC);
        AssertViewsFollowTheMode(game.Level, game.Mode);
    }

    [Fact]
    public void Wasted_in_a_car_the_reloaded_scene_starts_on_foot_with_the_walkers_views()
    {
        // The preference is set to 1 while the world is being prepared, so the opening cutscene
        // does not hold the screen when the scene starts.
        using var scene = new SceneWorld(GamePlayScene.Definition, w => w.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1));
        scene.Frames(2);
        var level = scene.Level;
        var parked = scene.World.FindObjectsOfType<DummyCar>()
            .OrderBy(c => Vector3.Distance(c.Transform.Position, level.dummyCarMarker[0].Position)).First();
        // Stands the walker 2.2 units out along the car's own right axis, so the spot is beside
        // the car whichever way it is parked.
        level.Tavin!.Transform.Position = parked.Transform.Position + parked.Transform.Right * 2.2f + new Vector3(0f, 0.2f, 0f);
        Assert.True(scene.SecondsUntil(() => level.dummyCar == parked, 2f) >= 0f, "the car is not in reach");
        scene.Mode.SwitchControll(1);
        scene.Frames(2);
        Assert.True(level.State.IsDriving);

        level.WastedFunction();
        // The reload brings a new LevelManager, so a different instance is the sign that it
        // happened. The limit allows two seconds beyond WastedSeconds.
        Assert.True(scene.SecondsUntil(() => LevelManager.instance is { } next && next != level, LevelManager.WastedSeconds + 2f) >= 0f,
            "the scene did not reload");
        scene.Frames(2);

        // Everything after the reload is read from the static instances; level and scene objects
        // captured earlier belong to the world before it.
        var reloaded = LevelManager.instance!;
        Assert.False(reloaded.State.IsDriving);
        AssertViewsFollowTheMode(reloaded, ModeHandler.Instance!);
    }

    [Fact]
    public void In_the_career_the_overview_camera_gives_way_to_the_chase_camera_on_getting_in()
    {
        using var scene = new SceneWorld(CareerModeScene.Definition, w => w.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1));
        scene.Frames(2);
        AssertViewsFollowTheMode(scene.Level, scene.Mode);

        // The career has no walker to bring up to a car, so the switch is called straight away.
        scene.Mode.SwitchControll(1);
        scene.Frames(2);

        Assert.True(scene.Level.State.IsDriving);
        AssertViewsFollowTheMode(scene.Level, scene.Mode);
    }

    /// <summary>Which of the chase camera and the race's own cameras show, and which one draws the scene.</summary>
    private static void AssertOnScreen(LevelManager level, GameObject? held, string when)
    {
        // Expects a player who is driving: with held null the chase camera must be on. When held
        // is given it must carry a Camera itself, otherwise the last check falls back to expecting
        // RccCamera.
        var chase = level.car_camera!.GameObject;
        Assert.True(chase.ActiveSelf == (held == null), $"chase camera: {chase.ActiveSelf} {when}");
        Assert.False(level.tavinCamera!.ActiveSelf, $"walker camera shown {when}");
        Assert.Same(held, level.ScreenHold);
        Assert.Same(held?.GetComponent<Camera>() ?? level.RccCamera, level.CameraOnScreen);
    }

    [Fact]
    public void The_race_intro_and_end_view_hold_the_screen_and_then_give_it_back_to_the_chase_camera()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var missions = MissionSystem.Instance!;
        missions.OfferMission(missions.availableMissions.FindIndex(m => m.type == MissionType.Race));
        missions.AcceptMission();
        var car = game.Level.activeCar!.GetComponent<PlayerCar>()!;
        Assert.True(game.Scene.SecondsUntil(() => car.PlayCutscene, 3f) >= 0f, "the intro did not start");
        // The intro holds the screen through its LastCamera, so that object is the one expected as
        // ScreenHold until PlayCutscene turns false.
        var intro = car.RaceCutscene!.GetComponent<Cutscene>()!.LastCamera!;

        AssertOnScreen(game.Level, intro, "during the intro");
        Assert.True(intro.ActiveInHierarchy);
        Assert.True(game.Scene.SecondsUntil(() => !car.PlayCutscene, 8f) >= 0f, "the intro did not end");
        AssertOnScreen(game.Level, null, "after the intro");
        Assert.False(intro.ActiveInHierarchy);
        AssertViewsFollowTheMode(game.Level, game.Mode);

        // Failing the race is a quick way to its end view, with no need to drive the course. The
        // view must be gone RaceEndSeconds later; the extra half second is margin.
        missions.MissionFailed();
        game.Scene.Frames(2);
        AssertOnScreen(game.Level, car.RaceEndCamera, "during the end view");
        game.Scene.Seconds(MissionSystem.RaceEndSeconds + 0.5f);
        AssertOnScreen(game.Level, null, "after the end view");
        Assert.False(car.RaceEndCamera!.ActiveSelf);
        AssertViewsFollowTheMode(game.Level, game.Mode);
    }

    [Fact]
    public void A_failure_on_foot_leaves_the_chase_camera_off_after_the_end_view()
    {
        using var game = new DrivingScene();
        // No mission was accepted and no car entered. When the end view is over, the screen has to
        // return to the walker's camera, and not to the chase camera as it does after a race.
        MissionSystem.Instance!.MissionFailed();
        game.Scene.Seconds(MissionSystem.RaceEndSeconds + 0.5f);

        Assert.Null(game.Level.ScreenHold);
        Assert.Same(game.Level.StriderCamera, game.Level.CameraOnScreen);
        AssertViewsFollowTheMode(game.Level, game.Mode);
    }

    [Fact]
    public void The_intro_flight_holds_the_screen_over_the_walkers_camera_until_it_ends()
    {
        using var game = new DrivingScene();
        var level = game.Level;
        // Set to 0 so that CutsceneStart plays the flight instead of passing over it.
        game.World.Prefs.SetInt(PrefKeys.OneTimeCustscene, 0);
        level.CutsceneStart();

        Assert.Same(level.Cutscene, level.ScreenHold);
        Assert.False(level.StriderCamera!.GameObject.ActiveSelf);
        // The camera sits on the cutscene object or below it, hence the search through its
        // children, while the hold itself is the whole cutscene object.
        Assert.Same(level.Cutscene!.GetComponentInChildren<Camera>(), level.CameraOnScreen);

        level.SkipCutscene();
        Assert.Null(level.ScreenHold);
        Assert.True(level.StriderCamera.GameObject.ActiveSelf);
        Assert.Same(level.StriderCamera, level.CameraOnScreen);
        AssertViewsFollowTheMode(level, game.Mode);
    }
}
