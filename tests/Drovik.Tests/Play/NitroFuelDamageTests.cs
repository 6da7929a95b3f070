/*
 * Tests the car's three consumables, namely damage, fuel and nitro, together with the warnings,
 * popups and clock changes they cause, and the speed gauge. Each test builds its own DrivingScene
 * and seats the player, then sets a bar or velocity directly so that a threshold is crossed within
 * a few frames. LevelManager's bars are the state being watched, and the damage and fuel tests
 * also read the matching amounts stored on dummyCarRCC. World.Clock.TimeScale tells the popups
 * apart: a wreck slows time, an empty tank stops it, and an early refill leaves it at 1.
 */
using System.Numerics;
using Drovik.Engine.Physics;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Tests.Play;

public sealed class NitroFuelDamageTests
{
    /// <summary>
    /// Hands TakeHit a made-up collision instead of driving into something, so the impact speed is
    /// exact. The wall exists just to supply a collider on the SolidObstacle layer and is destroyed
    /// at once, so the car cannot run into it in later frames.
    /// </summary>
    private static void Hit(DrivingScene game, float speedMs)
    {
        var car = game.Level.activeCar!;
        var wall = game.World.CreateObject("Wall");
        wall.Layer = GameLayers.SolidObstacle;
        var collider = wall.AddComponent<BoxCollider>();
        car.GetComponent<PlayerCar>()!.TakeHit(new Collision(collider, new Vector3(speedMs, 0f, 0f), Vector3.Zero, Vector3.UnitX, 1f));
        wall.Destroy();
    }

    [Fact]
    public void Hits_within_the_grace_period_cost_once_and_the_seventh_wrecks_the_car_in_slow_motion()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var level = game.Level;

        // Too slow to do harm: at 5 the bar stays exactly full. The two hits at 12 that follow
        // come without a frame between them and count as one, taking the bar from 1 to 0.85.
        Hit(game, 5f);
        Assert.Equal(1f, level.DamageBar!.FillAmount);
        Hit(game, 12f);
        Hit(game, 12f);
        Assert.Equal(0.85f, level.DamageBar.FillAmount, 4);
        // 125 frames outlast the grace period, so each of these hits costs 0.15: 0.85 - 5 × 0.15 =
        // 0.1. That makes six counted hits, and the next would reach -0.05, which the bar shows as
        // 0.
        for (var i = 0; i < 5; i++)
        {
            game.Scene.Frames(125);
            Hit(game, 12f);
        }

        Assert.Equal(0.1f, level.DamageBar.FillAmount, 4);
        Assert.True(level.lowDamageAnim!.IsPlaying);
        Assert.False(level.PopupOn);
        game.Scene.Frames(125);
        Hit(game, 12f);

