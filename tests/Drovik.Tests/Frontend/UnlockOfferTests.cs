/*
 * Exercises the offers that trade rewarded advert views for unlocks, from counting views to
 * writing the grants into preferences. A fake advert source stands in for real adverts, so calling
 * a purchase method plays the part of watching one advert. Restarts are imitated by disposing one
 * booted game and opening another over the same temporary folder: what survives came from the
 * stored preferences. The offer manager is reached through a static instance, so it has to be read
 * again after each boot.
 */
using Drovik.Engine.Core;
using Drovik.Engine.Preferences;
using Drovik.Game.Frontend;
using Drovik.Game.Shell;
using Drovik.Tests.Hosting;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Frontend;

public sealed class UnlockOfferTests
{
    /// <summary>
    /// Boots a world and gives the same fake adverts to both managers before the single frame runs,
    /// so no view reaches another source. The caller owns the returned game and must dispose it.
    /// </summary>
    private static GameWorld Booted(PreferenceStore? prefs = null, FakeAds? ads = null)
    {
        var game = new GameWorld(prefs).Boot();
        var grants = ads ?? new FakeAds();
        GameManager.Instance!.Ads = grants;
        InAppManager.instance!.Ads = grants;
        game.Frames(1);
        return game;
    }

    /// <summary>
    /// Runs the views back to back with no frames between them, so a count has to be updated within
    /// the call itself.
    /// </summary>
    private static void Views(Action watch, int count)
    {
        for (var i = 0; i < count; i++)
        {
            watch();
        }
    }

    [Fact]
    public void Five_remove_advert_views_in_one_run_remove_adverts_but_the_count_starts_over_each_run()
    {
        using var folder = new TempFolder();
        using (var game = Booted(PreferenceStore.OpenFolder(folder.FolderPath, new Drovik.Engine.Diagnostics.EngineLog(writeToConsole: false))))
        {
            Views(InAppManager.instance!.purchaseAds, 4);
            Assert.Equal(0, game.World.Prefs.GetInt(PrefKeys.RemoveAds));
        }

        using (var game = Booted(PreferenceStore.OpenFolder(folder.FolderPath, new Drovik.Engine.Diagnostics.EngineLog(writeToConsole: false))))
        {
            // This is the fifth view overall but the first of this run. A stored count would grant
            // the offer here; instead four more views are needed.
            InAppManager.instance!.purchaseAds();
            Assert.Equal(0, game.World.Prefs.GetInt(PrefKeys.RemoveAds));
            Views(InAppManager.instance.purchaseAds, 4);
            Assert.Equal(1, game.World.Prefs.GetInt(PrefKeys.RemoveAds));
            Assert.Equal(1, game.World.Prefs.GetInt(PrefKeys.PurchaseCounter));
            Assert.True(InAppManager.instance.SuccessremoveAds!.ActiveSelf);
            Assert.Equal("5/5", InAppManager.instance.RemoveAdsCounterText!.Value);
        }
    }

