/*
 * Takes a mission from ringing phone to live play. ShowMissionPopup or OfferMission hands a
 * mission to Present, which stores it in currentMission and opens the slow-motion call panel.
 * RejectMission ends the call and restarts the wait, while AcceptMission sets up the mission's
 * kind and starts the _StartDelay sequence. MissionPopup marks a call waiting for its answer, and
 * isMissionActive rises only halfway through the black screen, so the update loop neither counts
 * down nor judges before then.
 */
using System.Collections;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;
using Drovik.Game.Play;
using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Missions;

/// <summary>The offer as a phone call, accepting or declining it, and the black-screen start.</summary>
public sealed partial class MissionSystem
{
    /// <summary>Each half of the black-screen start: before the mission goes live, and after.</summary>
    public const float StartStepSeconds = 1f;

    /// <summary>The progress shown on the start's black screen; a fresh copy per start, as it runs once.</summary>
    public Template? StartProgressTemplate;

    /// <summary>
    /// The copy of the template now under the black screen; null outside a start, or when there is
    /// no template or screen.
    /// </summary>
    private GameObject? _startProgress;

    /// <summary>
    /// Time scale for the moment a mission ends, used by MissionFailed and _winDelay. At 0.05, two
    /// real seconds advance game time by only 0.1 s, so waits meant for the player must use real
    /// seconds.
    /// </summary>
    private const float SlowMotion = 0.05f;

    /// <summary>
    /// Expects the caller to have rung in and raised MissionPopup. The choice depends on the last
    /// accepted kind and on whether any mission has been won yet; a null choice undoes the ring and
    /// the flag.
    /// </summary>
    public void ShowMissionPopup()
    {
        var chosen = MissionOfferChoice.Choose(availableMissions, lastMissionType, RaceMissionCompleted, World.Random);
        if (chosen == null)
        {
            // Nothing left to offer: the call does not ring through.
            MissionPopup = false;
            RingOut();
            return;
        }

        Present(chosen);
    }

    /// <summary>
    /// Shared by the timed offer and OfferMission. currentMission is set here, before the player
    /// answers, so it alone does not mean that a mission was accepted.
    /// </summary>
    private void Present(Mission chosen)
    {
        currentMission = chosen;
        if (missionDescriptionText != null)
        {
            missionDescriptionText.Value = chosen.description;
        }

        OpenPanel(missionPopupPanel, new PanelOptions
        {
            TimeScale = PanelOptions.SlowMotion,
            Modal = true,
            PauseAudio = true,
            KeepPlaying = CallSounds(),
            Click = false,
            OnBack = RejectMission,
        });
        if (DrivenCar != null)
        {
            Level?.NosOff();
        }

        LogEvent(AnalyticsEvents.MissionPopupOn);
    }

    /// <summary>
    /// Development and automation: the phone rings now with catalogue entry <paramref name="index"/>, as an offer
    /// would (ignored while a mission, an offer or a modal panel is up, or on foot).
    /// </summary>
    public void OfferMission(int index)
    {
        // Valid indexes run from 0 to Count - 1: with 5 missions, 4 rings and 5 is ignored.
        if (isMissionActive || MissionPopup || Level is { PopupOn: true } || DrivenCar == null || index < 0 || index >= availableMissions.Count)
        {
            return;
        }

        Level?.DisableInputs();
        RingIn();
        MissionPopup = true;
        // Restarts the wait, so a timed offer does not follow straight after this one.
        popupTimer = 0f;
        Present(availableMissions[index]);
    }

    /// <summary>
    /// Needs a pending call with a mission behind it; a second press finds MissionPopup already
    /// false and does nothing. The mission is not live when this returns: _StartDelay raises
    /// isMissionActive one step later.
    /// </summary>
    public void AcceptMission()
    {
        if (!MissionPopup || currentMission is not { } mission)
        {
            return;
        }

        ClosePanel(missionPopupPanel);
        Time.TimeScale = 1f;
        currentObjectiveCount = 0;
        // Must precede SetUpKind, which builds the objective text from missionTimer.
        missionTimer = mission.duration;
        missionActivePanel?.SetActive(true);
        if (!IsCareer)
        {
            Level?.GetinBtn?.SetActive(false);
            Level?.GetOutBtn?.SetActive(false);
        }

        Level?.GetinBtnRCC?.SetActive(false);
        Level?.RampButton?.SetActive(false);
        LogEvent(AnalyticsEvents.MissionAccept);
        SetUpKind(mission);

        popupTimer = 0f;
        // The handle is kept because the update loop checks IsRunning to hold back new calls until
        // the black screen is over.
        _start = StartSequence(_StartDelay());
        UpdateMissionUI();
        // Recorded on acceptance only, so a declined mission does not count as the last kind when
        // the next offer is chosen.
        lastMissionType = mission.type;
        MissionPopup = false;
        RingOut();
        if (GameManager.Instance != null && RemoteSwitches.MissionPassAd)
        {
            GameManager.Instance.ShowInterstetial();
        }
    }

    /// <summary>
    /// Serves both the reject button and the panel's back action; the MissionPopup check lets just
    /// one of them end the call. currentMission keeps the declined mission, which AcceptMission
    /// cannot start while the flag is down.
    /// </summary>
    public void RejectMission()
    {
        if (!MissionPopup)
        {
            return;
        }

        ClosePanel(missionPopupPanel);
        Time.TimeScale = 1f;
        popupTimer = 0f;
        MissionPopup = false;
        RingOut();
        if (GameManager.Instance is { } manager)
        {
            if (RemoteSwitches.MissionDeclineAd)
            {
                manager.ShowInterstetial();
            }

            GameManager.LogEvent(AnalyticsEvents.MissionDeny);
        }

        RateUsManager.instance?.ShowRateUs();
    }

