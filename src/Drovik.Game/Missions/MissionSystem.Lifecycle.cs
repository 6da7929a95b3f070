/*
 * Wires the mission buttons once, then on each update either runs the live mission or counts
 * towards the next phone call. Both clocks stand still while a popup is up, the popup switch hides
 * missions or there is no live driven car. A running mission loses time before it is judged;
 * otherwise popupTimer climbs to popupShowTimer and ShowMissionPopup picks the offer.
 */
using Drovik.Game.Services;
using Drovik.Game.Shell.Rewards;

namespace Drovik.Game.Missions;

public sealed partial class MissionSystem
{
    protected override void OnFirstUpdate()
    {
        InitializeMissions();
        acceptButton?.OnClick.AddListener(AcceptMission);
        rejectButton?.OnClick.AddListener(RejectMission);
        okButton?.OnClick.AddListener(CloseResultPanel);
        missionPopupPanel?.SetActive(false);
        missionActivePanel?.SetActive(false);
        missionResultPanel?.SetActive(false);
        RestoreParkedCars();
    }

    public void InitializeMissions()
    {
        availableMissions = MissionCatalog.Build(SlotFree, CarDestinations, Checkpoints, CheckpointMissions, startLocations, RaceStartLocation);
    }

    /// <summary>
    /// An index past the array, or an empty entry, counts as free: with 3 slots, index 3 is free
    /// without reading a preference.
    /// </summary>
    private bool SlotFree(int index) =>
        index >= CarSlots.Length || CarSlots[index] == null || World.Prefs.GetInt(Shell.PrefKeys.Slot(CarSlots[index].id)) == 0;

    protected override void OnUpdate()
    {
        if (Level is { PopupOn: true } || RemoteSwitches.HideMissionPopup || DrivenCar == null)
        {
            return;
        }

        var delta = Time.DeltaTime;
        if (isMissionActive)
        {
            missionTimer -= delta;
            UpdateMissionUI();
            if (missionTimer <= 0f)
            {
                MissionFailed();
            }

            CheckMissionProgress();
            return;
        }

        // An accepted mission goes live only after the start's black screen; no call rings over it.
        if (MissionPopup || _start is { IsRunning: true })
        {
            return;
        }

        popupTimer += delta;
        if (popupTimer >= popupShowTimer)
        {
            Level?.DisableInputs();
            RingIn();
            // Raised before the choice is made, because ShowMissionPopup lowers it again when
            // there is nothing to offer.
            MissionPopup = true;
            ShowMissionPopup();
            popupTimer = 0f;
        }
    }
}
