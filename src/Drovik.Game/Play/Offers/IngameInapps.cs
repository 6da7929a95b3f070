/*
 * Runs the in-world car offers, from the countdown to handing over the car. Each update
 * ShowTimerInapp counts inappTimer down and, at zero, opens a random offer through showInapps,
 * which can also be called directly for a parked car. From an open offer, buycar counts an advert
 * toward a permanent unlock, showAd lends the car, and CrossPress dismisses it. Both advert paths
 * close the popup, let HandOver prepare the car and then call SwitchControll. The offerCar flag
 * marks a timed offer and must stay set until HandOver or CrossPress has finished with it.
 */
using System.Globalization;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Play.Offers;

/// <summary>
/// The gameplay scene's in-world car offers: a special parked car offers itself when the player tries it, and a
/// timer opens a random offer (drive-now only) with the world slowed behind it. Views toward an unlock are shared
/// with the showroom under "RewardScene" + offer number.
/// </summary>
public sealed class IngameInapps : Component
{
    public const string CountdownFormat = "Showing Offer in {0}";
    public const int LightningOffer = 6;
    public const float LightningDelaySeconds = 0.8f;
    /// <summary>
    /// Truncation turns 5.5 into 5, so the caption opens at 5 and reads 0 during the last second.
    /// </summary>
    public const float CountdownShownBelow = 5.5f;

    public static IngameInapps? Instance => OneOfAKind.Get<IngameInapps>();

    public GameObject? inappsPanel;
    public GameObject[] inapps = Array.Empty<GameObject>();
    public GameObject[] CrossButtons = Array.Empty<GameObject>();
    /// <summary>
    /// Offer numbers the timer may still draw from. CountView takes one out when its car is
    /// unlocked, and an empty list stops the timer.
    /// </summary>
    public List<int> inAppInts = new();
    public InappCarId[] inAppCarIDs = Array.Empty<InappCarId>();
    /// <summary>
    /// Seconds to the next timed offer. This starting value covers the first wait; later waits
    /// start from inappShowTimer.
    /// </summary>
    public float inappTimer = 60f;
    public float inappShowTimer = 90f;
    public int RandomNum;
    public GameObject? C632ndLightening;
    /// <summary>
    /// Adverts needed per offer number; an offer beyond the end of the array needs one.
    /// </summary>
    public int[] RewardsRequired = Array.Empty<int>();
    public int RewardCounter;
    public Text[] RewardSeenText = Array.Empty<Text>();
    public int PopUpId;
    /// <summary>
    /// True while a timed offer is open. It holds the countdown until ClosePopup clears it.
    /// </summary>
    public bool ShowRandomInapp;
    public bool showOfferSwitch = true;
    public bool offerCar;
    /// <summary>
    /// HandOver sets this one for a timed offer taken on foot, and OfferSwitchCar for one taken
    /// while driving.
    /// </summary>
    public bool OfferCarEnter;
    public bool OfferSwitchCar;
    public Text? OfferLoadingText;

    /// <summary>
    /// The number last written to the caption, so the text is rebuilt only when the second changes.
    /// MinValue means nothing has been written.
    /// </summary>
    private int _shownSeconds = int.MinValue;

    protected override void OnCreated()
    {
        // An instance that fails the claim leaves its offer list unfilled.
        if (!OneOfAKind.Claim(this))
        {
            return;
        }

        inAppInts.Clear();
        for (var i = 0; i < inapps.Length; i++)
        {
            inAppInts.Add(i);
        }
    }

    /// <summary>Fills the timer's list from the built panels (the builder adds them after creation).</summary>
    public void ResetOffers()
    {
        inAppInts.Clear();
        for (var i = 0; i < inapps.Length; i++)
        {
            inAppInts.Add(i);
        }
    }

    protected override void OnFirstUpdate()
    {
        if (Services.MyFirebase.Instance != null)
        {
            showOfferSwitch = RemoteSwitches.ShowOfferPanel;
            // An unset or zero interval would reopen an offer the moment it closes; the scene's interval stays.
            if (RemoteSwitches.OfferAdSeconds is { } seconds && seconds > 0f)
            {
                // Changes later waits only; the countdown already running in inappTimer is left
                // alone.
                inappShowTimer = seconds;
            }
        }
    }

    protected override void OnUpdate() => ShowTimerInapp();

