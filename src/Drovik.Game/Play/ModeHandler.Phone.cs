/*
 * Runs the phone panel the player opens on foot, which switches between a home page, a car list
 * and a coin offer. Picking a car closes the phone and starts a short sequence that removes the
 * previously delivered car, checks for room ahead and then asks for a rewarded advert. The
 * advert's reward callback creates the parked car, using the car number stored when the order was
 * made. The coin offer follows the same request-and-callback pattern. Walking controls go off when
 * the phone opens, and each way out has to turn them back on.
 */
using System.Collections;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;
using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Play;

/// <summary>The phone, used while walking: a car delivered in front of the player, and coins for an advert.</summary>
public sealed partial class ModeHandler
{
    public const float RoomCheckDistanceM = 10f;
    public const float DeliveryDelaySeconds = 0.2f;
    public const int PhoneCoinReward = 100;

    public GameObject? MobilePannel;
    public GameObject? MainMenuMobile;
    public GameObject? CarPurchaseMobile;
    /// <summary>
    /// Index into the level's dummyCars, kept from the order until the reward callback reads it.
    /// </summary>
    public int CarSpawnID;
    public Transform? CarSpawnPos;
    public GameObject? AdPopupMobile;
    public GameObject? RewardPannelMobile;
    public bool oneTimeCarPos;
    public bool canSpawn;
    /// <summary>
    /// The last delivered car, or null from the start of a new order until its reward arrives.
    /// </summary>
    public GameObject? SpawnCar;
    public Transform? RaycastPoint;
    public GameObject? SpawnText;
    public bool oneTimeRewardedAd;

    public void MobileOpen()
    {
        SetWalkingControls(false);
        SpawnText?.SetActive(false);
        CarPurchaseMobile?.SetActive(false);
        AdPopupMobile?.SetActive(false);
        RewardPannelMobile?.SetActive(false);
        MainMenuMobile?.SetActive(true);
        // Back runs MobilePanelClose rather than a bare panel close, so the walking controls
        // return as well.
        OpenPanel(MobilePannel, new PanelOptions { OnBack = MobilePanelClose });
        GameManager.LogEvent(AnalyticsEvents.GameMobileOpen);
    }

    /// <summary>Orders car <paramref name="CarId"/>: the phone closes and the delivery checks for room ahead.</summary>
    public void CarSelect(int CarId)
    {
        CarSpawnID = CarId;
        CarPurchaseMobile?.SetActive(false);
        MainMenuMobile?.SetActive(true);
        // Closes the panel directly, so this exit shows no interstitial and leaves the walking
        // controls off until Delivery ends.
        ClosePanel(MobilePannel);
        StartSequence(Delivery());
    }

    /// <summary>The delivery advert's reward: the ordered car appears at the delivery point as a parked car.</summary>
    public void RewardGetCar()
    {
        var level = LevelManager.instance;
        if (level == null || CarSpawnPos == null)
        {
            return;
        }

        if (CarSpawnID < 0 || CarSpawnID >= level.dummyCars.Length)
        {
            Log.Warning($"Phone order for car {CarSpawnID}, which is not in the catalogue; nothing delivered.");
            return;
        }

        oneTimeCarPos = true;
        SpawnCar = World.Instantiate(level.dummyCars[CarSpawnID], CarSpawnPos.Position, CarSpawnPos.Rotation);
        var parked = SpawnCar.GetComponent<DummyCar>();
        if (parked != null)
        {
            // EntryInterstitial reads this mark to let an entry pass without an interstitial, then
            // clears it.
            parked.MobileCar = true;
        }

        GameManager.LogEvent(AnalyticsEvents.MobileCarSpawned);
    }

    public void MobilePanelClose()
    {
        SetWalkingControls(true);
        ClosePanel(MobilePannel);
        var manager = GameManager.Instance;
        if (manager?.Ads != null)
        {
            manager.ShowInterstetial();
        }

        GameManager.LogEvent(AnalyticsEvents.GameMobileClose);
    }

    /// <summary>The phone's coin offer in place of its home screen.</summary>
    public void RewardOpenMobile()
    {
        MainMenuMobile?.SetActive(false);
        CarPurchaseMobile?.SetActive(false);
        AdPopupMobile?.SetActive(true);
        Click();
    }

    /// <summary>The phone's car list in place of its home screen.</summary>
    public void CarListOpenMobile()
    {
        MainMenuMobile?.SetActive(false);
        CarPurchaseMobile?.SetActive(true);
        Click();
    }

    /// <summary>Back to the phone's home screen from one of its pages.</summary>
    public void MobileHome()
    {
        CarPurchaseMobile?.SetActive(false);
        AdPopupMobile?.SetActive(false);
        RewardPannelMobile?.SetActive(false);
        MainMenuMobile?.SetActive(true);
        Click();
    }

    public void ShowRewardMobile()
    {
        if (GameManager.Instance?.Ads == null || oneTimeRewardedAd)
        {
            return;
        }

        // Set before the request so further presses are ignored; CashRewardSuccessMobile clears it
        // once the coins are paid.
        oneTimeRewardedAd = true;
        RewardedRequest.Show(CashRewardSuccessMobile);
    }

    public void CashRewardSuccessMobile()
    {
        AdPopupMobile?.SetActive(false);
        RewardPannelMobile?.SetActive(true);
        Economy.instance?.AddCoins(PhoneCoinReward);
        oneTimeRewardedAd = false;
        GameManager.LogEvent(AnalyticsEvents.MobileCashReward);
    }

    private IEnumerator Delivery()
    {
        // Ordering again removes the car delivered before, even when the new order finds no room.
        if (SpawnCar.Exists())
        {
            Destroy(SpawnCar);
        }

        SpawnCar = null;
        var level = LevelManager.instance;
        level?.GetinBtn?.SetActive(false);
        level?.GetinBtnRCC?.SetActive(false);
        yield return Wait.Seconds(DeliveryDelaySeconds);

        // A hit within 10 m refuses the order before any advert is requested: an obstacle at 6 m
        // blocks it, one at 12 m does not. With no RaycastPoint the check is skipped and counts as
        // room.
        if (RaycastPoint != null && World.Physics.Raycast(RaycastPoint.Position, RaycastPoint.Forward, RoomCheckDistanceM))
        {
            canSpawn = false;
            SpawnText?.SetActive(true);
        }
        else
        {
            canSpawn = true;
            RewardedRequest.Show(RewardGetCar);
        }

        // Reached with or without room, since CarSelect bypassed MobilePanelClose.
        SetWalkingControls(true);
    }

    /// <summary>
    /// ReadKeys also requires this canvas to be enabled, so the phone key stays dead while the
    /// controls are off, including during a delivery's wait.
    /// </summary>
    private void SetWalkingControls(bool on)
    {
        var canvas = LevelManager.instance?.tavinUi;
        if (canvas != null)
        {
            canvas.Enabled = on;
        }
    }
}
