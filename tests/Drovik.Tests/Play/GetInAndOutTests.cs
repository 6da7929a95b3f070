/*
 * Covers the exchange between walking and driving in free roam, and the rules that allow or refuse
 * it. SwitchControll(1) hides the parked car and puts a drivable copy in its place, while
 * SwitchControll(0) removes the copy, shows the parked car again and sets the walker beside it.
 * The level keeps both sides: dummyCar is the car in reach, dummyCarRCC the hidden one and
 * activeCar the copy being driven. Tests usually enter through DrivingScene, which walks up to the
 * car first, because entry acts on the car in reach. Fuel, adverts, locked cars and camera views
 * are checked around that same exchange.
 */
using System.Numerics;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Play;

public sealed class GetInAndOutTests
{
    [Fact]
    public void Walking_up_to_the_chosen_car_and_getting_in_swaps_it_for_a_drivable_copy_and_shows_the_driving_interface()
    {
        using var game = new DrivingScene(carToSpawn: 4);
        var parked = game.ChosenCar;
        Assert.Equal(4, parked.id);
        Assert.True(Vector3.Distance(parked.Transform.Position, game.Level.dummyCarMarker[0].Position) < 0.01f);

        game.GetIn(parked);

        var level = game.Level;
        Assert.True(game.Mode.UserInCar);
        Assert.True(level.CarEnter);
        // The parked car moves from dummyCar to dummyCarRCC, so the level still knows which one to
        // bring back on leaving.
        Assert.Same(parked, level.dummyCarRCC);
        Assert.Null(level.dummyCar);
        Assert.False(parked.GameObject.ActiveSelf);
        Assert.Same(level.activeCar, PlayerVehicle.Get(game.World));
        Assert.True(Vector3.Distance(parked.Transform.Position, level.activeCar!.Transform.Position) < 0.01f);
        Assert.True(level.VehicleUIComponents!.ActiveSelf);
        Assert.True(level.GetOutBtn!.ActiveSelf);
        Assert.False(level.Tavin!.ActiveSelf);
        Assert.False(level.tavinUi!.Enabled);
        Assert.False(level.Dog!.ActiveSelf);
        // Traffic spawning works from the spawner's camera, so it has to change over together with
        // the view.
        Assert.Same(level.RccCamera, level.Spawner!.MainCamera);
        Assert.Same(level.WastedPanelCar, level.WastedPanel);
        Assert.Contains("Drovik_GetInCar4", game.Events);
    }

    [Theory]
    [InlineData(false, false, "tavinPosLeft")]
    [InlineData(true, false, "tavinPosRight")]
    [InlineData(false, true, "tavinPosLeft")]
    public void Getting_out_puts_the_walker_on_the_free_side(bool leftBlocked, bool rightBlocked, string exit)
    {
        using var game = new DrivingScene();
        var parked = game.ChosenCar;
        game.GetIn(parked);
        var car = game.Level.activeCar!;
        var player = car.GetComponent<PlayerCar>()!;
        // Read before leaving, because activeCar is null afterwards.
        var expected = (exit == "tavinPosLeft" ? player.tavinPosLeft : player.tavinPosRight)!.Position;
        // Set immediately before the switch with no frame between, so the exit is chosen from
        // exactly these values.
        player.leftRaycastchecker = leftBlocked;
        player.rightRaycastchecker = rightBlocked;

        game.Mode.SwitchControll(0);

        Assert.False(game.Mode.UserInCar);
        Assert.Null(game.Level.activeCar);
        Assert.True(Vector3.Distance(expected, game.Level.Tavin!.Transform.Position) < 0.01f);
        Assert.True(parked.GameObject.ActiveSelf);
        Assert.True(game.Level.Tavin.ActiveSelf);
        Assert.Same(game.Level.StriderCamera, game.Level.Spawner!.MainCamera);
        Assert.Same(game.Level.WastedPanelPlayer, game.Level.WastedPanel);
        Assert.Contains("Drovik_GetOutOfCar", game.Events);
    }