        Assert.Equal(0f, level.DamageBar.FillAmount);
        // The stored damage of the driven car must follow the bar, otherwise the two would
        // disagree about the same car.
        Assert.Equal(0f, level.dummyCarRCC!.DamageAmount);
        Assert.True(level.PopupOn);
        Assert.True(level.AdPopupDamage!.ActiveInHierarchy);
        Assert.Equal(LevelManager.WreckTimeScale, game.World.Clock.TimeScale);
        Assert.False(level.activeCar!.EngineRunning);
    }

    [Fact]
    public void An_empty_tank_stops_the_clock_and_paying_exactly_the_price_refills_it_and_leaves_0_coins()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var level = game.Level;
        // So little fuel is left that three frames at speed 20 use it up. The velocity is needed
        // because a standing car burns nothing.
        level.FuelBar!.FillAmount = 0.0002f;
        var body = level.activeCar!.Body!;
        body.Velocity = level.activeCar.Transform.Forward * 20f;
        game.Scene.Frames(3);

        Assert.True(level.onetimefuelwarning);
        Assert.True(level.PopupOn);
        Assert.Equal(0f, game.World.Clock.TimeScale);
        Assert.True(level.AdPopupFuel!.ActiveInHierarchy);
        var popup = level.AdPopupFuel.GetComponent<DamageFuelAd>()!;
        // One coin short: the purchase must be refused with a warning and the balance left
        // untouched.
        game.World.Prefs.SetInt(PrefKeys.Bucks, popup.Price - 1);
        popup.BuyWithCash();
        Assert.Equal(DamageFuelAd.NotEnoughCashText, popup.WarningText!.Value);
        Assert.Equal(popup.Price - 1, game.World.Prefs.GetInt(PrefKeys.Bucks));

        game.World.Prefs.SetInt(PrefKeys.Bucks, popup.Price);
        // Pressed twice on purpose. The first press takes the whole balance; the second finds 0
        // coins and must neither push the balance below zero nor undo the purchase.
        popup.BuyWithCash();
        popup.BuyWithCash();
        Assert.Equal(0, game.World.Prefs.GetInt(PrefKeys.Bucks));
        Assert.True(game.Scene.SecondsUntil(() => popup.Continue!.ActiveSelf, 3f) >= 0f);
        popup.ContinuePress();

        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.False(level.PopupOn);
        Assert.False(level.AdPannel!.ActiveSelf);
        Assert.Equal(1f, level.FuelBar.FillAmount);
        Assert.Equal(1f, level.dummyCarRCC!.FeulAmount);
        Assert.True(level.activeCar.EngineRunning);
        // No popup may stay on the panel stack once play goes on.
        Assert.Equal(0, PanelStack.Of(game.World).Count);
    }

    [Fact]
    public void With_the_clock_stopped_the_empty_tank_popup_still_offers_a_restart_after_a_moment()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var level = game.Level;
        level.FuelBar!.FillAmount = 0.0002f;
        level.activeCar!.Body!.Velocity = level.activeCar.Transform.Forward * 20f;
        game.Scene.Frames(3);
        var restart = level.AdPopupFuel!.GetComponent<DamageFuelAd>()!.RestartButton!;
        // The button starts at scale 0, which hides it. It has to grow to full size while
        // TimeScale is 0, so its delay and growth cannot depend on scaled game time.
        Assert.Equal(0f, restart.Transform.LocalScale.X);
        game.Scene.Frames(160);
        Assert.Equal(0f, game.World.Clock.TimeScale);
        Assert.Equal(1f, restart.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void Standing_still_uses_no_fuel_and_the_low_fuel_warning_starts_once_per_tank()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var level = game.Level;
        game.Scene.Frames(60);
        Assert.Equal(1f, level.FuelBar!.FillAmount);

        // Just above a tenth, so that two moving frames are enough to bring the tank down to the
        // low fuel warning.
        level.FuelBar.FillAmount = 0.1001f;
        level.activeCar!.Body!.Velocity = level.activeCar.Transform.Forward * 20f;
        game.Scene.Frames(2);
        Assert.True(level.onetimeFuelAnimPlay);
        Assert.True(level.lowFuelAnim!.IsPlaying);
    }

    [Fact]
    public void Nitro_needs_a_full_button_burns_two_charges_then_asks_for_an_advert_that_restores_them()
    {
        using var game = new DrivingScene(withAds: true);
        game.GetIn(game.ChosenCar);
        var level = game.Level;
        // A half-filled button must be ignored: the press costs no charge and the counter stays at
        // 2.
        level.NosFill!.FillAmount = 0.5f;
        level.NosInput();
        Assert.Equal(2, level.NosCounter);

        // Here charge is the count expected after the press: 1 after the first boost, 0 after the
        // second. The button is filled by hand each round, which spares the test the refill time.
        for (var charge = 1; charge >= 0; charge--)
        {
            level.NosFill.FillAmount = 1f;
            level.NosInput();
            Assert.Equal(charge, level.NosCounter);
            Assert.Equal(1f, level.activeCar!.BoostInput);
            Assert.True(level.nosParticles!.ActiveSelf);
            level.NosOff();
            Assert.Equal(0f, level.activeCar.BoostInput);
        }

        Assert.True(level.CarNosAdText!.ActiveSelf);
        level.NosFill.FillAmount = 1f;
        level.NosInput();
        // With no charges left, a press on a full button asks for a rewarded advert. NosFromAD is
        // then called directly to check what the reward restores.
        Assert.Equal(1, game.Ads!.Count("rewarded"));
        level.NosFromAD();
        Assert.Equal(2, level.NosCounter);
        Assert.False(level.CarNosAdText.ActiveSelf);
        Assert.Equal("2", level.CarNosCounterText!.Value);
    }

    [Fact]
    public void A_boost_ends_by_itself_when_the_cars_reserve_runs_low()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var level = game.Level;
        game.Scene.Frames(2);
        level.NosInput();
        Assert.True(level.onetimeNosReset);
        // onetimeNosReset is true while the boost runs. NosOff is not called here, so the flag can
        // fall just because the boost ended by itself.
        Assert.True(game.Scene.SecondsUntil(() => !level.onetimeNosReset, 6f) >= 0f);
        Assert.Equal(0f, level.activeCar!.BoostInput);
        Assert.Equal(LevelManager.NormalFieldOfView, level.car_camera!.MaxFieldOfView);
    }

    [Fact]
    public void The_speed_gauge_shows_reversing_as_forward_speed_while_fillSpeed_keeps_the_sign()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var car = game.Level.activeCar!;
        car.MaxSpeedKmh = 150f;
        // Dividing by 3.6 turns 30 km/h into metres per second. Against a top speed of 150 that is
        // 30 / 150 = 0.2, negative in fillSpeed because the car moves backwards and positive on
        // the gauge.
        car.Body!.Velocity = -car.Transform.Forward * (30f / 3.6f);
        game.World.RunFrame(1f / 60f);
        Assert.Equal(-0.2f, game.Level.fillSpeed, 2);
        Assert.Equal(0.2f, game.Level.SpeedFill!.FillAmount, 2);
        Assert.StartsWith("-", game.World.Find("SpeedText")!.GetComponent<Drovik.Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void An_early_refill_popup_counts_hand_refills_up_to_three_and_leaves_the_clock_alone()
    {
        using var game = new DrivingScene();
        game.GetIn(game.ChosenCar);
        var level = game.Level;
        // With a full tank the request opens nothing. After the bar is set to one half, five
        // requests follow, more than the limit, to show that the stored count stops at
        // HandRefillCountMax.
        level.OpenAdpopup(true);
        Assert.False(level.AdPannel!.ActiveSelf);
        level.FuelBar!.FillAmount = 0.5f;
        for (var i = 0; i < 5; i++)
        {
            level.OpenAdpopup(true);
        }

        Assert.Equal(LevelManager.HandRefillCountMax, game.World.Prefs.GetInt(PrefKeys.HandFuel));
        Assert.True(level.AdPopupFuel!.ActiveInHierarchy);
        Assert.False(level.PopupOn);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        // The scene was built without asking for adverts, and ShowAD then fills the tank and
        // closes the panel within the call.
        level.ShowAD();
        Assert.Equal(1f, level.FuelBar.FillAmount);
        Assert.False(level.AdPannel.ActiveSelf);
    }
}
