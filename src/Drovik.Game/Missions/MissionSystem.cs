using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Guidance;
using Drovik.Game.Play;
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

    /// <summary>The mission result card; the fields below are views of it.</summary>
    public RewardCard? ResultCard { get; set; }
    public GameObject? missionResultPanel => ResultCard?.Root;
    public Button? okButton => ResultCard?.ContinueButton;
    public Text? resultText => ResultCard?.Title;
    public Text? MissionRewardText => ResultCard?.RewardText;
    public GameObject? MissionTwoXButton => ResultCard?.TwoXButton.GameObject;
    public GameObject? MissionNothanksButton => ResultCard?.NothanksButton.GameObject;
    public GameObject? MissionContinueButton => ResultCard?.ContinueButton.GameObject;
    public GameObject? MissionRewardTakenText => ResultCard?.RewardTakenText;
    public Image? MissionRewardTwoXTimerFill => ResultCard?.TwoXTimerFill;

    /// <summary>The parking result card, shared by every bay; the fields below are views of it.</summary>
    public RewardCard? ParkingCard { get; set; }
    public GameObject? ParkingMissionResultPopup => ParkingCard?.Root;
    public Text? ParkingRewardText => ParkingCard?.RewardText;
    public GameObject? ParkingTwoXButton => ParkingCard?.TwoXButton.GameObject;
    public GameObject? ParkingNothanksButton => ParkingCard?.NothanksButton.GameObject;
    public GameObject? ParkingContinueButton => ParkingCard?.ContinueButton.GameObject;
    public GameObject? ParkingRewardTakenText => ParkingCard?.RewardTakenText;
    public Image? ParkingRewardTwoXTimerFill => ParkingCard?.TwoXTimerFill;
    public Button? ParkingokButton => ParkingCard?.ContinueButton;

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
            MissionLink.Register(World, MissionHooks.Shared);
            var cards = RewardCards.Of(World);
            _resultCardLookup = () => ResultCard;
            _parkingCardLookup = () => ParkingCard;
            cards.Register(RewardSource.Mission, _resultCardLookup);
            cards.Register(RewardSource.Parking, _parkingCardLookup);
        }
    }

    private Func<RewardCard?>? _resultCardLookup;
    private Func<RewardCard?>? _parkingCardLookup;

    protected override void OnDestroyed()
    {
        if (_resultCardLookup != null)
        {
            var cards = RewardCards.Of(World);
            cards.Unregister(RewardSource.Mission, _resultCardLookup);
            cards.Unregister(RewardSource.Parking, _parkingCardLookup!);
        }
    }
}
