/*
 * Handles the showroom's advert rewards and its exits to the mode selection scene. An advert press
 * hands the advert service a callback, and the unlock, view count or test drive happens only when
 * that callback runs. The exits record the current scene in the game manager when there is one,
 * and otherwise load the next scene directly through the world.
 */
using System.Globalization;
using Drovik.Game.Services;
using Drovik.Game.Shell;

namespace Drovik.Game.Frontend;

/// <summary>The showroom's rewarded adverts: unlock by views, test drive, coins for an advert; and the ways on.</summary>
public sealed partial class CarSelection
{
    /// <summary>Counts a press now; the advert's reward either adds a view or, once the presses of this screen
    /// reach the car's number, unlocks it. Without an advert service the press is counted and nothing asked.</summary>
    public void buyWithAds()
    {
        // With a car that needs 3 views and a counter at 0, presses one and two each ask for a
        // counted view, and the third asks for the unlock.
        RewardCounter++;
        // Index and offer are copied at the press, so the reward goes to the car shown then, even
        // if the selection moves before the callback runs.
        var index = currentActive;
        var offer = OfferId;
        Action reward = RewardCounter < At(NumberofAds, index)
            ? () => CountView(offer)
            : () => UnlockByViews(index);
        Adverts?.ShowRewardedWithMediation(reward);
    }

    public void TestDrive()
    {
        var ads = Adverts;
        if (ads != null && !onetimeRewardAd)
        {
            // Set before the request, so further presses ask for no second advert until
            // StartTestDrive clears it.
            onetimeRewardAd = true;
            ads.ShowRewardedWithMediation(StartTestDrive);
        }

        playsound();
    }

    public void Drive()
    {
        var manager = GameManager.Instance;
        if (manager != null)
        {
            manager.PreviousScene = World.Scenes.ActiveBuildIndex;
            PlayChoice.TakeCar(World.Prefs, manager, currentActive);
        }

        if (manager != null && RemoteSwitches.SceneSwitch)
        {
            manager.LoadScene(manager.scene.ModeSelection);
        }
        else
        {
            World.Scenes.Load(Names.ModeSelection);
        }

        playsound();
        GameManager.LogEvent(AnalyticsEvents.SelectedCar(currentActive));
    }

    public void Home()
    {
        var manager = GameManager.Instance;
        if (manager != null)
        {
            manager.PreviousScene = World.Scenes.ActiveBuildIndex;
            manager.LoadScene(manager.scene.ModeSelection);
        }
        else
        {
            World.Scenes.Load(Names.ModeSelection);
        }

        playsound();
    }

    private static readonly SceneNames Names = new();

    private static IAdvertService? Adverts => GameManager.Instance?.Ads;

    private void CountView(int offer)
    {
        // This total is kept in the preferences per offer, apart from RewardCounter, which counts
        // presses and decides the unlock.
        var key = PrefKeys.RewardScene(offer);
        var views = World.Prefs.GetInt(key) + 1;
        World.Prefs.SetInt(key, views);
        if (RewardSeenText != null)
        {
            RewardSeenText.Value = views.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void UnlockByViews(int index)
    {
        World.Prefs.SetInt(PrefKeys.Car(index), 1);
        SetupButtons();
        // Back to zero, so the next car's presses are counted from the start.
        RewardCounter = 0;
    }

    private void StartTestDrive()
    {
        var manager = GameManager.Instance;
        if (manager != null)
        {
            manager.PreviousScene = World.Scenes.ActiveBuildIndex;
            manager.carToSpawn = currentActive;
            if (currentActiveCar != null && currentActiveCar.purchasable)
            {
                manager.InappCarWatched = true;
            }
        }

        World.Scenes.Load(Names.ModeSelection);
        playsound();
        if (manager != null)
        {
            GameManager.LogEvent(currentActiveCar != null && currentActiveCar.purchasable
                ? AnalyticsEvents.TestDriveInappCar(currentActive)
                : AnalyticsEvents.TestDriveNoInappCar(currentActive));
        }

        onetimeRewardAd = false;
    }
}
