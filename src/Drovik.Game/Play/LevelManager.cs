using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Engine.Tweening;
using Drovik.Engine.UI;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Game.Shell.Rewards;
using Drovik.Packages.Traffic;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Play;

/// <summary>
/// The gameplay scene's controller: the scene's shared references and flags, the memory tier, the parked cars,
/// the intro, and the per-frame fuel, nitro and speed-gauge work. Split by concern: the intro in
/// <c>LevelManager.Cutscene.cs</c>, nitro, fuel and damage in <c>LevelManager.Resources.cs</c>, the car reset
/// and the wasted sequence in <c>LevelManager.Reset.cs</c>, what shows with the play mode in
/// <c>LevelManager.Mode.cs</c>. Every reference is set by the scene's builder.
/// </summary>
public sealed partial class LevelManager : Component, IPlayView
{
    public static LevelManager? instance => OneOfAKind.Get<LevelManager>();

    public GameObject? Env;
    public GameObject? trafic;
    public GameObject? _carCamera;
    public GameObject? PauseScreen;
    public GameObject? MoneyAnim;
    public GameObject? MoneyParticleCar;
    public GameObject? nosParticlesCar;
    public Image? NosFill;
    public int CarNumber1;
    public GameObject? VehicleUIComponents;
    public GameObject? GameObjectivePanel;
    public GameObject? Tavin;
    public GameObject? tavinCamera;
    public Canvas? tavinUi;
    public ChaseCamera? car_camera;
    public GameObject? carController;
    public Template[] cars = Array.Empty<Template>();
    public Template[] dummyCars = Array.Empty<Template>();
    public Template[] FreedummyCars = Array.Empty<Template>();
    public Transform[] dummyCarMarker = Array.Empty<Transform>();
    public DummyCar? dummyCar;
    public DummyCar? dummyCarRCC;
    public GameObject? speedCheckObject;
    public Text? speedCheckText;
    public GameObject? GetinBtn;
    public Sprite? GetinCarPng;
    public GameObject? GetinBtnRCC;
    public Sprite? carSwitchPng;
    public GameObject? GetOutBtn;
    public Sprite? GetOutCarPng;
    public Camera? StriderCamera;
    public Camera? RccCamera;
    public GameObject? Dog;

    // Fuel and damage display (LevelManager.Resources.cs).
    public Image? FuelBar;
    public GameObject? FuelWarning;
    public bool onetimefuelwarning;
    public GameObject? ContinueFuel;
    public Image? FuelFillPng;
    public WarningBlink? lowFuelAnim;
    public bool onetimeFuelAnimPlay;
    public Image? DamageBar;
    public GameObject? DamageWarning;
    public bool onetimeDamageWarning;
    public GameObject? ContinueDamage;
    public Image? DamageFillPng;
    public WarningBlink? lowDamageAnim;
    public bool onetimeDamageAnimPlay;
    public Sprite? LowDamagePngCar;

    // Refill popups.
    public GameObject? AdPannel;
    public GameObject? AdPopupFuel;
    public GameObject? AdPopupDamage;
    public GameObject? AdNotready;
    public bool rewardBool;

    // Wasted screen (LevelManager.Reset.cs).
    public GameObject? WastedPanelPlayer;
    public GameObject? WastedPanelCar;
    public Camera? WastedCameraPlayer;
    public Camera? WastedCameraCar;

    public GameObject? BlackScreen;
    public Transform? CarJumpSpawnPos;
    public bool OnetimeJump;
    public Image? SpeedFill;
    public float fillSpeed;
    public GameObject? Cutscene;
    public bool onetimeNosReset;
    public Button? CarResetBtn;
    public bool AllowReset;
    public int ResetCounter;
    public TrafficSpawner? Spawner;
    public int NosCounter = 2;
    public Text? CarNosCounterText;
    public GameObject? CarNosAdText;
    public bool onetimeStuntNos;
    public Tween? DistanceTween;
    public Tween? HeightTween;

    // Ramp and jump controls.
    public GameObject? InstantiatedRamp;
    public GameObject? RampButton;
    public float RampResetTimer = 10f;
    public bool AllowRampButton;
    public int RampAdCounter = 2;
    public GameObject? CarRampPng;
    public Text? RampCounterText;
    public GameObject? RampCounterAD;
    public GameObject? RampRemaining;
    public GameObject? JumpButton;

    public CarButton[] RccBtns = Array.Empty<CarButton>();
    public bool onetimeRewardAd;

    /// <summary>Extra parked cars are drawn from the first ten car indices only.</summary>
    public const int ExtraCarChoices = 10;

    public const int PickupCoins = 50;

    private PlayState? _state;

    /// <summary>The scene's play state: the modal state and walking or driving, each with one writer.</summary>
    public PlayState State => _state ??= new PlayState(PanelStack.Of(World));

    /// <summary>A modal panel is open; the panel stack is its only writer.</summary>
    public bool PopupOn => State.PopupOn;

    /// <summary>The driven car; null on foot.</summary>
    public CarController? activeCar => State.DrivenCar;

    public bool CarEnter => State.IsDriving;

    CarController? IPlayView.DrivenCar => activeCar;

    bool IPlayView.CutsceneShowing => Cutscene.Exists() && Cutscene!.ActiveInHierarchy;

    bool IPlayView.ObjectiveShowing => GameObjectivePanel.Exists() && GameObjectivePanel!.ActiveInHierarchy;

    public GameObject? WastedPanel => State.IsDriving ? WastedPanelCar : WastedPanelPlayer;

    public Camera? WastedCamera => State.IsDriving ? WastedCameraCar : WastedCameraPlayer;

