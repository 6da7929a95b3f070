/*
 * Ends a mission and settles its reward. MissionFailed opens the result card at once, while
 * MissionCompleted lets _winDelay celebrate first and then open it with a reward. Both leave
 * isMissionActive true; CloseResultPanel lowers it, restores speed and car, and pays.
 * MissionSuccess carries the outcome between them, deciding whether doubling is accepted and
 * whether the rating prompt follows.
 */
using System.Collections;
using Drovik.Engine.Timing;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Rewards;

namespace Drovik.Game.Missions;

/// <summary>Ending a mission: the failure panel, the success celebration and result, doubling and closing.</summary>
public sealed partial class MissionSystem
{
    public const string CompletedText = "Mission Completed!";
    public const string FailedText = "Mission Failed!";

    /// <summary>
    /// Called when the clock runs out, for any kind of mission, so it undoes the set-up of them
    /// all: route, parking slots, destruction flag and checkpoints.
    /// </summary>
    public void MissionFailed()
    {
        HoldCar(200f, engineRunning: false);
        Time.TimeScale = SlowMotion;
        // Also used outside races, because it puts traffic and cameras back; RacePointTriggered
        // decides whether it reports a finish.
        StartSequence(_RaceEndDelay());
        missionActivePanel?.SetActive(false);
        SetResult(FailedText);
        OpenPanel(missionResultPanel, RewardCard.ModalOptions(MissionContinueButton, CloseResultPanel, MissionNothanksButton));
        Level?.DisableInputs();

        ResultCard?.Open();
        ResultCard?.SetFigure(0);
        RewardInFlight.Of(World).Begin(RewardSource.Mission);
        MissionContinueButton?.SetActive(true);

        HideRoute();
        PlayerPickedCar = false;
        // Makes RewardTwoXSuccess refuse a doubling and CloseResultPanel skip the rating prompt.
        MissionSuccess = false;
        DestroyMission = false;
        foreach (var slot in AvailableSlot)
        {
            slot.GameObject.SetActive(false);
        }

        if (currentMission is { type: MissionType.Checkpoints } course)
        {
            ClearCourse(course);
        }

        RebindOk();
        LogEvent(AnalyticsEvents.MissionFailed);
        if (HasAds)
        {
            GameManager.Instance!.ShowMediumBanner();
        }
    }

    /// <summary>
    /// Hides each gate as well as the parent, so none shows by itself when the parent is switched
    /// on again.
    /// </summary>
    private void ClearCourse(Mission course)
    {
        if (course.CheckpointParent is { } parent)
        {
            foreach (var holder in parent.Transform.Children)
            {
                holder.GameObject.SetActive(false);
            }

            parent.SetActive(false);
        }

        course.CheckpointMission?.SetActive(false);
        CurrentCheckpoints.Clear();
    }

    public void MissionCompleted()
    {
        // Holds the scene modal through the celebration, before any panel is open;
        // CloseResultPanel releases it.
        HoldModal();
        // Much weaker drag than the 200 of a failure, so the car slows less abruptly.
        HoldCar(5f, engineRunning: false);
        StartSequence(_winDelay());
    }

    public IEnumerator _winDelay()
    {
        Time.TimeScale = SlowMotion;
        Level?.MoneyAnim?.SetActive(true);
        Level?.MoneyParticle?.SetActive(true);
        GamePlaySoundManager.instance?.MissionSuccess?.Play();
        // Counted in real time: at a scale of 0.05, 2.2 scaled seconds would take 44.
        yield return Wait.RealSeconds(2.2f);

        missionActivePanel?.SetActive(false);
        SetResult(CompletedText);
        OpenPanel(missionResultPanel, RewardCard.ModalOptions(MissionContinueButton, CloseResultPanel, MissionNothanksButton));
        // Set by a win of any kind, not only a race, and passed to the next offer choice.
        RaceMissionCompleted = true;
        popupShowTimer = 40f;
        var reward = RewardInFlight.Of(World);
        // Begun before either branch below, so the reward is open when its amount is drawn.
        reward.Begin(RewardSource.Mission);
        ResultCard?.Open();
        MissionSuccess = true;
        if (CountUpNumberMission.Instance is { } counter)
        {
            counter.TwoXPressed = false;
            counter.ShowRandomNumber();
        }
        else
        {
            // Without a counter to animate the number, the amount is drawn here, put on the card
            // and offered for doubling.
            ResultCard?.SetFigure(reward.Draw(RewardSource.Mission, World.Random));
            ResultCard?.ShowOffer();
        }

        Level?.DisableInputs();
        RebindOk();
        if (HasAds)
        {
            GameManager.Instance!.ShowMediumBanner();
        }
    }

    /// <summary>
    /// Only asks for the doubling; the reward changes when RewardTwoXSuccess is called back.
    /// </summary>
    public void _MissionTwoXButton() => RewardCard.RequestDouble(RewardTwoXSuccess);

    /// <summary>
    /// TryDouble comes last in the condition, so a report refused by the earlier checks leaves the
    /// reward untouched.
    /// </summary>
    public void RewardTwoXSuccess()
    {
        // An advert may report late: only a success panel still waiting for its doubling takes it.
        if (!MissionSuccess || missionResultPanel is not { ActiveSelf: true } || !RewardInFlight.Of(World).TryDouble(RewardSource.Mission))
        {
            return;
        }

        ResultCard?.TakeDoubled(CountUpNumberMission.Instance);
    }

    public void _MissionNothanksPress() => ResultCard?.Decline();

    /// <summary>
    /// The one place that ends a live mission, for wins and failures alike. Only an existing,
    /// hidden panel stops it; with no result card the rest still runs, so the mission cannot stay
    /// live for lack of one.
    /// </summary>
    public void CloseResultPanel()
    {
        // A second press of the same close (or a close with no result shown) pays nothing more.
        if (missionResultPanel is { ActiveSelf: false })
        {
            return;
        }

        ClosePanel(missionResultPanel);
        Time.TimeScale = 1f;
        HoldCar(0.01f, engineRunning: true);
        isMissionActive = false;
        // The wait for the next call starts from the closing of the card, not from the end of the
        // mission.
        popupTimer = 0f;
        ReleaseModal();
        World.Audio.ListenerPaused = false;
        if (!IsCareer)
        {
            Level?.GetOutBtn?.SetActive(true);
        }

        Level?.RampButton?.SetActive(true);
        ResultCard?.Close(CountUpNumberMission.Instance);
        // Paid on closing, which leaves the amount open to doubling for as long as the card is up.
        RewardInFlight.Of(World).Pay(RewardSource.Mission, Economy.instance);
        OnetimeRampMissionComplete = false;
        LogEvent(AnalyticsEvents.MissionFailed);
        if (HasAds)
        {
            GameManager.Instance!.HideMediumBanner();
        }

        if (MissionSuccess)
        {
            MissionSuccess = false;
            RateUsManager.instance?.ShowRateUs();
        }
    }

    private void SetResult(string text)
    {
        if (resultText != null)
        {
            resultText.Value = text;
        }
    }

    /// <summary>
    /// Removes before adding, so repeated results leave one close handler on the button; any other
    /// listener on it is lost too.
    /// </summary>
    private void RebindOk()
    {
        if (okButton == null)
        {
            return;
        }

        okButton.OnClick.RemoveAllListeners();
        okButton.OnClick.AddListener(CloseResultPanel);
    }
}
