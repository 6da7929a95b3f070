/*
 * Drives the garage showroom, from stepping through cars to buying, unlocking by adverts, test
 * drives and driving off, and checks the buttons, the coins and the stored keys. Each test hands
 * GarageWorld a callback that writes the stored state the showroom should open with, and some pass
 * a FakeAds that holds rewards until PayAll or DropAll. Tests then call the showroom's methods
 * directly. A change of scene is read only after a further frame, while button and coin changes
 * are read straight after the call.
 */
using System.Numerics;
using Drovik.Engine.Rendering;
using Drovik.Game.Content;
using Drovik.Game.Frontend;
using Drovik.Game.Shell;

namespace Drovik.Tests.Frontend;

public sealed class CarSelectionTests
{
    private static readonly int Vip = CarCatalog.VipCars[1].Index;
    /// <summary>
    /// The first car past index 2 that is not Purchasable, so never car 0, which is owned from the
    /// start. The tests also use the car after it.
    /// </summary>
    private static readonly int Plain = CarCatalog.All.First(c => !c.Purchasable && c.Index > 2).Index;

    [Fact]
    public void A_first_launch_shows_car_0_owned_with_only_the_drive_button_and_no_previous_arrow()
    {
        using var garage = new GarageWorld();
        var s = garage.Showroom;

        Assert.Equal(0, s.currentActive);
        Assert.NotNull(s.currentActiveCar);
        Assert.Equal(s.CarPositions[0].Position, s.currentActiveCar!.Transform.Position);
        Assert.True(s.driveBtn!.ActiveSelf);
        Assert.False(s.buyWithCoinBtn!.ActiveSelf);
        Assert.False(s.testDriveBtn!.ActiveSelf);
        // Car 0 has none before it, so the left arrow is hidden while the right one shows.
        Assert.False(s.LeftBtn!.GameObject.ActiveSelf);
        Assert.True(s.RightBtn!.GameObject.ActiveSelf);
        Assert.Equal(CarCatalog.All[0].Name.ToUpperInvariant(), s.carNameText!.Value);
    }

    /// <summary>
    /// Ownership is a test for not zero and not for 1, so 2 and -1 count as owned too. Car 0 needs
    /// no key: it is owned even with 0 stored.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(5, 2, true)]
    [InlineData(5, 1, true)]
    [InlineData(5, 0, false)]
    [InlineData(21, -1, true)]
    public void Car_0_is_always_owned_and_any_other_car_when_its_key_is_not_zero(int car, int stored, bool owned)
    {
        using var garage = new GarageWorld(w => w.Prefs.SetInt(PrefKeys.Car(car), stored));

        Assert.Equal(owned, garage.Showroom.IsOwned(car));
    }

    [Fact]
    public void Stepping_shows_the_next_car_on_its_own_point_stores_it_and_stops_at_either_end()
    {
        using var garage = new GarageWorld();
        var s = garage.Showroom;

        // Stepping back from car 0 stays there and does not wrap round to the last car.
        s.PreviousCar();
        Assert.Equal(0, s.currentActive);

        s.NextCar();
        garage.Frames(1);
        Assert.Equal(1, s.currentActive);
        Assert.Equal(1, garage.World.Prefs.GetInt(PrefKeys.CurrentActive));
        Assert.Equal(s.CarPositions[1].Position, s.currentActiveCar!.Transform.Position);
        // Only one car may be left in the world after the step, so the car shown before must be
        // gone.
        Assert.Single(garage.World.FindObjectsOfType<CarSelectionCars>());

        // More steps than there are cars, so the later ones press against the end and must change
        // nothing.
        for (var i = 0; i < 30; i++)
        {
            s.NextCar();
        }

        garage.Frames(1);
        Assert.Equal(s.N - 1, s.currentActive);
        Assert.False(s.RightBtn!.GameObject.ActiveSelf);
        Assert.True(s.LeftBtn!.GameObject.ActiveSelf);
        Assert.Single(garage.World.FindObjectsOfType<CarSelectionCars>());
    }

    [Fact]
    public void A_balance_equal_to_the_price_unlocks_the_car_and_leaves_nothing()
    {
        var price = CarCatalog.All[Plain].PriceCoins;
        using var garage = new GarageWorld(w =>
        {
            w.Prefs.SetInt(PrefKeys.CurrentActive, Plain);
            w.Prefs.SetInt(PrefKeys.Bucks, price);
        });
        var s = garage.Showroom;
        Assert.Equal("$" + price, s.priceText!.Value);

        s.BuyWithCoins();

        // The price is taken in full and the car's key becomes 1. The buttons must follow within
        // the same call, since no frame is run before they are checked.
        Assert.Equal(0, Economy.instance!.GetCoins());
        Assert.Equal(1, garage.World.Prefs.GetInt(PrefKeys.Car(Plain)));
        Assert.True(s.driveBtn!.ActiveSelf);
        Assert.False(s.buyWithCoinBtn!.ActiveSelf);
        Assert.False(s.AdPannel!.ActiveSelf);
    }

