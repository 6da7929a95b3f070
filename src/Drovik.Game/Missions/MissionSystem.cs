using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Guidance;
using Drovik.Game.Shell.Rewards;
using Drovik.Packages.RacePositions;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Missions;

/// <summary>
/// The gameplay scene's mission controller: offers missions as phone calls while the player drives, sets each
/// kind up, runs its clock, judges it and pays the result. Other parts read <see cref="isMissionActive"/> and
/// raise the one-shot signals (<see cref="Jumped"/>, <see cref="CarCollected"/>, <see cref="CheckpointPassed"/>,
/// <see cref="CarBlasted"/>, <see cref="RaceMissionEnd"/>), which are consumed here, one unit a frame.
/// Concerns live in partial files: the offer, progress, results, parking and collection, the race.
/// </summary>
public sealed partial class MissionSystem : Component
{
    public static MissionSystem? Instance => OneOfAKind.Get<MissionSystem>();

    // Offer popup.
    public GameObject? missionPopupPanel;
    public Text? missionDescriptionText;
    public Button? acceptButton;
    public Button? rejectButton;

    // Running mission display.
    public GameObject? missionActivePanel;
    public Text? objectiveText;
    public Text? timerText;
    public Text? ProgressText;

    // Result panel.
    public GameObject? missionResultPanel;
    public Button? okButton;
    public Text? resultText;
    public Text? MissionRewardText
    {
        get => ResultPanel.RewardText;
        set => ResultPanel.RewardText = value;
    }

    public GameObject? MissionTwoXButton
    {
        get => ResultPanel.TwoXButton;
        set => ResultPanel.TwoXButton = value;
    }

    public GameObject? MissionNothanksButton
    {
        get => ResultPanel.NothanksButton;
        set => ResultPanel.NothanksButton = value;
    }

    public GameObject? MissionContinueButton
    {
        get => ResultPanel.ContinueButton;
        set => ResultPanel.ContinueButton = value;
    }

    public GameObject? MissionRewardTakenText
    {
        get => ResultPanel.RewardTakenText;
        set => ResultPanel.RewardTakenText = value;
    }

    public Image? MissionRewardTwoXTimerFill
    {
        get => ResultPanel.TwoXTimerFill;
        set => ResultPanel.TwoXTimerFill = value;
    }

    // Parking result popup, shared by every bay.
    public GameObject? ParkingMissionResultPopup;
    public Text? ParkingRewardText
    {
        get => ParkingPanel.RewardText;
        set => ParkingPanel.RewardText = value;
    }

    public GameObject? ParkingTwoXButton
    {
        get => ParkingPanel.TwoXButton;
        set => ParkingPanel.TwoXButton = value;
    }

    public GameObject? ParkingNothanksButton
    {
        get => ParkingPanel.NothanksButton;
        set => ParkingPanel.NothanksButton = value;
    }

    public GameObject? ParkingContinueButton
    {
        get => ParkingPanel.ContinueButton;
        set => ParkingPanel.ContinueButton = value;
    }

    public GameObject? ParkingRewardTakenText
    {
        get => ParkingPanel.RewardTakenText;
        set => ParkingPanel.RewardTakenText = value;
    }

    public Image? ParkingRewardTwoXTimerFill
    {
        get => ParkingPanel.TwoXTimerFill;
        set => ParkingPanel.TwoXTimerFill = value;
    }
    public Button? ParkingokButton;

    // Kind set-up.
    public GameObject[] Checkpoints = Array.Empty<GameObject>();
    public GameObject[] CheckpointMissions = Array.Empty<GameObject>();
    public Transform[] startLocations = Array.Empty<Transform>();
    public GameObject[] CarDestinations = Array.Empty<GameObject>();
    public CarSlot[] CarSlots = Array.Empty<CarSlot>();

    // Race.
    public GameObject? RaceEndPoint;
    public Transform[] AiCarStartPositions = Array.Empty<Transform>();
    public AiCarController[] AiCars = Array.Empty<AiCarController>();
    public Transform? RaceStartLocation;
    public RectTransform[] CarUiPanels = Array.Empty<RectTransform>();
    public AiCar[] AiCarScripts = Array.Empty<AiCar>();
    public TimelinePlayer? RaceCutscene;
    public RaceRanking? Rps;
    public GameObject? RaceEndBlackPanel;
    public GameObject? DestinationArrows;

    /// <summary>The route line of a car collection.</summary>
    public PathDrawer? path;
    public GameObject? SpeedCameras;
    public GameObject? TrafficVehicleContainer;

    /// <summary>Seconds between offers; set by the scene, 40 after the first success.</summary>
    public float popupShowTimer = 30f;

    // Runtime state.
    public List<Mission> availableMissions = new();
    public Mission? currentMission;
    public float popupTimer;
    public float missionTimer;
    public bool isMissionActive;
    public MissionType? lastMissionType;
    public int currentObjectiveCount;
    public bool MissionPopup;

    // One-shot progress signals, raised by the world and consumed by the progress check.
    public bool Jumped;
    public bool CarCollected;
    public bool CheckpointPassed;
    public bool CarBlasted;

    /// <summary>A destruction mission runs (kills then count).</summary>
    public bool DestroyMission;

    public bool RaceMissionEnd;
    public bool RacePointTriggered;

    /// <summary>Set on every success; until then offers take the last candidate.</summary>
    public bool RaceMissionCompleted;

    public List<GameObject> CurrentCheckpoints = new();
    public GameObject? SpawnedDummy;
    public List<CarSlot> AvailableSlot = new();
    public GameObject? CurrentSlot;
    public bool PlayerPickedCar;
    public bool OnetimeRampMissionComplete;
    public bool MissionSuccess;
    /// <summary>The result card's coins (the world's reward in flight); 0 once paid.</summary>
    public int MissionRewardAmount => RewardInFlight.Of(World).AmountFor(RewardSource.Mission);

    public int ParkingRewardAmount => RewardInFlight.Of(World).AmountFor(RewardSource.Parking);

    protected override void OnCreated()
    {
        // The first controller keeps the slot; a later one stays but does not replace it.
        if (World.Singletons.Get<MissionSystem>() is null)
        {
            World.Singletons.Set(this);
            var cards = RewardCards.Of(World);
            cards.Register(RewardSource.Mission, () => ResultPanel);
            cards.Register(RewardSource.Parking, () => ParkingPanel);
        }
    }
}
