/*
 * Counts how long the player's car has been inside the bay and pays a reward when the count is
 * full. The trigger callbacks only set or clear inSpot; OnUpdate does the counting, calls Pay at
 * the end and later runs the rest period. PaySequence slows the game, opens the popup that all
 * bays share and points its buttons at this bay. CloseResultPanel undoes that, pays the reward and
 * starts the rest, after which OnUpdate arms the bay again.
 */
using System.Collections;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Timing;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Game.Shell.Rewards;

namespace Drovik.Game.Missions;

/// <summary>
/// A marked parking bay in the free-roam world (times in seconds of game time): 5 s stopped in it outside a
/// mission pays a reward on the shared parking popup; then it rests 60 s after the popup closed.
/// </summary>
public sealed class ParkingSpot : Component
{
    /// <summary>
    /// Seconds counted in the current visit. It keeps its full value through the payout, until
    /// CloseResultPanel zeroes it.
    /// </summary>
    public float Timer;
    public float StayTimer = 5f;
    /// <summary>
    /// Set from the payout until the rest is over; while set, both trigger callbacks ignore the
    /// car.
    /// </summary>
    public bool Parked;
    public float ResetTimer;
    public bool StartReseting;
    public BoxCollider? Trigger;
    public GameObject? ParkUi;
    public Image? Fill;
    public bool inSpot;
    /// <summary>
    /// Set once a visit has emptied the fill image, so later stay callbacks leave the fill to
    /// OnUpdate.
    /// </summary>
    public bool onetime;
    public GameObject? YellowSprite;
    public GameObject? ParkingParticles;

    /// <summary>
    /// True only while this bay owns the shared popup; the doubling and closing handlers do nothing
    /// without it.
    /// </summary>
    private bool _paying;

    protected override void OnFirstUpdate() => Trigger = GetComponent<BoxCollider>();

    /// <summary>
    /// A missing mission system or level manager does not block: each pattern is false on null.
    /// </summary>
    private static bool Blocked => MissionSystem.Instance is { isMissionActive: true } || LevelManager.instance is { PopupOn: true };

    /// <summary>
    /// Reacting to staying rather than entering lets a car already in the bay start its count once
    /// a mission or popup has ended.
    /// </summary>
    protected override void OnTriggerStayed(Collider other)
    {
        if (!PlayerCarCollider.Is(other) || Blocked || Parked)
        {
            return;
        }

        if (!onetime)
        {
            SetFill(0f);
            onetime = true;
        }

        inSpot = true;
    }

    protected override void OnTriggerExited(Collider other)
    {
        // Leaving at 2.9 s resets the visit. From 3 s on inSpot stays set, so the count runs to
        // the payout even with the car outside.
        if (!PlayerCarCollider.Is(other) || Blocked || !ParkingRule.LeavingCancels(Timer) || Parked)
        {
            return;
        }

        Timer = 0f;
        SetFill(1f);
        inSpot = false;
        onetime = false;
        YellowSprite?.SetActive(true);
        LevelManager.instance?.GetOutBtn?.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (inSpot)
        {
            Timer += Time.DeltaTime;
            // With the default StayTimer, 2.5 s in the bay gives a fill of 0.5.
            SetFill(Timer / StayTimer);
            LevelManager.instance?.GetOutBtn?.SetActive(false);
            if (Timer >= StayTimer)
            {
                ParkingParticles?.SetActive(false);
                if (Trigger != null)
                {
                    Trigger.Enabled = false;
                }

                // Parked has to be set here because inSpot alone would be raised again by the next
                // stay callback.
                Parked = true;
                ParkUi?.SetActive(false);
                Pay();
                // Timer is still at or above StayTimer, so leaving inSpot set would pay again on
                // the next frame.
                inSpot = false;
                YellowSprite?.SetActive(false);
            }
        }

        if (StartReseting)
        {
            // Only CloseResultPanel starts this count, so time spent with the popup open is not
            // part of the rest.
            ResetTimer += Time.DeltaTime;
            if (ResetTimer >= ParkingRule.RestSeconds)
            {
                StartReseting = false;
                if (Trigger != null)
                {
                    Trigger.Enabled = true;
                }

                ParkingParticles?.SetActive(true);
                ParkUi?.SetActive(true);
                YellowSprite?.SetActive(true);
                ResetTimer = 0f;
                Parked = false;
                onetime = false;
            }
        }
    }

    private void SetFill(float amount)
    {
        if (Fill != null)
        {
            Fill.FillAmount = amount;
        }
    }

    private void Pay()
    {
        // Modal from the payout's first moment; the card opens a moment later.
        PanelStack.Of(World).HoldModal(this);
        _paying = true;
        StartSequence(PaySequence());
    }

