using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Packages.RacePositions;
using Drovik.Packages.Traffic;
using Drovik.Packages.Vehicles;
using Drovik.Packages.Walker;

namespace Drovik.Game.Scenes.GamePlay;

/// <summary>
/// What the gameplay scene's builder made that no controller holds yet, on one object ("SceneContent"): the
/// mission and free-roam objects by the names of the fields that will hold them, pets and a few templates.
/// The controllers' own references (<see cref="LevelManager"/>, <see cref="ModeHandler"/>) are not repeated here.
/// </summary>
public sealed class GameplayContent : Component
{
    public GameplayMode Mode;

    // Templates.
    public Template[] DestroyedVehilces = Array.Empty<Template>();
    public Template? ballPrefab;
    public Template? arrowPrefab;

    // Traffic, pets and the phone's delivery points.
    public GameObject? TrafficVehicleContainer;
    public Template[] TrafficCars = Array.Empty<Template>();
    public GameObject?[] Animals = Array.Empty<GameObject?>();
    public GameObject?[] DummyAnimals = Array.Empty<GameObject?>();
    public Transform? CarSpawnPos;
    public Transform? RaycastPoint;

    // Places.
    public Transform? CareerStart;

    // Missions.
    public GameObject[] Checkpoints = Array.Empty<GameObject>();
    public GameObject[] CheckpointMissions = Array.Empty<GameObject>();
    public Transform[] startLocations = Array.Empty<Transform>();
    public GameObject[] CarDestinations = Array.Empty<GameObject>();
    public CarSlot[] CarSlots = Array.Empty<CarSlot>();
    public ParkingSpot[] ParkingSpots = Array.Empty<ParkingSpot>();
    public GameObject? SpeedCameras;
    public GameObject? RaceEndPoint;
    public Transform? RaceStartLocation;
    public Transform[] AiCarStartPositions = Array.Empty<Transform>();
    public AiCarController[] AiCars = Array.Empty<AiCarController>();
    public AiCar[] AiCarScripts = Array.Empty<AiCar>();
    public WaypointRoute? RaceRoute;
    public RaceRanking? Rps;
    public GameObject? DestinationArrows;
    public GameObject? DestructionParticles;

    // The free-roam world.
    public DummyCar[] VipCars = Array.Empty<DummyCar>();
    public GameObject[] MoneyPickups = Array.Empty<GameObject>();
    public GameObject[] Coins = Array.Empty<GameObject>();
    public Prop[] Props = Array.Empty<Prop>();
    public GameObject[] WaterVolumes = Array.Empty<GameObject>();
    public GameObject[] RampMissionTriggers = Array.Empty<GameObject>();
    public GameObject[] RaceNosTriggers = Array.Empty<GameObject>();

    /// <summary>The parked car the career starts in (CareerMode only).</summary>
    public DummyCar? CareerCar;

    /// <summary>The first checker of the walker's reset chain (open world only).</summary>
    public GameObject? WalkerResetChecker;

    /// <summary>The player's masked figure waiting by the career car (CareerMode only).</summary>
    public GameObject? CareerDriver;

    public Collider? FirstWater => WaterVolumes.Length > 0 ? WaterVolumes[0].GetComponent<Collider>() : null;
}