    [Fact]
    public void All_cars_views_add_up_across_runs_and_between_the_offer_and_the_showroom_panel()
    {
        // Declared before the games, the folder is disposed after them, so both runs can use its
        // files.
        using var folder = new TempFolder();
        PreferenceStore Prefs() => PreferenceStore.OpenFolder(folder.FolderPath, new Drovik.Engine.Diagnostics.EngineLog(writeToConsole: false));
        using (var game = Booted(Prefs()))
        {
            Views(InAppManager.instance!.purchaseCars, 4);
        }

        using (var game = Booted(Prefs()))
        {
            Assert.Equal(4, InAppManager.instance!.UnlockCarsCounter);
            var store = game.World.CreateObject("Store").AddComponent<Store>();
            store.PurchasedBtn = game.World.CreateObject("PurchasedBtn");
            store.BuyWithReward = game.World.CreateObject("BuyWithReward");
            // The added panel needs a frame to start and set its buttons from the stored state
            // before they are checked.
            game.Frames(1);
            Assert.False(store.PurchasedBtn.ActiveSelf);

            var refreshed = 0;
            ShowroomRefresh.Of(game.World).SetupButtons = () => refreshed++;
            store.purchaseCars();
            // Four stored views plus this one make five, one short of the six that unlock the
            // cars.
            Assert.Equal(0, game.World.Prefs.GetInt(PrefKeys.PurchaseCars));
            store.purchaseCars();

            // The grant is stored as 2, not 1, so code that tests this key must not compare it
            // with 1.
            Assert.Equal(2, game.World.Prefs.GetInt(PrefKeys.PurchaseCars));
            Assert.Equal(6, game.World.Prefs.GetInt(PrefKeys.BuyCarsCounter));
            Assert.Equal(6, InAppManager.instance.UnlockCarsCounter);
            Assert.All(Enumerable.Range(0, 22), i => Assert.Equal(1, game.World.Prefs.GetInt(PrefKeys.Car(i))));
            Assert.True(store.PurchasedBtn.ActiveSelf && !store.BuyWithReward.ActiveSelf);
            // The showroom callback ran once over two views, so views that grant nothing must not
            // add refreshes.
            Assert.Equal(1, refreshed);
        }
    }

    [Fact]
    public void Four_offer_views_a_restart_and_two_in_the_showroom_panel_unlock_all_cars()
    {
        using var folder = new TempFolder();
        PreferenceStore Prefs() => PreferenceStore.OpenFolder(folder.FolderPath, new Drovik.Engine.Diagnostics.EngineLog(writeToConsole: false));
        using (var game = Booted(Prefs()))
        {
            Views(InAppManager.instance!.purchaseCars, 4);
        }

        using (var game = Booted(Prefs()))
        {
            // The garage scene has to be registered before the script can load it by name.
            game.World.Scenes.AddExtraScene(Drovik.Game.Scenes.MainMenu.GarageScene.Definition);
            // Follows the same count through the real scene and its buttons: 4/6 restored from the
            // first run, then 5/6 and 6/6 from two clicks. Car21 is the last of the 22 car keys,
            // numbered from 0.
            var result = game.RunScript("""
                load Garage
                frames 2
                click #StoreBtn
                expect #Store active
                expect #UnlockCarsCounterText "4/6"
                expect #PurchasedBtn inactive
                click #BuyWithReward
                expect #UnlockCarsCounterText "5/6"
                expect #PurchasedBtn inactive
                click #BuyWithReward
                expect #UnlockCarsCounterText "6/6"
                expect #PurchasedBtn active
                expect #BuyWithReward inactive
                expect-pref PurchaseCars int 2
                expect-pref Car21 int 1
                expect #driveBtn active
                """);
            Assert.True(result.Passed, result.Message);
            Assert.Equal(6, InAppManager.instance!.UnlockCarsCounter);
        }
    }

    [Fact]
    public void A_showroom_panel_view_counts_on_from_views_the_offer_manager_made_while_it_was_open()
    {
        using var game = Booted();
        game.World.Scenes.AddExtraScene(Drovik.Game.Scenes.MainMenu.GarageScene.Definition);
        Assert.True(game.RunScript("""
            load Garage
            frames 2
            click #StoreBtn
            expect #UnlockCarsCounterText "0/6"
            """).Passed);
        // These views bypass the open panel, which still dates from 0/6. The panel's next view
        // must give 2 + 1 = 3; counting from the value it read on opening would store 1.
        Views(InAppManager.instance!.purchaseCars, 2);

        game.World.FindObjectOfType<Store>()!.purchaseCars();
        Assert.Equal(3, game.World.Prefs.GetInt(PrefKeys.BuyCarsCounter));
    }

