using System.Collections;
using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.Preferences;
using Drovik.Engine.Timing;
using Drovik.Engine.Tweening;
using Drovik.Engine.UI;
using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Frontend;

/// <summary>
/// The rewarded unlock offers (remove adverts, all cars, everything) on their own overlay canvas, which lives for
/// the whole run. Each view is one rewarded advert; reaching a count makes its grant.
/// </summary>
public sealed class InAppManager : Component
{
    public const int RemoveAdsViews = 5;
    public const int AllCarsViews = 6;
    public const int EverythingViews = 7;
    public const int CarCount = 22;
    public const float CrossDelaySeconds = 1f;
    public const float CrossGrowSeconds = 1f;
    public const float ShowRandomlyDelaySeconds = 0.2f;

    public GameObject? inAppCanvas;
    public GameObject? removeAds;
    public GameObject? unlockAllCars;
    public GameObject? unlockEverything;
    public GameObject? SuccessremoveAds;
    public GameObject? SuccesunlockAllCars;
    public GameObject? SuccesunlockEverything;
    public IAdvertService? Ads;
    public Image?[] CrossButtons = new Image?[3];
    public int CrossCounter;
    public int RemoveAdsCounter;
    public Text? RemoveAdsCounterText;
    public int UnlockCarsCounter;
    public Text? UnlockCarsCounterText;
    public int EverythingCounter;
    public Text? EverthinhCounterText;
    public Button? ContinueBtn;

    public static InAppManager? instance => OneOfAKind.Get<InAppManager>();

    /// <summary>Which offer <see cref="ShowRandomly"/> opens next: 0 all cars, 1 everything.</summary>
    public static int ShowPopup
    {
        get => instance?._showPopup ?? 0;
        set
        {
            if (instance != null)
            {
                instance._showPopup = value;
            }
        }
    }

    private int _showPopup;

    /// <summary>True while one of the three offer panels is on screen.</summary>
    public bool IsOfferOpen =>
        inAppCanvas != null && inAppCanvas.ActiveInHierarchy
        && (IsShown(removeAds) || IsShown(unlockAllCars) || IsShown(unlockEverything));

    protected override void OnCreated()
    {
        if (OneOfAKind.Claim(this))
        {
            GameObject.DontDestroyOnLoad();
        }
    }

    protected override void OnFirstUpdate()
    {
        if (instance != this)
        {
            return;
        }

        Ads ??= GameManager.Instance?.Ads;
        ContinueBtn?.GameObject.SetActive(false);
        UnlockCarsCounter = World.Prefs.GetInt(PrefKeys.BuyCarsCounter);
        Show(UnlockCarsCounterText, UnlockCarsCounter, AllCarsViews);
        Show(RemoveAdsCounterText, RemoveAdsCounter, RemoveAdsViews);
        Show(EverthinhCounterText, EverythingCounter, EverythingViews);
    }

    public void showRemoveAds()
    {
        if (World.Prefs.GetInt(PrefKeys.RemoveAds) != 1)
        {
            Open(removeAds, 0);
        }
    }

    public void ShowCarsPanel()
    {
        if (World.Prefs.GetInt(PrefKeys.PurchaseCars) != 2)
        {
            Open(unlockAllCars, 1);
        }
    }

    public void showEverythingPanel()
    {
        if (World.Prefs.GetInt(PrefKeys.PurchaseEverything) != 2)
        {
            Open(unlockEverything, 2);
        }
    }

    public void ShowRandomly() => StartSequence(ShowRandomlyAfterDelay());

    public void purchaseAds() => Watch(() =>
    {
        RemoveAdsCounter++;
        Show(RemoveAdsCounterText, RemoveAdsCounter, RemoveAdsViews);
        if (RemoveAdsCounter >= RemoveAdsViews)
        {
            World.Prefs.Commit(StageRemoveAds);
            ShowAdsRemoved();
        }
    });

    public void purchaseCars() => Watch(() =>
    {
        UnlockCarsCounter++;
        Show(UnlockCarsCounterText, UnlockCarsCounter, AllCarsViews);
        var granted = UnlockCarsCounter >= AllCarsViews;
        World.Prefs.Commit(change =>
        {
            change.SetInt(PrefKeys.BuyCarsCounter, UnlockCarsCounter);
            if (granted)
            {
                StageAllCars(change);
            }
        });
        if (granted)
        {
            ShowAllCarsUnlocked();
        }
    });

    public void purchaseEverything() => Watch(() =>
    {
        EverythingCounter++;
        Show(EverthinhCounterText, EverythingCounter, EverythingViews);
        if (EverythingCounter >= EverythingViews)
        {
            World.Prefs.Commit(change =>
            {
                StageRemoveAds(change);
                StageAllCars(change);
                change.SetInt(PrefKeys.PurchaseEverything, 2);
            });
            ShowAdsRemoved();
            ShowAllCarsUnlocked();
            SuccesunlockEverything?.SetActive(true);
        }
    });

