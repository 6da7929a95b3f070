using Drovik.Engine.Core;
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
    public CarSelection? _CarSelection;

    protected override void OnFirstUpdate() => Refresh();

    // The offer manager may count views while this panel is hidden, so each showing reads the stored count again.
    protected override void OnEnabled() => Refresh();

    public void purchaseCars()
    {
        var ads = GameManager.Instance?.Ads;
        ads?.ShowRewardedWithMediation(OnView);
    }

    private void Refresh()
    {
        var granted = World.Prefs.GetInt(PrefKeys.PurchaseCars) == 2;
        PurchasedBtn?.SetActive(granted);
        BuyWithReward?.SetActive(!granted);
        UnlockCarsCounter = World.Prefs.GetInt(PrefKeys.BuyCarsCounter);
        InAppManager.Show(UnlockCarsCounterText, UnlockCarsCounter, InAppManager.AllCarsViews);
    }

    private void OnView()
    {
        var prefs = World.Prefs;
        // Never count from below the stored figure: views the offer manager counted meanwhile stay counted.
        UnlockCarsCounter = Math.Max(UnlockCarsCounter, prefs.GetInt(PrefKeys.BuyCarsCounter)) + 1;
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
        if (_CarSelection != null)
        {
            _CarSelection.SetupButtons();
        }
        else
        {
            ShowroomRefresh.Run(World);
        }
    }
}