    public void showInapps(int id)
    {
        if (id < 0 || id >= inapps.Length || inappsPanel == null)
        {
            Log.Warning($"There is no in-world offer {id}.");
            return;
        }

        PopUpId = id;
        // Loads the views saved for this offer, so progress carries over from earlier openings and
        // from the showroom.
        RewardCounter = World.Prefs.GetInt(PrefKeys.RewardScene(id));
        PanelStack.Of(World).Open(inappsPanel, new PanelOptions
        {
            TimeScale = offerCar ? PanelOptions.NearStop : null,
            Modal = true,
            OnBack = CrossPress,
        });
        // The offer's own panel is activated after offerCar is settled, because InappCarId reads
        // that flag when enabled to lay out its buttons.
        inapps[id].SetActive(true);
        if (id < CrossButtons.Length)
        {
            CrossButtons[id].SetActive(true);
            CrossButtons[id].Transform.LocalScale = Vector3.One;
        }

        ShowSeen(id);
        GameManager.Instance?.ShowMediumBanner();
        if (id == LightningOffer && C632ndLightening != null)
        {
            C632ndLightening.SetActive(false);
            // Shown after a short delay; ClosePopup cancels the pending call so the effect cannot
            // appear once the offer is gone.
            Invoke(ShowLightning, LightningDelaySeconds);
        }
    }

    /// <summary>Watches one rewarded advert toward unlocking the open offer's car for good.</summary>
    public void buycar()
    {
        // Without an advert service the unlock button does nothing.
        if (GameManager.Instance?.Ads == null)
        {
            return;
        }

        // Copied now, so the view counts for the offer open at the press even if PopUpId changes
        // before the advert ends.
        var id = PopUpId;
        RewardedRequest.Show(() => CountView(id));
    }

    /// <summary>Watches one rewarded advert to drive the open offer's car now; the argument is not used.</summary>
    public void showAd(int id)
    {
        var offer = PopUpId;
        RewardedRequest.Show(() => DriveNow(offer));
    }

    /// <summary>
    /// Leaves the offer without a car. The flag is cleared here because HandOver, which otherwise
    /// clears it, is not run.
    /// </summary>
    public void CrossPress()
    {
        ClosePopup(PopUpId);
        offerCar = false;
        GameManager.Instance?.HideMediumBanner();
        if (Services.MyFirebase.Instance != null && RemoteSwitches.ShowOfferCrossAd)
        {
            GameManager.Instance?.ShowInterstetial();
        }
    }

    public void ShowTimerInapp()
    {
        if (!showOfferSwitch)
        {
            return;
        }

        var level = LevelManager.instance;
        // The timer pauses here rather than restarting: with 20 seconds left when a popup opens,
        // 20 are still left when it closes. The caption is hidden meanwhile.
        if (inAppInts.Count == 0 || level == null || level.PopupOn
            || level.Cutscene is { ActiveInHierarchy: true } || level.GameObjectivePanel is { ActiveInHierarchy: true }
            || MissionLink.IsMissionActive)
        {
            ShowCaption(false);
            return;
        }

        if (ShowRandomInapp)
        {
            return;
        }

        inappTimer -= Time.DeltaTime;
        if (inappTimer > CountdownShownBelow)
        {
            ShowCaption(false);
            return;
        }

        ShowCaption(true);
        var seconds = OfferPick.CountdownSeconds(inappTimer);
        if (OfferLoadingText != null && seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            OfferLoadingText.Value = string.Format(CultureInfo.InvariantCulture, CountdownFormat, seconds);
        }

        if (inappTimer > 0f)
        {
            return;
        }

        ShowCaption(false);
        ShowRandomInapp = true;
        // Refilled now, but it does not run down until the offer closes, so the whole interval
        // passes between offers.
        inappTimer = inappShowTimer;
        RandomNum = OfferPick.Range(inAppInts, World.Random);
        // Set before showInapps, which slows the world only for a timed offer, and before the
        // panel's layout reads it.
        offerCar = true;
        showInapps(RandomNum);
    }

    private void CountView(int id)
    {
        RewardCounter++;
        var key = PrefKeys.RewardScene(id);
        var required = id < RewardsRequired.Length ? RewardsRequired[id] : 1;
        // With 3 views required and 2 already saved, this view makes the counter 3 and unlocks the
        // car.
        var unlocked = RewardCounter >= required;
        // The view that unlocks the car is saved with the car.
        World.Prefs.Commit(change =>
        {
            change.SetInt(key, change.GetInt(key) + 1);
            if (unlocked && id < inAppCarIDs.Length)
            {
                change.SetInt(PrefKeys.Car(inAppCarIDs[id].CarId), 1);
            }
        });
        ShowSeen(id);
        if (!unlocked)
        {
            return;
        }

        ClosePopup(id);

        // Removes the offer number itself, not the entry at that position, so the timer's list
        // loses the right offer after earlier removals.
        inAppInts.Remove(id);
        // Runs before SwitchControll, so the car and the enter or switch flags are in place when
        // control changes.
        HandOver(purchased: true);
        ModeHandler.Instance?.SwitchControll(1);
        GameManager.Instance?.HideMediumBanner();
    }