    [Fact]
    public void With_both_sides_blocked_and_no_preset_exit_the_player_stays_in_the_car()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var player = game.Level.activeCar!.GetComponent<PlayerCar>()!;
        // With tavinPos gone as well, no exit position remains, so the switch must leave
        // everything as it was.
        player.tavinPos = null;
        player.leftRaycastchecker = player.rightRaycastchecker = true;

        game.Mode.SwitchControll(0);

        Assert.True(game.Mode.UserInCar);
        Assert.NotNull(game.Level.activeCar);
    }

    [Fact]
    public void Driving_up_to_another_parked_car_offers_a_switch_that_parks_the_current_car_where_it_stands()
    {
        using var game = new DrivingScene();
        var first = game.ChosenCar;
        game.GetIn(first);
        // Placed 40 m away so that it is not already in reach of the first car.
        var other = game.World.Instantiate(game.Level.dummyCars[7], first.Transform.Position + new Vector3(40f, 0f, 0f), Quaternion.Identity)
            .GetComponent<DummyCar>()!;
        game.Scene.Frames(2);
        var body = game.Level.activeCar!.Body!;
        // The new car is unrotated, so this is 3.6 m along negative Z from it, raised by 0.6 m.
        var stop = other.Transform.Position + new Vector3(0f, 0.6f, -3.6f);
        body.Position = stop;
        // Both the physics body and the transform are moved, so that neither is left at the old
        // place.
        game.Level.activeCar.Transform.Position = stop;

        Assert.True(game.Scene.SecondsUntil(() => game.Level.GetinBtnRCC!.ActiveSelf, 2f) >= 0f, "no switch button");
        // Taken after the wait, since the car may have moved while the frames ran. The first car
        // must reappear here, not where it was originally parked.
        var left = game.Level.activeCar.Transform.Position;
        game.Mode.SwitchControll(1);
        game.Scene.Frames(2);

        Assert.Same(other, game.Level.dummyCarRCC);
        Assert.Equal(7, game.Mode.CarID);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(left, first.Transform.Position) < 0.01f);
        Assert.True(Vector3.Distance(other.Transform.Position, game.Level.activeCar!.Transform.Position) < 0.01f);
        // The first drivable copy must be gone, leaving one player vehicle in the world.
        Assert.Single(game.World.FindObjectsOfType<CarController>(), c => c.IsPlayerVehicle);
    }

    [Fact]
    public void A_car_parked_with_30_percent_fuel_shows_03_and_an_empty_tank_stops_the_engine_half_a_second_in()
    {
        using var game = new DrivingScene();
        var parked = game.ChosenCar;
        // The bars take the parked car's values as they are: 0.3 and 0.15. That damage level sets
        // off its warning, while 0.3 fuel does not yet.
        parked.FeulAmount = 0.3f;
        parked.DamageAmount = 0.15f;
        game.GetIn(parked);
        Assert.Equal(0.3f, game.Level.FuelBar!.FillAmount, 4);
        Assert.Equal(0.15f, game.Level.DamageBar!.FillAmount, 4);
        Assert.True(game.Level.lowDamageAnim!.IsPlaying);
        Assert.False(game.Level.lowFuelAnim!.IsPlaying);

        game.Mode.SwitchControll(0);
        // Set after leaving, so the next entry starts from an empty tank.
        parked.FeulAmount = 0f;
        game.GetIn(parked);
        Assert.True(game.Level.activeCar!.EngineRunning);
        // Together with the 2 frames in GetIn this makes 37, about 0.62 s at 60 frames a second.
        // The engine was still running after the first 2.
        game.Scene.Frames(35);
        Assert.False(game.Level.activeCar.EngineRunning);
        Assert.Equal(ModeHandler.StoppedDrag, game.Level.activeCar.Body!.Drag);
    }

    [Fact]
    public void Entry_adverts_skip_the_first_two_entries_of_an_unlocked_vip_car_and_the_first_of_a_phone_car()
    {
        using var game = new DrivingScene(withAds: true);
        var ads = game.Ads!;
        var ordinary = game.ChosenCar;
        for (var i = 0; i < 2; i++)
        {
            game.GetIn(ordinary);
            game.Mode.SwitchControll(0);
        }

        // The advert count runs on through the whole test. An ordinary car adds one per entry,
        // giving 2.
        Assert.Equal(2, ads.Count("interstitial"));

        ordinary.MobileCar = true;
        game.GetIn(ordinary);
        game.Mode.SwitchControll(0);
        // Still 2, because the first entry as a phone car is free.
        Assert.Equal(2, ads.Count("interstitial"));

        ordinary.IsPurchasable = true;
        ordinary.Purchased = true;
        // MobileCar stays set, yet the purchased car's rule applies: three entries add one advert,
        // 2 + 1 = 3.
        for (var i = 0; i < 3; i++)
        {
            game.GetIn(ordinary);
            game.Mode.SwitchControll(0);
        }

        Assert.Equal(3, ads.Count("interstitial"));
    }

    [Fact]
    public void A_locked_vip_car_cannot_be_entered_and_a_granted_drive_lasts_one_entry()
    {
        using var game = new DrivingScene();
        var car = game.ChosenCar;
        car.id = 5;
        car.IsPurchasable = true;
        // The get-in button appears for a locked car too; it is SwitchControll that refuses entry.
        game.WalkUpTo(car);
        game.Mode.SwitchControll(1);
        Assert.Null(game.Level.activeCar);

        // Stands for the granted drive. The refusal after leaving shows that the one entry used it
        // up.
        car.Watched = true;
        game.Mode.SwitchControll(1);
        Assert.NotNull(game.Level.activeCar);
        game.Mode.SwitchControll(0);
        game.WalkUpTo(car);
        game.Mode.SwitchControll(1);
        Assert.Null(game.Level.activeCar);
    }

    [Fact]
    public void The_view_button_ignores_a_second_press_during_the_two_second_change()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var cam = game.Mode.CarCams[game.Mode.CarID];
        game.Mode.CameraChange();
        // At 60 frames a second this is half a second into the change, so the next press must be
        // dropped and changecam stay true.
        game.Scene.Frames(30);
        game.Mode.CameraChange();
        Assert.True(game.Mode.changecam);
        // With the earlier 30 this makes 130 frames, just over 2 s, so the camera has arrived and
        // presses count again.
        game.Scene.Frames(100);
        Assert.Equal(cam.NewCamDistance, game.Mode.rccCam!.Distance, 3);
        game.Mode.CameraChange();
        Assert.False(game.Mode.changecam);
    }

    [Theory]
    [InlineData(ChaseViews.FirstOnly, false)]
    [InlineData(ChaseViews.SecondOnly, true)]
    public void With_one_view_chosen_the_car_opens_in_it_and_the_view_key_keeps_it(ChaseViews views, bool second)
    {
        using var game = new DrivingScene();
        // Chosen before getting in, because the car has to open in this view.
        VehicleSettings.Of(game.Scene.World).ChaseViews = views;
        game.GetIn(game.ChosenCar);
        var cam = game.Mode.CarCams[game.Mode.CarID];

        game.Mode.CameraChange();
        // 2.5 s at 60 frames a second, longer than a view change takes, so a change wrongly begun
        // by the press would show in the distance.
        game.Scene.Frames(150);

        Assert.Equal(second, game.Mode.changecam);
        Assert.Equal(second ? cam.NewCamDistance : cam.DefaultCamDistance, game.Mode.rccCam!.Distance, 3);
    }

    [Fact]
    public void Leaving_in_the_career_does_nothing()
    {
        using var scene = new Scenes.SceneWorld(global::Drovik.Game.Scenes.CareerMode.CareerModeScene.Definition, w => w.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1));
        scene.Frames(2);
        // Sets the car in reach directly, so the test does not depend on where the driver stands.
        scene.Level.dummyCar = scene.Content.CareerCar;
        scene.Mode.SwitchControll(1);
        scene.Frames(2);
        Assert.NotNull(scene.Level.activeCar);
        scene.Mode.SwitchControll(0);
        Assert.NotNull(scene.Level.activeCar);
        Assert.True(scene.Mode.UserInCar);
    }
}
