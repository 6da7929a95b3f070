/*
 * Shows the running mission's clock and count, and decides when it is won. The update loop calls
 * UpdateMissionUI and then CheckMissionProgress, which either polls the car's speed or consumes a
 * signal flag raised elsewhere. Meeting the goal hands over to MissionCompleted; running out of
 * time is handled by the update loop, not here.
 */
using Drovik.Engine.Core;
using Drovik.Game.Shell;

namespace Drovik.Game.Missions;

/// <summary>The clock and progress lines, and judging the running mission by its kind.</summary>
public sealed partial class MissionSystem
{
    /// <summary>
    /// Last values written to the texts; -1 means nothing has been written yet, which forces the
    /// first write.
    /// </summary>
    private int _shownSeconds = -1;
    private int _shownProgress = -1;
    private Engine.Timing.SequenceHandle? _start;

    /// <summary>
    /// Safe to call repeatedly: each text is rewritten only when its whole value differs from the
    /// one last shown. A null progress line leaves both the text and _shownProgress as they were.
    /// </summary>
    public void UpdateMissionUI()
    {
        // Texts change at most once a second (clock) or once a unit (progress), so no per-frame strings.
        var seconds = MissionTimerText.ShownSeconds(missionTimer);
        if (seconds != _shownSeconds && timerText != null)
        {
            _shownSeconds = seconds;
            timerText.Value = MissionTimerText.FormatWhole(seconds);
        }

        if (currentMission is { } mission && currentObjectiveCount != _shownProgress && ProgressText != null
            && MissionTexts.Progress(mission.type, currentObjectiveCount) is { } line)
        {
            _shownProgress = currentObjectiveCount;
            ProgressText.Value = line;
        }
    }

    /// <summary>
    /// Judges by the current mission's kind alone, so a signal belonging to another kind is left
    /// untouched. Since each signal is a bool, two jumps raised between checks count as one.
    /// </summary>
    public void CheckMissionProgress()
    {
        if (currentMission is not { } mission)
        {
            return;
        }

        bool met;
        switch (mission.type)
        {
            case MissionType.SpeedCheck:
                if (MissionJudge.SpeedReached(DrivenCar?.SpeedKmh, mission.targetSpeed))
                {
                    MissionCompleted();
                    LogEvent(AnalyticsEvents.SpeedMissionSuccess);
                }

                break;
            case MissionType.StuntJump:
                // Consume receives the flag and the count by reference; met matters only when it
                // returns true.
                if (MissionJudge.Consume(ref Jumped, ref currentObjectiveCount, mission.objectiveCount, out met))
                {
                    // The update loop refreshed the texts before this check, so the new count is
                    // written now, ahead of any win.
                    UpdateMissionUI();
                    if (met)
                    {
                        MissionCompleted();
                        LogEvent(AnalyticsEvents.JumpMissionSuccess);
                    }
                }

                break;
            case MissionType.CarsCollection:
                if (CarCollected)
                {
                    CarCollected = false;
                    MissionCompleted();
                    LogEvent(AnalyticsEvents.CarCollectionMissionSuccess);
                }

                break;
            case MissionType.CarsBlast:
                if (MissionJudge.Consume(ref CarBlasted, ref currentObjectiveCount, mission.objectiveCount, out met))
                {
                    UpdateMissionUI();
                    if (met)
                    {
                        MissionCompleted();
                        // Stops further kills from counting once the goal is met.
                        DestroyMission = false;
                        LogEvent(AnalyticsEvents.CarDestuructionMissionSuccess);
                    }
                }

                break;
            case MissionType.Checkpoints:
                if (MissionJudge.Consume(ref CheckpointPassed, ref currentObjectiveCount, mission.objectiveCount, out met))
                {
                    UpdateMissionUI();
                    if (met)
                    {
                        mission.CheckpointMission?.SetActive(false);
                        MissionCompleted();
                        LogEvent(AnalyticsEvents.CheckpointMissionSuccess);
                    }
                }

                break;
            case MissionType.Race:
                // Raised by _RaceEndDelay after its wait, and only when the player's car reached
                // the finish. Clearing it here makes the win fire once, and the black panel shown
                // by that sequence is taken down.
                if (RaceMissionEnd)
                {
                    RaceMissionEnd = false;
                    RaceEndBlackPanel?.SetActive(false);
                    MissionCompleted();
                    LogEvent(AnalyticsEvents.RaceMissionSuccess);
                }

                break;
        }
    }
}
