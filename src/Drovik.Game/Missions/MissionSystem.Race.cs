/*
 * Runs a race from grid to finish. StartRace, called under the start's black screen, places and
 * ranks the cars and starts the intro, in which the player's car follows a computer car's route.
 * EndRaceCutscene gives the screen back and raises the opponents to race speed. RaceEnd marks the
 * finish and starts _RaceEndDelay, which clears the race away and raises RaceMissionEnd for the
 * progress check. Failed missions of every kind run that same sequence without the finish mark.
 */
using System.Collections;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;
using Drovik.Engine.Tweening;
using Drovik.Game.Play;

namespace Drovik.Game.Missions;

/// <summary>The race: grid, intro with the car driving itself, racing, the finish and the end sequence.</summary>
public sealed partial class MissionSystem
{
    /// <summary>
    /// Real seconds, unaffected by the slow motion of a failed mission.
    /// </summary>
    public const float RaceEndSeconds = 2.5f;
    /// <summary>
    /// Scale of the car's UI panels during the intro; EndRaceCutscene returns them to 1.
    /// </summary>
    public const float CutsceneUiScale = 8f;

    /// <summary>
    /// Looked up afresh on each read, so it follows a change of car; null on foot or when the car
    /// has no PlayerCar.
    /// </summary>
    private static PlayerCar? DrivenPlayerCar => DrivenCar?.GetComponent<PlayerCar>();

    /// <summary>The intro's own camera, which holds the screen while the intro plays.</summary>
    private GameObject? RaceCutsceneCamera => RaceCutscene?.GetComponent<Cutscene>()?.LastCamera;

    /// <summary>The race part of the start transition (the car is already on the grid).</summary>
    private void StartRace()
    {
        AiCarPositionsSet();
        RankRacers();
        // This call sets the opponents' slow start speed but also hides the markers, so
        // ShowRaceDisplay must come after it to show them again.
        ShowAiCarPosMarkers(false);
        ShowRaceDisplay(true);
        RaceCutscene = DrivenPlayerCar?.RaceCutscene;
        RaceCutscene?.GameObject.SetActive(true);
        // Needs RaceCutscene assigned first, as the camera is read from it; EndRaceCutscene
        // releases the same camera.
        Level?.HoldScreen(RaceCutsceneCamera);
        RaceEndPoint?.SetActive(true);
        startRaceCutscene();
    }

    /// <summary>The ranking follows the driven car (entry 0) and the computer cars; the car's display reads it.</summary>
    private void RankRacers()
    {
        if (Rps == null)
        {
            return;
        }

        Rps.SetRacer(0, DrivenCar?.Transform);
        for (var i = 0; i < AiCars.Length; i++)
        {
            // Shifted by one because entry 0 is the player: two computer cars take entries 1 and
            // 2.
            Rps.SetRacer(i + 1, AiCars[i].Transform);
        }

        Rps.ResetProgress();
        if (DrivenPlayerCar?.RacePositions?.GetComponent<Packages.RacePositions.RacePositionDisplay>() is { } display)
        {
            display.Ranking = Rps;
            display.RacerIndex = 0;
        }
    }

    /// <summary>
    /// Pairs cars with grid places by index and stops at the shorter array: with 4 cars and 3
    /// places, the fourth is neither moved nor switched on.
    /// </summary>
    public void AiCarPositionsSet()
    {
        for (var i = 0; i < AiCars.Length && i < AiCarStartPositions.Length; i++)
        {
            var car = AiCars[i];
            var start = AiCarStartPositions[i];
            car.GameObject.SetActive(true);
            if (car.Car?.Body is { } body)
            {
                body.Position = start.Position;
                body.Rotation = start.Rotation;
                // Drops any motion left from an earlier race, which would otherwise carry the car
                // off its grid place.
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }

            car.Transform.SetPositionAndRotation(start.Position, start.Rotation);
        }
    }