    [Fact]
    public void The_everything_grant_writes_every_key()
    {
        using var game = Booted();
        // Seven views complete this grant. It also writes the keys of the two single offers, with
        // the same values those offers write themselves.
        Views(InAppManager.instance!.purchaseEverything, 7);
        var prefs = game.World.Prefs;
        Assert.Equal(1, prefs.GetInt(PrefKeys.RemoveAds));
        Assert.Equal(2, prefs.GetInt(PrefKeys.PurchaseCars));
        Assert.Equal(2, prefs.GetInt(PrefKeys.PurchaseEverything));
        // The grant counter goes up to 2 here, whereas removing adverts alone leaves it at 1.
        Assert.Equal(2, prefs.GetInt(PrefKeys.PurchaseCounter));
        Assert.All(Enumerable.Range(0, 22), i => Assert.Equal(1, prefs.GetInt(PrefKeys.Car(i))));
        Assert.True(InAppManager.instance.SuccesunlockEverything!.ActiveSelf);
    }

    [Fact]
    public void A_view_without_a_reward_counts_nothing()
    {
        // The fake still records the six requests but never pays, which separates asking for an
        // advert from earning its reward.
        var ads = new FakeAds(RewardedPays.Never);
        using var game = Booted(ads: ads);
        Views(InAppManager.instance!.purchaseAds, 6);
        Assert.Equal(0, InAppManager.instance.RemoveAdsCounter);
        Assert.Equal(6, ads.Calls.Count(c => c == "rewarded"));
    }

    [Fact]
    public void Show_randomly_takes_turns_and_skips_granted_offers()
    {
        using var game = Booted();
        var offers = InAppManager.instance!;
        // Names the open offer, looking at cars first; if both were open it would report only
        // cars, so Next closes both beforehand.
        string Open() => offers.unlockAllCars!.ActiveSelf ? "cars" : offers.unlockEverything!.ActiveSelf ? "everything" : "none";
        void Next()
        {
            offers.ClosePanel(offers.unlockAllCars);
            offers.ClosePanel(offers.unlockEverything);
            offers.ShowRandomly();
            game.Frames(1);
            // The offer opens after a short delay, not in the frame of the call. Nothing may be
            // open after one frame, while a quarter of a second is enough.
            Assert.Equal("none", Open());
            game.Seconds(0.25f);
        }

        Next();
        Assert.Equal("cars", Open());
        Next();
        Assert.Equal("everything", Open());
        Next();
        Assert.Equal("cars", Open());

        // Both single grants made: the cars offer is granted and two grants hold back everything.
        Views(offers.purchaseAds, 5);
        Views(offers.purchaseCars, 6);
        Next();
        Assert.Equal("none", Open());
        // A second turn is needed because the offers alternate: one empty turn could mean that
        // only the offer whose turn it was is held back.
        Next();
        Assert.Equal("none", Open());
    }

    [Fact]
    public void The_close_button_appears_after_one_second_and_grows_over_the_next()
    {
        using var game = Booted();
        var offers = InAppManager.instance!;
        offers.showRemoveAds();
        var cross = offers.CrossButtons[0]!;
        // Stops just short of one second, when the button must be both disabled and scaled to
        // zero.
        game.Seconds(0.95f);
        Assert.False(cross.Enabled);
        Assert.Equal(0f, cross.Transform.LocalScale.X);

        // At 1.5 seconds the growth is about halfway, so the wide range tolerates frame steps; at
        // 2.1 seconds it must have finished at full scale.
        game.Seconds(0.55f);
        Assert.True(cross.Enabled);
        Assert.InRange(cross.Transform.LocalScale.X, 0.2f, 0.95f);
        game.Seconds(0.6f);
        Assert.Equal(1f, cross.Transform.LocalScale.X, 3);

        // Hiding resets the button at once, with no frame run, so the next opening starts its
        // delay from nothing.
        offers.Hidebanner();
        Assert.False(cross.Enabled);
        Assert.Equal(0f, cross.Transform.LocalScale.X);
    }

    [Fact]
    public void With_adverts_removed_the_offer_does_not_open()
    {
        using var game = Booted();
        // The key is set after booting, so the offer has to read the preference when it is asked
        // to show, not only at start.
        game.World.Prefs.SetInt(PrefKeys.RemoveAds, 1);
        InAppManager.instance!.showRemoveAds();
        Assert.False(InAppManager.instance.inAppCanvas!.ActiveSelf);
    }
}