    /// <summary>The coin sparkle; the walker has none of its own, so it is the car camera's on foot too.</summary>
    public GameObject? MoneyParticle => MoneyParticleCar;

    public GameObject? nosParticles => nosParticlesCar;

    /// <summary>The tier picked at start-up from the device's memory.</summary>
    public MemoryTier Tier { get; private set; }

    private bool InCareer => World.Scenes.ActiveName == Scenes.CareerMode;

    private static readonly SceneNames Scenes = new();

    protected override void OnCreated()
    {
        if (!OneOfAKind.Claim(this))
        {
            return;
        }

        PlayView.Register(World, this);
        State.ModeChanged += FollowMode;
        _speedCardLookup = () => SpeedCard;
        RewardCards.Of(World).Register(RewardSource.SpeedCamera, _speedCardLookup);
        Env?.SetActive(true);
        var buttons = CarButtonRegistry.Of(World);
        foreach (var name in BrakeButtonNames)
        {
            buttons.OnPress(name, BrakePressed);
            buttons.OnRelease(name, BrakeReleased);
        }
    }

    protected override void OnDestroyed()
    {
        PlayView.Unregister(World, this);
        if (_speedCardLookup != null)
        {
            RewardCards.Of(World).Unregister(RewardSource.SpeedCamera, _speedCardLookup);
        }

        var buttons = CarButtonRegistry.Of(World);
        foreach (var name in BrakeButtonNames)
        {
            buttons.RemovePressHook(name, BrakePressed);
            buttons.RemoveReleaseHook(name, BrakeReleased);
        }
    }

    private Func<RewardCard?>? _speedCardLookup;

    private static readonly string[] BrakeButtonNames = { CarButtonNames.Brake, CarButtonNames.Handbrake };

    /// <summary>A brake button lights the driven car's lamps and ends nitro.</summary>
    private void BrakePressed(CarButton button)
    {
        var car = activeCar;
        if (car == null)
        {
            return;
        }

        car.GetComponent<PlayerCar>()?.LightOn();
        NosOff();
    }

    private void BrakeReleased(CarButton button) => activeCar?.GetComponent<PlayerCar>()?.LightOff();

    protected override void OnFirstUpdate()
    {
        Tier = MemoryTier.For(World.App.DeviceMemoryMb);
        if (Spawner != null)
        {
            Spawner.MaxVehicles = Tier.MaxTrafficVehicles;
            Spawner.SpawnRadius = Tier.TrafficRadiusM;
        }

        if (RccCamera != null)
        {
            RccCamera.FarClip = Tier.ViewDistanceM;
        }

        // The graphics level scales the camera's per-layer distances, so they must be there first.
        RccCamera?.GetComponent<CullDistance>()?.Apply();
        Frontend.Settings.GraphicsQuality.ApplyTo(World, Spawner, RccCamera);

        if (InCareer)
        {
            return;
        }

        if (StriderCamera != null)
        {
            StriderCamera.FarClip = Tier.ViewDistanceM;
        }

        var chosen = GameManager.Instance?.carToSpawn ?? 0;
        if (dummyCarMarker.Length > 0 && chosen >= 0 && chosen < dummyCars.Length)
        {
            var marker = dummyCarMarker[0];
            World.Instantiate(dummyCars[chosen], marker.Position, marker.Rotation);
        }
        else
        {
            Log.Warning($"Chosen car {chosen} has no parked template or parking point; none is placed.");
        }

        // The open world starts with two more parked cars by the chosen one, and the intro on the first visit.
        SpawnDummyVehicles();
        CutsceneStart();
        ShowGameObjective();
    }

    protected override void OnUpdate()
    {
        FuelStep();
        var car = activeCar;
        if (car == null || !car.IsAlive)
        {
            return;
        }

        NitroCheck(car);
        fillSpeed = CarResources.SpeedRatio(car.SpeedKmh, car.MaxSpeedKmh);
        if (SpeedFill != null)
        {
            SpeedFill.FillAmount = MathF.Abs(fillSpeed);
        }
    }

    /// <summary>Places two random extra parked cars, never the chosen car and never the same twice.</summary>
    public void SpawnDummyVehicles()
    {
        if (dummyCarMarker.Length < 3 || dummyCars.Length < ExtraCarChoices)
        {
            Log.Warning("SpawnDummyVehicles needs three parking points and ten parked cars; none placed.");
            return;
        }

        World.Instantiate(dummyCars[GetNumber1()], dummyCarMarker[1].Position, dummyCarMarker[1].Rotation);
        World.Instantiate(dummyCars[GetNumber2()], dummyCarMarker[2].Position, dummyCarMarker[2].Rotation);
    }

    public int GetNumber1()
    {
        var chosen = GameManager.Instance?.carToSpawn ?? 0;
        int number;
        do
        {
            number = World.Random.Next(0, ExtraCarChoices);
        }
        while (number == chosen);

        CarNumber1 = number;
        return number;
    }

    public int GetNumber2()
    {
        var chosen = GameManager.Instance?.carToSpawn ?? 0;
        int number;
        do
        {
            number = World.Random.Next(0, ExtraCarChoices);
        }
        while (number == chosen || number == CarNumber1);

        return number;
    }

    /// <summary>The coin pickup's reward.</summary>
    public void AddCoins() => Economy.instance?.AddCoins(PickupCoins);

    public void playsound() => GamePlaySoundManager.instance?.Click();

    /// <summary>Lets go of every held on-screen car button (a panel now covers them).</summary>
    public void DisableInputs()
    {
        foreach (var button in RccBtns)
        {
            button?.ClearHeld();
        }

        CarButtonRegistry.Of(World).ReleaseAll();
    }
}