    /// <summary>
    /// Switches more than markers: true also gives each opponent its RaceSpeed and false its
    /// StartSpeed, matching AiCars and AiCarScripts by index. Use ShowRaceDisplay to change the
    /// display alone.
    /// </summary>
    public void ShowAiCarPosMarkers(bool show)
    {
        foreach (var script in AiCarScripts)
        {
            script.PosMarker?.SetActive(show);
        }

        for (var i = 0; i < AiCars.Length && i < AiCarScripts.Length; i++)
        {
            AiCars[i].MaxSpeedKmh = show ? AiCarScripts[i].RaceSpeed : AiCarScripts[i].StartSpeed;
        }

        DrivenPlayerCar?.RacePositions?.SetActive(show);
    }

    /// <summary>The opponents' markers and the live position, shown from the grid on so the player sees the
    /// field before the start.</summary>
    private void ShowRaceDisplay(bool show)
    {
        foreach (var script in AiCarScripts)
        {
            script.PosMarker?.SetActive(show);
        }

        DrivenPlayerCar?.RacePositions?.SetActive(show);
    }

    public void ScaleUI(float scale)
    {
        foreach (var panel in CarUiPanels)
        {
            if (panel != null)
            {
                // A half-second tween may still be running when the next scale is asked for; both
                // would drive the same panel.
                World.Tweens.KillTweensOf(panel.Transform);
                panel.Transform.TweenScale(scale, 0.5f);
            }
        }
    }

    /// <summary>
    /// Hands the player's car to the intro by lending it the first opponent's route, or null when
    /// there are no opponents. Traffic and speed cameras go off here and return in _RaceEndDelay.
    /// </summary>
    public void startRaceCutscene()
    {
        if (DrivenPlayerCar is { } playerCar)
        {
            playerCar.CutsceneRoute = AiCars.Length > 0 ? AiCars[0].Route : null;
            playerCar.PlayCutscene = true;
        }

        Level?.DisableInputs();
        ScaleUI(CutsceneUiScale);
        AiCarsScriptActive(true);
        RaceCutscene?.Play();
        DestinationArrows?.SetActive(true);
        SpeedCameras?.SetActive(false);
        TrafficVehicleContainer?.SetActive(false);
    }

    public void EndRaceCutscene()
    {
        if (DrivenPlayerCar is { } playerCar)
        {
            playerCar.PlayCutscene = false;
        }

        Level?.ReleaseScreen(RaceCutsceneCamera);
        ShowAiCarPosMarkers(true);
        ScaleUI(1f);
        if (RaceCutscene != null)
        {
            RaceCutscene.Stop();
            RaceCutscene.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Switching off also rewinds the route, so the next race starts from waypoint 0.
    /// </summary>
    public void AiCarsScriptActive(bool active)
    {
        foreach (var ai in AiCars)
        {
            ai.Enabled = active;
            if (!active)
            {
                ai.CurrentWaypointIndex = 0;
            }
        }
    }

    /// <summary>The player's car crossed the finish first.</summary>
    public void RaceEnd()
    {
        // Must be set before the sequence starts, since the sequence tells a finish from a failure
        // by it.
        RacePointTriggered = true;
        StartSequence(_RaceEndDelay());
    }

    /// <summary>The finish (and every failure): 2.5 s of the end camera, then the town is put back.</summary>
    public IEnumerator _RaceEndDelay()
    {
        RaceEndPoint?.SetActive(false);
        AiCarsScriptActive(false);
        foreach (var ai in AiCars)
        {
            ai.GameObject.SetActive(false);
        }

        if (RacePointTriggered)
        {
            RaceEndBlackPanel?.SetActive(true);
        }

        // Kept across the wait so that the camera released is the one held, even if the driven car
        // changes meanwhile.
        var playerCar = DrivenPlayerCar;
        Level?.HoldScreen(playerCar?.RaceEndCamera);
        playerCar?.RacePositions?.SetActive(false);
        // MissionFailed slows time to 0.05, where 2.5 scaled seconds would last 50 real ones.
        yield return Wait.RealSeconds(RaceEndSeconds);

        DestinationArrows?.SetActive(false);
        Level?.ReleaseScreen(playerCar?.RaceEndCamera);
        if (RacePointTriggered)
        {
            // Picked up by CheckMissionProgress, which then completes the mission.
            RaceMissionEnd = true;
        }

        RacePointTriggered = false;
        SpeedCameras?.SetActive(true);
        TrafficVehicleContainer?.SetActive(true);
    }
}