    [Fact]
    public void One_coin_short_spends_nothing_and_shows_the_notice_with_the_medium_banner()
    {
        var price = CarCatalog.All[Plain].PriceCoins;
        var ads = new FakeAds(RewardedPays.WhenPaid);
        using var garage = new GarageWorld(w =>
        {
            w.Prefs.SetInt(PrefKeys.CurrentActive, Plain);
            // One coin below the price is the nearest balance that must be refused; the test above
            // covers the equal one.
            w.Prefs.SetInt(PrefKeys.Bucks, price - 1);
        }, ads);
        var s = garage.Showroom;

        s.BuyWithCoins();

        Assert.Equal(price - 1, Economy.instance!.GetCoins());
        Assert.Equal(0, garage.World.Prefs.GetInt(PrefKeys.Car(Plain)));
        Assert.True(s.AdPannel!.ActiveSelf && s.NotEnoughCoins!.ActiveSelf);
        Assert.Contains("medium", ads.Calls);

        // The panel and the notice inside it are switched off separately, so both are checked.
        s.ClosePopups();
        Assert.False(s.AdPannel.ActiveSelf);
        Assert.False(s.NotEnoughCoins.ActiveSelf);
    }

    [Fact]
    public void A_locked_vip_car_hides_the_coin_button_but_shows_its_price_views_and_test_drive()
    {
        var car = CarCatalog.All[Vip];
        using var garage = new GarageWorld(w =>
        {
            w.Prefs.SetInt(PrefKeys.CurrentActive, Vip);
            // The count of watched adverts is stored under the car's InappId and not under its
            // index, and the screen shows it as it stands.
            w.Prefs.SetInt(PrefKeys.RewardScene(car.InappId), 2);
        });
        var s = garage.Showroom;

        Assert.True(s.currentActiveCar!.purchasable);
        Assert.False(s.buyWithCoinBtn!.ActiveSelf);
        Assert.Equal("$" + car.PriceCoins, s.priceText!.Value);
        Assert.Equal("2", s.RewardSeenText!.Value);
        Assert.True(s.testDriveBtn!.ActiveSelf);
        Assert.False(s.driveBtn!.ActiveSelf);
    }

    /// <summary>
    /// RewardCounter belongs to the screen and not to a car. Three presses on the first car bring
    /// it to 3, and the first press on the second makes 4, which meets that car's need of 4. The
    /// unlock sets the counter back to 0 and leaves the second car's stored count at 0.
    /// </summary>
    [Fact]
    public void The_presses_of_this_screen_decide_so_three_on_one_car_and_one_on_another_unlock_the_second()
    {
        var ads = new FakeAds(RewardedPays.WhenPaid);
        var a = CarCatalog.All[Plain];
        var b = CarCatalog.All[Plain + 1];
        using var garage = new GarageWorld(w => w.Prefs.SetInt(PrefKeys.CurrentActive, Plain), ads);
        var s = garage.Showroom;
        // Both needs are set here, so that the result does not depend on the numbers the showroom
        // starts with.
        s.NumberofAds[Plain] = 4;
        s.NumberofAds[Plain + 1] = 4;

        for (var i = 0; i < 3; i++)
        {
            s.buyWithAds();
            ads.PayAll();
        }

        Assert.Equal(3, garage.World.Prefs.GetInt(PrefKeys.RewardScene(a.InappId)));
        Assert.Equal("3", s.RewardSeenText!.Value);
        Assert.False(s.IsOwned(Plain));

        s.NextCar();
        s.buyWithAds();
        // The press alone does not unlock, even when it reaches the needed number: the car opens
        // only when the advert pays.
        Assert.False(s.IsOwned(Plain + 1));
        ads.PayAll();

        Assert.True(s.IsOwned(Plain + 1));
        Assert.Equal(0, garage.World.Prefs.GetInt(PrefKeys.RewardScene(b.InappId)));
        Assert.Equal(0, s.RewardCounter);
        Assert.True(s.driveBtn!.ActiveSelf);
    }