    /// <summary>
    /// Prepares what each kind needs before the screen clears. Only jumps, blasts and checkpoints
    /// count units, so the other kinds hide the progress line. Placing the car waits for
    /// _StartDelay, when the screen is black.
    /// </summary>
    private void SetUpKind(Mission mission)
    {
        SetObjective(MissionTexts.Objective(mission, missionTimer));
        switch (mission.type)
        {
            case MissionType.SpeedCheck:
                HideProgress();
                LogEvent(AnalyticsEvents.SpeedMissionStart);
                break;
            case MissionType.StuntJump:
                ShowProgress(mission.type);
                LogEvent(AnalyticsEvents.JumpMissionStart);
                break;
            case MissionType.CarsCollection:
                HideProgress();
                SetUpCollection(mission);
                LogEvent(AnalyticsEvents.CarCollectionMissionStart);
                break;
            case MissionType.CarsBlast:
                ShowProgress(mission.type);
                DestroyMission = true;
                LogEvent(AnalyticsEvents.CarDestroyMissionStart);
                break;
            case MissionType.Checkpoints:
                ShowProgress(mission.type);
                ArmCourse(mission);
                LogEvent(AnalyticsEvents.ChcekpointMissionStart);
                break;
            case MissionType.Race:
                HideProgress();
                LogEvent(AnalyticsEvents.RaceMissionStart);
                break;
        }
    }

    private void SetObjective(string text)
    {
        if (objectiveText != null)
        {
            objectiveText.Value = text;
        }
    }

    private void HideProgress()
    {
        if (ProgressText == null)
        {
            return;
        }

        ProgressText.Value = string.Empty;
        ProgressText.GameObject.SetActive(false);
    }

    /// <summary>
    /// Leaves _shownProgress at 0 once the zero line is written, so UpdateMissionUI does not write
    /// it again. Without a text it stays at -1, meaning nothing has been shown.
    /// </summary>
    private void ShowProgress(MissionType kind)
    {
        _shownProgress = -1;
        if (ProgressText == null)
        {
            return;
        }

        ProgressText.GameObject.SetActive(true);
        ProgressText.Value = MissionTexts.Progress(kind, 0) ?? string.Empty;
        _shownProgress = 0;
    }

    /// <summary>
    /// Rebuilds CurrentCheckpoints in child order and opens only the first gate: three holders
    /// become on, off, off. A mission without a CheckpointParent leaves the list empty.
    /// </summary>
    private void ArmCourse(Mission mission)
    {
        CurrentCheckpoints.Clear();
        mission.CheckpointParent?.SetActive(true);
        mission.CheckpointMission?.SetActive(true);
        if (mission.CheckpointParent is not { } parent)
        {
            return;
        }

        var holders = parent.Transform.Children;
        for (var i = 0; i < holders.Count; i++)
        {
            // Every holder starts hidden so a course played before starts again from its first gate.
            holders[i].GameObject.SetActive(i == 0);
            CurrentCheckpoints.Add(holders[i].GameObject);
        }
    }

    /// <summary>One second of black screen, the mission goes live and the car is placed, another second.</summary>
    public IEnumerator _StartDelay()
    {
        // High drag holds the car during the first step; the low value further down lets it roll
        // again before the screen clears.
        SetCarDrag(200f);
        Level?.BlackScreen?.SetActive(true);
        ShowStartProgress();
        yield return Wait.Seconds(StartStepSeconds);

        // From here the update loop runs the clock, so the mission's time already counts during
        // the second black step.
        isMissionActive = true;
        // Speed, collection and blast missions start where the car stands. If the driven car is
        // gone by now, placement and race set-up are skipped, yet the mission still goes live.
        if (currentMission is { } mission && DrivenCar != null)
        {
            switch (mission.type)
            {
                case MissionType.Checkpoints:
                    PlaceCar(mission.StartLocation);
                    break;
                case MissionType.StuntJump:
                    PlaceCar(Level?.CarJumpSpawnPos);
                    break;
                case MissionType.Race:
                    PlaceCar(mission.StartLocation);
                    // Runs after the placement so that the ranking is reset with the player's car
                    // already on the grid.
                    StartRace();
                    break;
            }
        }

        // Only an empty counter is topped up: 0 becomes 1, while 3 stays 3.
        if (Level is { NosCounter: 0 } level)
        {
            level.NosCounter = 1;
            level.CarNosAdText?.SetActive(false);
            if (level.CarNosCounterText != null)
            {
                level.CarNosCounterText.Value = "1";
                level.CarNosCounterText.GameObject.SetActive(true);
            }
        }

        SetCarDrag(0.01f);
        yield return Wait.Seconds(StartStepSeconds);
        Level?.BlackScreen?.SetActive(false);
        _startProgress?.Destroy();
        _startProgress = null;
    }

    private void ShowStartProgress()
    {
        // Clears a copy left by a start that did not reach its end, so two never stack on the
        // screen.
        _startProgress?.Destroy();
        _startProgress = StartProgressTemplate != null && Level?.BlackScreen is { } screen
            ? World.Instantiate(StartProgressTemplate, screen.Transform)
            : null;
    }
}
