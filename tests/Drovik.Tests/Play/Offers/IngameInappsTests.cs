/*
 * Tests the offers of special cars, which open in two ways: by a timer during play, or when the
 * player tries to enter a parked car that is not yet owned. Both use the same cards in
 * IngameInapps, but a timed offer is chosen through RandomNum and a parked one follows
 * Level.dummyCar. Taking an offer goes through showAd, which lends the car, or buycar, which
 * counts adverts until the car is owned; ModeHandler then seats the player. The Scene helper loads
 * the game past its cutscene and objective card, since the timer waits for that card.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Play.Offers;
using Drovik.Game.Play;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Tests.Frontend;
using Drovik.Tests.Scenes;

namespace Drovik.Tests.Play.Offers;

public class IngameInappsTests
{
    /// <summary>
    /// The pick runs from the first open number up to one below the last, and may land on numbers
    /// that are not in the list: { 0, 3, 5 } gives 0 to 4, including 1 and 2. A single open offer
    /// is picked as it is.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6 }, 0, 5)]
    [InlineData(new[] { 0, 3, 5 }, 0, 4)]
    [InlineData(new[] { 2, 6 }, 2, 5)]
    [InlineData(new[] { 4 }, 4, 4)]
    public void The_timer_picks_a_range_of_offer_numbers_from_the_first_left_up_to_the_last(int[] open, int min, int max)
    {
        // The fixed seed makes the run repeatable, and 400 draws from at most six numbers are
        // enough for each to turn up. Comparing the whole set catches both a missing number and
        // one out of range.
        var random = new Random(5);
        var seen = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            seen.Add(OfferPick.Range(open, random));
        }

        Assert.Equal(Enumerable.Range(min, max - min + 1), seen.Order());
    }

    [Fact]
    public void The_countdown_shows_from_five_then_opens_a_timed_offer_slowed_and_closing_restarts_it()
    {
        using var test = Scene();
        var offers = IngameInapps.Instance!;
        var level = test.Level;
        offers.inappTimer = 7f;
        offers.inappShowTimer = 30f;
        var caption = offers.OfferLoadingText!;

        // Counting down from 7, one second leaves about 6 and no caption. After 0.6 more, about
        // 5.4 is left and the caption reads 5.
        test.Seconds(1f);
        Assert.False(caption.GameObject.ActiveInHierarchy);
        test.Seconds(0.6f);
        Assert.True(caption.GameObject.ActiveInHierarchy);
        Assert.Equal("Showing Offer in 5", caption.Value);

        test.FramesUntil(() => offers.ShowRandomInapp, limit: 600);
        Assert.Equal(0.02f, test.World.Clock.TimeScale, 4);
        Assert.True(level.PopupOn);
        Assert.True(offers.inapps[offers.RandomNum].ActiveInHierarchy);
        // The upper bound is the index before the last, so the last offer does not come up by
        // timer.
        Assert.InRange(offers.RandomNum, 0, offers.inapps.Length - 2);
        Assert.False(offers.inAppCarIDs[offers.RandomNum].UnlockWithRewardButton!.ActiveSelf);
        Assert.False(caption.GameObject.ActiveInHierarchy);
        // The timer is already back at its full 30 when the offer opens. After closing it has run
        // for just one frame, hence the later range of 29 to 30.
        Assert.Equal(30f, offers.inappTimer);

        offers.CrossPress();
        test.Frames(1);
        Assert.Equal(1f, test.World.Clock.TimeScale);
        Assert.False(level.PopupOn);
        Assert.False(offers.ShowRandomInapp);
        Assert.False(offers.inappsPanel!.ActiveSelf);
        Assert.InRange(offers.inappTimer, 29f, 30f);
    }

    [Fact]
    public void With_the_switch_off_no_timed_offer_opens_but_a_parked_car_still_offers_itself()
    {
        using var test = Scene();
        var offers = IngameInapps.Instance!;
        offers.showOfferSwitch = false;
        offers.inappTimer = 0.5f;

        test.Seconds(2f);
        Assert.False(offers.ShowRandomInapp);

        // Setting dummyCar takes the place of walking up to the car. Since the car is not owned,
        // the switch opens its card instead of seating the player, so activeCar stays null.
        test.Level.dummyCar = test.Content.VipCars[2];
        ModeHandler.Instance!.SwitchControll(1);
        Assert.True(offers.inapps[2].ActiveSelf);
        Assert.True(offers.inAppCarIDs[2].UnlockWithRewardButton!.ActiveSelf);
        Assert.Null(test.Level.activeCar);
    }

    [Fact]
    public void Views_made_in_the_showroom_count_so_two_more_unlock_a_car_needing_three()
    {
        var ads = new FakeAds();
        using var test = Scene(ads);
        var offers = IngameInapps.Instance!;
        var vip = test.Content.VipCars[1];
        // Three views are needed and one is already stored. The first buycar makes it 2 and the
        // card stays open; the second makes it 3, which grants the car and seats the player.
        offers.RewardsRequired[1] = 3;
        test.World.Prefs.SetInt(PrefKeys.RewardScene(1), 1);
        test.Level.dummyCar = vip;

        ModeHandler.Instance!.SwitchControll(1);
        // The label shows the stored count alone; the views needed stand beside it.
        Assert.Equal("1", offers.RewardSeenText[1].Value);
        offers.buycar();
        Assert.Equal("2", offers.RewardSeenText[1].Value);
        Assert.True(offers.inapps[1].ActiveSelf);
        Assert.Equal(0, test.World.Prefs.GetInt(PrefKeys.Car(vip.id)));
        offers.buycar();
        test.Frames(1);

        Assert.Equal(3, test.World.Prefs.GetInt(PrefKeys.RewardScene(1)));
        Assert.Equal(1, test.World.Prefs.GetInt(PrefKeys.Car(vip.id)));
        // An owned car must leave the list of open offers, or the timer could go on proposing it.
        Assert.DoesNotContain(1, offers.inAppInts);
        Assert.False(offers.inappsPanel!.ActiveSelf);
        Assert.True(vip.Purchased);
        Assert.True(ModeHandler.Instance.UserInCar);
        Assert.Equal(vip.id, ModeHandler.Instance.CarID);
        Assert.Equal(Vector3.Zero, offers.CrossButtons[0].Transform.LocalScale);
    }

    [Fact]
    public void Without_an_advert_service_unlocking_does_nothing_and_drive_now_is_granted_at_once()
    {
        using var test = Scene();
        var offers = IngameInapps.Instance!;
        var vip = test.Content.VipCars[3];
        test.Level.dummyCar = vip;
        ModeHandler.Instance!.SwitchControll(1);

        // With no advert service there is no view to count, so the card stays open and the stored
        // number stays 0.
        offers.buycar();
        Assert.True(offers.inapps[3].ActiveSelf);
        Assert.Equal(0, test.World.Prefs.GetInt(PrefKeys.RewardScene(3)));

        // The argument is 0 although card 3 is open; the car entered is still the parked one. It
        // is a loan: the car is driven, but the ownership preference stays 0 and offer 3 stays
        // open.
        offers.showAd(0);
        test.Frames(1);
        Assert.True(ModeHandler.Instance.UserInCar);
        Assert.Equal(vip.id, ModeHandler.Instance.CarID);
        Assert.Equal(0, test.World.Prefs.GetInt(PrefKeys.Car(vip.id)));
        Assert.Contains(3, offers.inAppInts);
        Assert.False(test.Level.PopupOn);
    }

    [Fact]
    public void Taking_a_timed_offer_while_driving_swaps_the_car_in_place()
    {
        using var test = Scene();
        var offers = IngameInapps.Instance!;
        var level = test.Level;
        var mode = ModeHandler.Instance!;
        test.Frames(5);
        // Takes the ordinary car nearest to the first marker, since a purchasable one would open
        // its own card instead of being driven.
        var marker = level.dummyCarMarker[0].Position;
        var first = test.World.FindObjectsOfType<DummyCar>().Where(c => !c.IsPurchasable)
            .OrderBy(c => Vector3.DistanceSquared(c.Transform.Position, marker)).First();
        level.dummyCar = first;
        mode.SwitchControll(1);
        test.Seconds(0.5f);
        var place = level.activeCar!.Transform.Position;
        // Cleared so that no parked car is selected and the swap has to come from the timed offer
        // alone.
        level.dummyCar = null;

        offers.inappTimer = 0.05f;
        test.FramesUntil(() => offers.ShowRandomInapp, limit: 100);
        var offered = offers.inAppCarIDs[offers.RandomNum].CarId;
        offers.showAd(offers.RandomNum);
        test.Frames(2);

        Assert.True(mode.UserInCar);
        Assert.Equal(offered, mode.CarID);
        // The new car must stand where the old one did, within 1.5 units, with the old one hidden.
        // OfferSwitchCar must be false again, or the request would still be pending.
        Assert.True(Vector3.Distance(place, level.activeCar!.Transform.Position) < 1.5f);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(offers.OfferSwitchCar);
        Assert.Equal(1f, test.World.Clock.TimeScale);
    }

    [Fact]
    public void Taking_a_timed_offer_on_foot_brings_the_car_to_the_walker_and_seats_them()
    {
        using var test = Scene();
        var offers = IngameInapps.Instance!;
        // Noted before the offer is taken, because the car is meant to come to this spot and not
        // the walker to the car.
        var walker = test.Level.Tavin!.Transform.Position;
        offers.inappTimer = 0.05f;
        test.FramesUntil(() => offers.ShowRandomInapp, limit: 100);

        offers.showAd(offers.RandomNum);
        test.Frames(2);

        Assert.True(ModeHandler.Instance!.UserInCar);
        Assert.Equal(offers.inAppCarIDs[offers.RandomNum].CarId, ModeHandler.Instance.CarID);
        Assert.True(Vector3.Distance(walker, test.Level.activeCar!.Transform.Position) < 5f);
        Assert.False(offers.OfferCarEnter);
    }

    [Fact]
    public void Offer_six_lights_up_after_its_delay_in_game_time()
    {
        using var test = Scene();
        var offers = IngameInapps.Instance!;
        test.Level.dummyCar = test.Content.VipCars[IngameInapps.LightningOffer];

        ModeHandler.Instance!.SwitchControll(1);
        // The light must still be off at 0.6 seconds and on at 1.0, so the delay is tested as a
        // span and not as an exact moment.
        test.Seconds(0.6f);
        Assert.False(offers.C632ndLightening!.ActiveSelf);
        test.Seconds(0.4f);
        Assert.True(offers.C632ndLightening.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_offer_card_lies_whole_in_the_middle_of_the_screen_with_its_buttons_centred_on_it(bool timed)
    {
        using var test = Scene();
        var offers = IngameInapps.Instance!;
        if (timed)
        {
            offers.inappTimer = 0.1f;
            test.FramesUntil(() => offers.ShowRandomInapp, limit: 60);
        }
        else
        {
            test.Level.dummyCar = test.Content.VipCars[2];
            ModeHandler.Instance!.SwitchControll(1);
        }

        test.Frames(2);
        var card = offers.inapps[offers.PopUpId];
        var rect = card.GetComponent<RectTransform>()!.ScreenRect;
        var screen = test.World.Input.ScreenSize;
        Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.XMax <= screen.X && rect.YMax <= screen.Y, $"card at {rect} leaves the {screen} screen");
        Assert.InRange(rect.Center.X, screen.X / 2f - 1f, screen.X / 2f + 1f);

        // The closing cross is left out by name, as it does not belong to the centred row. A timed
        // card then has one button, because its unlock button is hidden, and a parked car's card
        // has two.
        var buttons = card.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy && !b.GameObject.Name.StartsWith("CrossButton", StringComparison.Ordinal))
            .Select(b => b.GetComponent<RectTransform>()!.ScreenRect)
            .ToList();
        Assert.Equal(timed ? 1 : 2, buttons.Count);
        // Measures the row as a whole, from its leftmost to its rightmost edge: buttons at 100 to
        // 200 and 220 to 320 have their middle at 210.
        var middle = (buttons.Min(b => b.X) + buttons.Max(b => b.XMax)) / 2f;
        Assert.InRange(middle, rect.Center.X - 1f, rect.Center.X + 1f);
    }

    /// <summary>
    /// A GameManager is created just when adverts are passed in, so calling this without them gives
    /// a scene with no advert service. The caller disposes the returned world.
    /// </summary>
    private static SceneWorld Scene(FakeAds? ads = null)
    {
        var scene = new SceneWorld(GamePlayScene.Definition, world =>
        {
            world.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1);
            if (ads != null)
            {
                world.CreateObject("GameManager").AddComponent<GameManager>().Ads = ads;
            }
        });

        // The timed offers wait for the objective card; the player closes it first.
        scene.Frames(1);
        scene.Level.GameObjectivePanel!.GetComponent<GameObjective>()!.Close();
        return scene;
    }
}