    [Fact]
    public void With_one_view_needed_the_first_view_unlocks_without_adding_to_the_count_and_an_unwatched_advert_grants_nothing()
    {
        var ads = new FakeAds(RewardedPays.WhenPaid);
        var car = CarCatalog.All[Plain];
        using var garage = new GarageWorld(w => w.Prefs.SetInt(PrefKeys.CurrentActive, Plain), ads);
        var s = garage.Showroom;
        s.NumberofAds[Plain] = 2;

        // The press raises RewardCounter at once, but the stored count rises only with the reward.
        // An advert closed early therefore leaves 1 in the counter and 0 in the store.
        s.buyWithAds();
        ads.DropAll();
        Assert.Equal(1, s.RewardCounter);
        Assert.Equal(0, garage.World.Prefs.GetInt(PrefKeys.RewardScene(car.InappId)));

        // With the counter back at 0 and one view needed, the next press is 1 of 1. Its reward
        // unlocks the car, and the stored count stays at 0.
        s.NumberofAds[Plain] = 1;
        s.RewardCounter = 0;
        s.buyWithAds();
        ads.PayAll();
        Assert.True(s.IsOwned(Plain));
        Assert.Equal(0, garage.World.Prefs.GetInt(PrefKeys.RewardScene(car.InappId)));
    }

    [Fact]
    public void Without_an_advert_service_the_unlock_press_is_counted_and_test_drive_and_coins_do_nothing()
    {
        using var garage = new GarageWorld(w => w.Prefs.SetInt(PrefKeys.CurrentActive, Plain));
        var s = garage.Showroom;
        var coins = Economy.instance!.GetCoins();

        s.buyWithAds();
        s.TestDrive();
        s.ShowAD();
        garage.Frames(2);

        // The press is counted before any advert is asked for, so the counter reads 1 though no
        // reward can come.
        Assert.Equal(1, s.RewardCounter);
        Assert.False(s.IsOwned(Plain));
        Assert.Equal(coins, Economy.instance.GetCoins());
        Assert.Equal("Garage", garage.World.Scenes.ActiveName);
        // Neither flag may be left set by a request that no service took.
        Assert.False(s.onetimeRewardAd || s.onetimeRewardAd2);
    }

    [Fact]
    public void A_test_drive_waits_for_its_reward_takes_one_request_and_the_showroom_reopens_on_the_car_still_locked()
    {
        var ads = new FakeAds(RewardedPays.WhenPaid);
        // Opens one car earlier, so that the step to the VIP car is what stores its index in
        // CurrentActive, which is checked at the end.
        using var garage = new GarageWorld(w => w.Prefs.SetInt(PrefKeys.CurrentActive, Vip - 1), ads);
        var s = garage.Showroom;
        s.NextCar();

        s.TestDrive();
        // A second press while the first advert is waiting must not ask for another one.
        s.TestDrive();
        Assert.Equal(1, ads.Pending);
        ads.PayAll();
        // The reward asks for the scene, and ModeSelection is active after the next frame.
        garage.Frames(1);

        var manager = GameManager.Instance!;
        Assert.Equal("ModeSelection", garage.World.Scenes.ActiveName);
        Assert.Equal(Vip, manager.carToSpawn);
        Assert.True(manager.InappCarWatched);
        Assert.Equal(-1, manager.PreviousScene);
        Assert.Contains(manager.Analytics.RecentEvents, e => e.Name == "Drovik_TestDriveInappCar_" + Vip);
        // A test drive does not grant the car: its key stays 0, while CurrentActive still names
        // it, so the showroom opens on it again as a locked car.
        Assert.Equal(0, garage.World.Prefs.GetInt(PrefKeys.Car(Vip)));
        Assert.Equal(Vip, garage.World.Prefs.GetInt(PrefKeys.CurrentActive));
    }

    [Fact]
    public void Drive_chooses_the_shown_car_and_goes_to_mode_selection()
    {
        using var garage = new GarageWorld(w =>
        {
            w.Prefs.SetInt(PrefKeys.CurrentActive, 3);
            // Car 3 is stored as owned, the state in which the showroom offers its drive button.
            w.Prefs.SetInt(PrefKeys.Car(3), 1);
        });

        garage.Showroom.Drive();
        garage.Frames(1);

        Assert.Equal(3, GameManager.Instance!.carToSpawn);
        Assert.Equal("ModeSelection", garage.World.Scenes.ActiveName);
        Assert.Contains(GameManager.Instance.Analytics.RecentEvents, e => e.Name == "Drovik_eSelectedCar_3");
    }

