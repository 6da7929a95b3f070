using Drovik.Engine.Core;
using Drovik.Engine.Preferences;
using Drovik.Game.Frontend;
using Drovik.Game.Shell;
using Drovik.Tests.Hosting;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Frontend;

public sealed class UnlockOfferTests
{
    private static GameWorld Booted(PreferenceStore? prefs = null, GrantingAds? ads = null)
    {
        var game = new GameWorld(prefs).Boot();
        var grants = ads ?? new GrantingAds();
        GameManager.Instance!.Ads = grants;
        InAppManager.instance!.Ads = grants;
        game.Frames(1);
        return game;
    }

    private static void Views(Action watch, int count)
    {
        for (var i = 0; i < count; i++)
        {
            watch();
        }
    }

    [Fact]
    public void FiveRemoveAdvertViewsInOneRunRemoveAdvertsButTheCountStartsOverEachRun()
    {
        using var folder = new TempFolder();
        using (var game = Booted(PreferenceStore.OpenFolder(folder.FolderPath, new Drovik.Engine.Diagnostics.EngineLog(writeToConsole: false))))
        {
            Views(InAppManager.instance!.purchaseAds, 4);
            Assert.Equal(0, game.World.Prefs.GetInt(PrefKeys.RemoveAds));
        }

        using (var game = Booted(PreferenceStore.OpenFolder(folder.FolderPath, new Drovik.Engine.Diagnostics.EngineLog(writeToConsole: false))))
        {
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
    public void AllCarsViewsAddUpAcrossRunsAndBetweenTheOfferAndTheShowroomPanel()
    {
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
            game.Frames(1);
            Assert.False(store.PurchasedBtn.ActiveSelf);

            var refreshed = 0;
            ShowroomRefresh.Of(game.World).SetupButtons = () => refreshed++;
            store.purchaseCars();
            Assert.Equal(0, game.World.Prefs.GetInt(PrefKeys.PurchaseCars));
            store.purchaseCars();

            Assert.Equal(2, game.World.Prefs.GetInt(PrefKeys.PurchaseCars));
            Assert.Equal(6, game.World.Prefs.GetInt(PrefKeys.BuyCarsCounter));
            Assert.Equal(6, InAppManager.instance.UnlockCarsCounter);
            Assert.All(Enumerable.Range(0, 22), i => Assert.Equal(1, game.World.Prefs.GetInt(PrefKeys.Car(i))));
            Assert.True(store.PurchasedBtn.ActiveSelf && !store.BuyWithReward.ActiveSelf);
            Assert.Equal(1, refreshed);
        }
    }

    [Fact]
    public void TheEverythingGrantWritesEveryKey()
    {
        using var game = Booted();
        Views(InAppManager.instance!.purchaseEverything, 7);
        var prefs = game.World.Prefs;
        Assert.Equal(1, prefs.GetInt(PrefKeys.RemoveAds));
        Assert.Equal(2, prefs.GetInt(PrefKeys.PurchaseCars));
        Assert.Equal(2, prefs.GetInt(PrefKeys.PurchaseEverything));
        Assert.Equal(2, prefs.GetInt(PrefKeys.PurchaseCounter));
        Assert.All(Enumerable.Range(0, 22), i => Assert.Equal(1, prefs.GetInt(PrefKeys.Car(i))));
        Assert.True(InAppManager.instance.SuccesunlockEverything!.ActiveSelf);
    }

    [Fact]
    public void AViewWithoutARewardCountsNothing()
    {
        var ads = new GrantingAds { Reward = false };
        using var game = Booted(ads: ads);
        Views(InAppManager.instance!.purchaseAds, 6);
        Assert.Equal(0, InAppManager.instance.RemoveAdsCounter);
        Assert.Equal(6, ads.Calls.Count(c => c == "rewarded"));
    }

    [Fact]
    public void ShowRandomlyTakesTurnsAndSkipsGrantedOffers()
    {
        using var game = Booted();
        var offers = InAppManager.instance!;
        string Open() => offers.unlockAllCars!.ActiveSelf ? "cars" : offers.unlockEverything!.ActiveSelf ? "everything" : "none";
        void Next()
        {
            offers.ClosePanel(offers.unlockAllCars);
            offers.ClosePanel(offers.unlockEverything);
            offers.ShowRandomly();
            game.Frames(1);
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
        Next();
        Assert.Equal("none", Open());
    }

    [Fact]
    public void TheCloseButtonAppearsAfterOneSecondAndGrowsOverTheNext()
    {
        using var game = Booted();
        var offers = InAppManager.instance!;
        offers.showRemoveAds();
        var cross = offers.CrossButtons[0]!;
        game.Seconds(0.95f);
        Assert.False(cross.Enabled);
        Assert.Equal(0f, cross.Transform.LocalScale.X);

        game.Seconds(0.55f);
        Assert.True(cross.Enabled);
        Assert.InRange(cross.Transform.LocalScale.X, 0.2f, 0.95f);
        game.Seconds(0.6f);
        Assert.Equal(1f, cross.Transform.LocalScale.X, 3);

        offers.Hidebanner();
        Assert.False(cross.Enabled);
        Assert.Equal(0f, cross.Transform.LocalScale.X);
    }

    [Fact]
    public void WithAdvertsRemovedTheOfferDoesNotOpen()
    {
        using var game = Booted();
        game.World.Prefs.SetInt(PrefKeys.RemoveAds, 1);
        InAppManager.instance!.showRemoveAds();
        Assert.False(InAppManager.instance.inAppCanvas!.ActiveSelf);
    }
}