    public void CrossActive(int i)
    {
        CrossCounter = i;
        StartSequence(ShowCross());
    }

    /// <summary>Resets the current close button for the next opening and hides the medium rectangle.</summary>
    public void Hidebanner()
    {
        GameManager.Instance?.HideMediumBanner();
        var cross = CurrentCross();
        if (cross == null)
        {
            return;
        }

        World.Tweens.KillTweensOf(cross.Transform);
        cross.Enabled = false;
        cross.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    /// <summary>Closes an offer panel (the panels' close buttons); the canvas goes when no panel is left.</summary>
    public void ClosePanel(GameObject? panel)
    {
        Hidebanner();
        if (panel != null)
        {
            PanelStack.Of(World).Close(panel);
        }

        if (!IsShown(removeAds) && !IsShown(unlockAllCars) && !IsShown(unlockEverything))
        {
            inAppCanvas?.SetActive(false);
        }

        GamePlaySoundManager.instance?.Click();
    }

    private void Open(GameObject? panel, int cross)
    {
        GameManager.Instance?.ShowMediumBanner();
        inAppCanvas?.SetActive(true);
        if (panel != null)
        {
            PanelStack.Of(World).Open(panel, new PanelOptions { Click = false, OnBack = () => BackOnOffer(panel, cross) });
        }

        CrossCounter = cross;
        StartSequence(ShowCross());
    }

    // Back acts like the close button, so only once the close button has appeared.
    private void BackOnOffer(GameObject panel, int cross)
    {
        var image = cross < CrossButtons.Length ? CrossButtons[cross] : null;
        if (image != null && image.Enabled)
        {
            ClosePanel(panel);
        }
    }

    private IEnumerator ShowCross()
    {
        yield return Wait.Seconds(CrossDelaySeconds);
        var cross = CurrentCross();
        if (cross == null)
        {
            yield break;
        }

        cross.Enabled = true;
        cross.Transform.TweenScale(1f, CrossGrowSeconds);
    }

    private IEnumerator ShowRandomlyAfterDelay()
    {
        yield return Wait.Seconds(ShowRandomlyDelaySeconds);
        var prefs = World.Prefs;
        if (_showPopup == 0)
        {
            if (prefs.GetInt(PrefKeys.PurchaseCars) != 2)
            {
                ShowCarsPanel();
            }
        }
        else if (prefs.GetInt(PrefKeys.PurchaseEverything) != 2 && prefs.GetInt(PrefKeys.PurchaseCounter) != 2)
        {
            showEverythingPanel();
        }

        _showPopup = (_showPopup + 1) % 2;
    }

    private void Watch(Action onReward)
    {
        Ads ??= GameManager.Instance?.Ads;
        Ads?.ShowRewardedWithMediation(onReward);
    }

    private static void StageRemoveAds(PreferenceChange change)
    {
        change.SetInt(PrefKeys.RemoveAds, 1);
        change.SetInt(PrefKeys.PurchaseCounter, change.GetInt(PrefKeys.PurchaseCounter) + 1);
    }

    /// <summary>The unlock-all grant: its flag, the grant count and "Car0" … "Car21" = 1, staged in one change.</summary>
    public static void StageAllCars(PreferenceChange change)
    {
        change.SetInt(PrefKeys.PurchaseCars, 2);
        change.SetInt(PrefKeys.PurchaseCounter, change.GetInt(PrefKeys.PurchaseCounter) + 1);
        for (var i = 0; i < CarCount; i++)
        {
            change.SetInt(PrefKeys.Car(i), 1);
        }
    }

    private void ShowAdsRemoved()
    {
        SuccessremoveAds?.SetActive(true);
        Ads?.HideAllBanners();
        MainMenu.Instance?.RemoveAdBtn?.SetActive(false);
    }

    private void ShowAllCarsUnlocked()
    {
        SuccesunlockAllCars?.SetActive(true);
        GameManager.Instance?.HideMediumBanner();
        ShowroomRefresh.Run(World);
    }

    /// <summary>The counter as "views / needed".</summary>
    public static void Show(Text? text, int count, int needed)
    {
        if (text != null)
        {
            text.Value = count.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
        }
    }

    private Image? CurrentCross() => CrossCounter >= 0 && CrossCounter < CrossButtons.Length ? CrossButtons[CrossCounter] : null;

    private static bool IsShown(GameObject? panel) => panel != null && panel.ActiveInHierarchy;
}
