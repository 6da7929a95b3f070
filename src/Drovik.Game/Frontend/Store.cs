using Drovik.Engine.Core;
using Drovik.Engine.Preferences;
using Drovik.Engine.UI;
using Drovik.Game.Shell;

namespace Drovik.Game.Frontend;

/// <summary>The showroom's own all-cars offer; it counts the same stored views as the offer manager.</summary>
public sealed class Store : Component
{
    public GameObject? PurchasedBtn;
    public GameObject? BuyWithReward;
    public int UnlockCarsCounter;
    public Text? UnlockCarsCounterText;

    protected override void OnFirstUpdate()
    {
        var granted = World.Prefs.GetInt(PrefKeys.PurchaseCars) == 2;
        PurchasedBtn?.SetActive(granted);
        BuyWithReward?.SetActive(!granted);
        UnlockCarsCounter = World.Prefs.GetInt(PrefKeys.BuyCarsCounter);
        InAppManager.Show(UnlockCarsCounterText, UnlockCarsCounter, InAppManager.AllCarsViews);
    }

    public void purchaseCars()
    {
        var ads = GameManager.Instance?.Ads;
        ads?.ShowRewardedWithMediation(OnView);
    }

    private void OnView()
    {
        var prefs = World.Prefs;
        UnlockCarsCounter++;
        InAppManager.Show(UnlockCarsCounterText, UnlockCarsCounter, InAppManager.AllCarsViews);
        var offers = InAppManager.instance;
        if (offers != null)
        {
            offers.UnlockCarsCounter = UnlockCarsCounter;
            InAppManager.Show(offers.UnlockCarsCounterText, UnlockCarsCounter, InAppManager.AllCarsViews);
        }

        var granted = UnlockCarsCounter >= InAppManager.AllCarsViews;
        prefs.Commit(change =>
        {
            change.SetInt(PrefKeys.BuyCarsCounter, UnlockCarsCounter);
            if (granted)
            {
                InAppManager.StageAllCars(change);
            }
        });
        if (!granted)
        {
            return;
        }

        PurchasedBtn?.SetActive(true);
        BuyWithReward?.SetActive(false);
        ShowroomRefresh.Run(World);
    }
}