    [Fact]
    public void The_coins_advert_pays_100_once_per_request_and_the_free_grant_1000()
    {
        var ads = new FakeAds(RewardedPays.WhenPaid);
        using var garage = new GarageWorld(ads: ads);
        var s = garage.Showroom;
        var coins = Economy.instance!.GetCoins();

        s.OpenAdpopup();
        Assert.True(s.AdPannel!.ActiveSelf && s.AdPopup!.ActiveSelf);
        s.ShowAD();
        // The second request comes while the first is waiting and is ignored, so PayAll brings 100
        // coins and not 200.
        s.ShowAD();
        ads.PayAll();

        Assert.Equal(coins + 100, Economy.instance.GetCoins());
        Assert.False(s.AdPopup.ActiveSelf);
        Assert.True(s.RewardGiven!.ActiveSelf);

        // After the failure notice, CoinWithAd grants its 1000 coins without an advert: 100 + 1000
        // = 1100, and the number of rewarded calls stays at 1.
        s.Failed();
        Assert.True(s.AdNotready!.ActiveSelf);
        s.CoinWithAd();
        Assert.Equal(coins + 1100, Economy.instance.GetCoins());
        Assert.Equal(1, ads.Calls.Count(c => c == "rewarded"));
    }

    [Fact]
    public void The_screen_shows_the_cars_stats_tweened_over_half_a_second_and_its_colour_on_the_lights()
    {
        using var garage = new GarageWorld(w => w.Prefs.SetInt(PrefKeys.CurrentActive, Plain));
        var s = garage.Showroom;
        var stats = CarCatalog.All[Plain].Stats;
        // Known stats replace the car's own, and SetupButtons shows them. The total counts whole
        // tenths: 7 + 6 + 5 + 8 = 26.
        s.CarSpecs[Plain] = new CarProperties { CarSpeed = 0.75f, CarHandling = 0.6f, CarBrake = 0.5f, CarAcceleration = 0.8f };
        s.SetupButtons();

        // Halfway through the half second the bar must be on its way. The wide range leaves the
        // shape of the tween open; the next 0.3 seconds take it to 0.55, past the end.
        garage.Seconds(0.25f);
        Assert.InRange(s.CarSpeed!.FillAmount, 0.05f, 0.74f);
        garage.Seconds(0.3f);
        Assert.Equal(0.75f, s.CarSpeed.FillAmount, 3);
        Assert.Equal(0.6f, s.CarPower!.FillAmount, 3);
        Assert.Equal("7.5", s.SpeedText!.Value);
        Assert.Equal("6", s.PowerText!.Value);
        Assert.Equal("8", s.AccelerationText!.Value);
        Assert.Equal("5", s.BrakeText!.Value);
        Assert.Equal("26", s.TotalProperties!.Value);

        var color = CarCatalog.All[Plain].LightingColor;
        // The colour is read from the material at index 3 of EnvLight, and its emission must be
        // enabled as well for the colour to glow.
        Assert.Equal(color, s.EnvLight!.Materials[3].GetColor(Material.EmissionProperty));
        Assert.True(s.EnvLight.Materials[3].EmissionEnabled);
        Assert.All(s.DiscoLights, d => Assert.Equal(color, d.Material!.GetColor(Material.TintProperty)));
        Assert.NotEqual(0f, stats.Speed);
    }

    [Fact]
    public void A_grant_made_elsewhere_refreshes_the_open_showroom_and_none_is_called_once_it_is_gone()
    {
        using var garage = new GarageWorld(w => w.Prefs.SetInt(PrefKeys.CurrentActive, Plain));
        Assert.False(garage.Showroom.driveBtn!.ActiveSelf);

        // Writing the key directly goes round the showroom, so its buttons change only once
        // ShowroomRefresh runs.
        garage.World.Prefs.SetInt(PrefKeys.Car(Plain), 1);
        ShowroomRefresh.Run(garage.World);
        Assert.True(garage.Showroom.driveBtn.ActiveSelf);

        garage.World.Scenes.LoadImmediately("ModeSelection");
        garage.Frames(1);
        // The callback must be cleared when the showroom's scene goes, or a later grant would call
        // into a screen that no longer exists.
        Assert.Null(ShowroomRefresh.Of(garage.World).SetupButtons);
    }

    /// <summary>
    /// One index lies past the last car and the other below zero, so both bounds are covered.
    /// </summary>
    [Theory]
    [InlineData(22)]
    [InlineData(-3)]
    public void A_stored_index_that_is_no_car_opens_on_car_0_with_a_warning(int stored)
    {
        var warnings = new System.Collections.Concurrent.ConcurrentQueue<string>(); // the log may be written from other threads
        using var garage = new GarageWorld(w =>
        {
            w.Prefs.SetInt(PrefKeys.CurrentActive, stored);
            w.Log.LineWritten += (level, line) => warnings.Enqueue(level + " " + line);
        });

        Assert.Equal(0, garage.Showroom.currentActive);
        // The stored index is put right too, not just the one in use, so the next opening finds a
        // valid car.
        Assert.Equal(0, garage.World.Prefs.GetInt(PrefKeys.CurrentActive));
        Assert.Contains(warnings, l => l.StartsWith("Warning") && l.Contains("CurrentActive"));
    }
}