    /// <summary>
    /// The car is marked as watched rather than purchased. Nothing is saved and the offer stays in
    /// the timer's list.
    /// </summary>
    private void DriveNow(int id)
    {
        ClosePopup(id);
        HandOver(purchased: false);
        ModeHandler.Instance?.SwitchControll(1);
        GameManager.Instance?.HideMediumBanner();
    }

    // The car the player stands at, or for a timed offer a copy of the offered car brought to the player.
    private void HandOver(bool purchased)
    {
        var level = LevelManager.instance;
        var mode = ModeHandler.Instance;
        if (level == null)
        {
            return;
        }

        var inCar = mode?.UserInCar ?? false;
        // A copy is made only for a timed offer when the level has no dummy car yet; an existing
        // dummy car is used as it is.
        if (offerCar && level.dummyCar == null && RandomNum >= 0 && RandomNum < inAppCarIDs.Length)
        {
            var carId = inAppCarIDs[RandomNum].CarId;
            if (carId >= 0 && carId < level.dummyCars.Length)
            {
                var copy = World.Instantiate(level.dummyCars[carId]);
                level.dummyCar = copy.GetComponent<DummyCar>();
                if (inCar && level.activeCar != null)
                {
                    OfferSwitchCar = true;
                    if (mode != null)
                    {
                        mode.carEnter = true;
                    }

                    // While driving, the copy stays inactive and takes the current car's pose, so
                    // two cars don't overlap in view.
                    copy.SetActive(false);
                    copy.Transform.SetPositionAndRotation(level.activeCar.Transform.Position, level.activeCar.Transform.Rotation);
                }
                else if (level.Tavin != null)
                {
                    OfferCarEnter = true;
                    var walker = level.Tavin.Transform;
                    // On foot, the car appears 2.5 units to the walker's right, facing the same
                    // way.
                    copy.Transform.SetPositionAndRotation(walker.Position + walker.Right * 2.5f, walker.Rotation);
                }
            }
        }
        else if (offerCar)
        {
            if (inCar)
            {
                OfferSwitchCar = true;
            }
            else
            {
                OfferCarEnter = true;
            }
        }

        // Tested again because the copy may lack a DummyCar, or none may have been made. For a
        // parked-car offer this mark is all that HandOver does to the car.
        if (level.dummyCar != null)
        {
            if (purchased)
            {
                level.dummyCar.Purchased = true;
            }
            else
            {
                level.dummyCar.Watched = true;
            }
        }

        // Cleared last, since the branches above depend on it.
        offerCar = false;
    }

    /// <summary>
    /// Shared by every way out of an offer. It hides all the cross buttons, whatever the id, and
    /// leaves offerCar alone because HandOver still has to read it.
    /// </summary>
    private void ClosePopup(int id)
    {
        foreach (var cross in CrossButtons)
        {
            cross.SetActive(false);
            cross.Transform.LocalScale = Vector3.Zero;
        }

        if (id >= 0 && id < inapps.Length)
        {
            inapps[id].SetActive(false);
        }

        C632ndLightening?.SetActive(false);
        CancelInvoke();
        ShowRandomInapp = false;
        if (inappsPanel != null)
        {
            // Closing gives back the time scale and the popup flag the offer took.
            PanelStack.Of(World).Close(inappsPanel);
            inappsPanel.SetActive(false);
        }
    }

    private void ShowLightning() => C632ndLightening?.SetActive(true);

    private void ShowSeen(int id)
    {
        if (id < RewardSeenText.Length && RewardSeenText[id] != null)
        {
            // Reads the saved count, so CountView must commit its view before calling this.
            RewardSeenText[id].Value = World.Prefs.GetInt(PrefKeys.RewardScene(id)).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowCaption(bool shown)
    {
        // The caption's parent is switched along with it, so no empty plate stays on screen.
        var plate = OfferLoadingText?.Transform.Parent?.GameObject;
        if (OfferLoadingText != null && OfferLoadingText.GameObject.ActiveSelf != shown)
        {
            OfferLoadingText.GameObject.SetActive(shown);
        }

        if (plate != null && plate.ActiveSelf != shown)
        {
            plate.SetActive(shown);
        }

        if (!shown)
        {
            // Forgetting the last number makes the next countdown write its text afresh, even if
            // it starts at the same second.
            _shownSeconds = int.MinValue;
        }
    }
}