    private IEnumerator PaySequence()
    {
        var level = LevelManager.instance;
        Time.TimeScale = 0.05f;
        level?.MoneyAnim?.SetActive(true);
        level?.MoneyParticle?.SetActive(true);
        GamePlaySoundManager.instance?.MissionSuccess?.Play();
        HoldCar(50f, engineRunning: false);
        // Waits in real seconds because of the slowed clock: at a scale of 0.05, 0.3 s of game
        // time would last 6 s.
        yield return Wait.RealSeconds(0.3f);

        var missions = MissionSystem.Instance;
        if (missions == null)
        {
            yield break;
        }

        missions.missionActivePanel?.SetActive(false);
        missions.missionResultPanel?.SetActive(false);
        if (missions.ParkingMissionResultPopup is { } popup)
        {
            PanelStack.Of(World).Open(popup, RewardCard.ModalOptions(missions.ParkingContinueButton, CloseResultPanel, missions.ParkingNothanksButton));
        }

        var card = missions.ParkingCard;
        var reward = RewardInFlight.Of(World);
        reward.Begin(RewardSource.Parking);
        card?.Open();
        // With a counter present, it is cleared of an earlier double press and shows the figure;
        // without one, the figure is drawn here and the offer appears at once.
        if (CountUpNumberParking.Instance is { } counter)
        {
            counter.TwoXPressed = false;
            counter.ShowRandomNumber();
        }
        else
        {
            card?.SetFigure(reward.Draw(RewardSource.Parking, World.Random));
            card?.ShowOffer();
        }

        level?.DisableInputs();

        // The popup is shared by every bay: its buttons now act for this one.
        missions.ParkingokButton?.OnClick.SetListener(CloseResultPanel);
        missions.ParkingNothanksButton?.GetComponent<Button>()?.OnClick.SetListener(ParkingNothanksPress);
        missions.ParkingTwoXButton?.GetComponent<Button>()?.OnClick.SetListener(ParkingTwoXButton);
        if (GameManager.Instance is { } manager)
        {
            GameManager.LogEvent(AnalyticsEvents.VehicleParked);
            if (manager.Ads != null)
            {
                manager.ShowMediumBanner();
            }
        }
    }

    public void ParkingTwoXButton() => RewardCard.RequestDouble(RewardTwoXSuccess);

    public void RewardTwoXSuccess()
    {
        // Only this bay's open popup, not yet doubled, takes a reward that reports late.
        if (!_paying || MissionSystem.Instance is not { } missions || !RewardInFlight.Of(World).TryDouble(RewardSource.Parking))
        {
            return;
        }

        missions.ParkingCard?.TakeDoubled(CountUpNumberParking.Instance);
    }

    public void ParkingNothanksPress() => MissionSystem.Instance?.ParkingCard?.Decline();

    public void CloseResultPanel()
    {
        if (!_paying)
        {
            return;
        }

        // Cleared before anything else, so a second close returns above and the reward is paid
        // once per payout.
        _paying = false;
        var missions = MissionSystem.Instance;
        var level = LevelManager.instance;
        if (missions?.ParkingMissionResultPopup is { } shown)
        {
            PanelStack.Of(World).Close(shown);
        }

        Time.TimeScale = 1f;
        missions?.missionResultPanel?.SetActive(false);
        // The get-out button was hidden during the count; it comes back unless a mission is now
        // active.
        if (missions is not { isMissionActive: true })
        {
            level?.GetOutBtn?.SetActive(true);
        }

        // Must be zero before the bay is armed again, or the next visit would start with a full
        // count and pay on its first frame.
        Timer = 0f;
        PanelStack.Of(World).ReleaseModal(this);

        StartReseting = true;
        World.Audio.ListenerPaused = false;
        if (missions != null)
        {
            missions.ParkingCard?.Close(CountUpNumberParking.Instance);
            RewardInFlight.Of(World).Pay(RewardSource.Parking, Economy.instance);
        }

        HoldCar(0.01f, engineRunning: true);
        if (GameManager.Instance is { Ads: not null } manager)
        {
            manager.HideMediumBanner();
        }
    }

    /// <summary>
    /// Payout start passes a drag of 50 with the engine off to hold the car, and closing passes
    /// 0.01 with it on. Without a living active car nothing happens.
    /// </summary>
    private static void HoldCar(float drag, bool engineRunning)
    {
        if (LevelManager.instance?.activeCar is not { IsAlive: true } car)
        {
            return;
        }

        if (car.Body is { } body)
        {
            body.Drag = drag;
        }

        car.EngineRunning = engineRunning;
    }
}
