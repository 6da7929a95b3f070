using Drovik.Game.Play.Offers;
using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Play;

/// <summary>Getting into a parked car, switching cars, getting out on a free side, engine and chase view.</summary>
public sealed partial class ModeHandler
{
    public const float EngineOffDelaySeconds = 0.5f;
    public const float StoppedDrag = 2f;
    public const float RunningDrag = 0.01f;
    public const float CameraChangeSeconds = 2f;

    /// <summary>The mission route line; its start follows the walker or the driven car.</summary>
    public IRouteFromPlayer? Path;

    /// <summary>The walker's route to the parked car the run starts with; it ends at the first drive.</summary>
    public IStoppableRoute? WalkRoute;

    /// <summary>Entries into an unlocked VIP car that pass without an advert.</summary>
    public const int FreeVipEntries = 2;

    /// <summary>1 enters the parked car in reach; 0 leaves the driven car.</summary>
    public void SwitchControll(int type)
    {
        if (type == 1)
        {
            var level = LevelManager.instance;
            var car = level?.dummyCar;
            if (car == null || !car.IsAlive)
            {
                return;
            }

            if (car.CanBeEntered || IngameInapps.Instance is { OfferCarEnter: true })
            {
                EnterCar();
            }
            else
            {
                ShowInapp();
            }
        }
        else if (type == 0)
        {
            LeaveCar();
        }
    }

    /// <summary>A locked VIP car: its in-world offer (nothing while the scene has no offers).</summary>
    public void ShowInapp()
    {
        var car = LevelManager.instance?.dummyCar;
        if (car == null || car.Purchased || car.Watched)
        {
            return;
        }

        if (IngameInapps.Instance is { } offers)
        {
            offers.showInapps(car.InappId);
        }
        else
        {
            Log.Info($"The VIP car {car.id} is locked; it has no offer to show in this scene.");
        }
    }

    public void EnterCar()
    {
        var level = LevelManager.instance;
        var parked = level?.dummyCar;
        if (level == null || parked == null)
        {
            return;
        }

        if (!InCareer)
        {
            level.GetinBtn?.SetActive(false);
        }

        level.GetinBtnRCC?.SetActive(false);
        if (IngameInapps.Instance is { } offers)
        {
            offers.OfferCarEnter = false;
        }

        if (carEnter)
        {
            setupRCC();
        }

        level.dummyCarRCC = parked;
        level.dummyCar = null;
        CarID = parked.id;

        level.LoadCarLevels(parked);

        if (!InCareer && level.GetOutBtn != null)
        {
            DummyCar.SetPicture(level.GetOutBtn, level.GetOutCarPng);
            level.GetOutBtn.SetActive(!MissionLink.IsMissionActive);
        }

        level.CarRampPng?.SetActive(true);
        var cam = CamDataOf(CarID);
        if (rccCam != null && cam != null)
        {
            // The player may keep the second view only; the key then has nothing to switch.
            var second = VehicleSettings.Of(World).ChaseViews == ChaseViews.SecondOnly;
            rccCam.StopTweens();
            rccCam.Distance = second ? cam.NewCamDistance : cam.DefaultCamDistance;
            rccCam.Height = second ? cam.NewCamHeight : cam.DefaultCamHeight;
            rccCam.Pitch = cam.TpsPitch;
            rccCam.Snap();
        }

        changecam = VehicleSettings.Of(World).ChaseViews == ChaseViews.SecondOnly;
        allowCameraChange = false;
        parked.GameObject.SetActive(false);
        if (CarID >= 0 && CarID < level.cars.Length)
        {
            if (VehicleSpawner.Spawn(World, level.cars[CarID], parked.Transform.Position, parked.Transform.Rotation) is { } spawned)
            {
                level.State.Drive(spawned);
            }
        }

        // No car came of it (a switch has already dropped the old one): the parked car stays and the player is on foot.
        if (level.activeCar is not { IsAlive: true })
        {
            Log.Warning($"Car {CarID} has no drivable template; the player stays on foot.");
            parked.GameObject.SetActive(true);
            level.dummyCar = parked;
            level.State.Walk();
            return;
        }

        if (rccCam != null && level.activeCar != null)
        {
            rccCam.Target = level.activeCar.Transform;
        }

        // An empty tank or a wreck: the player sits in the car, but it stops.
        if (parked.FeulAmount <= 0f || parked.DamageAmount <= 0f)
        {
            engineOff();
        }

        if (MissionLink.IsCollectingCars)
        {
            MissionLink.CarEntered();
        }

        if (level.trafic != null)
        {
            level.trafic.Transform.Position = System.Numerics.Vector3.Zero;
        }

        GameManager.LogEvent(AnalyticsEvents.GetInCar(CarID));
        RadioOn();
        EntryInterstitial(parked);
        parked.Watched = false;
    }

    /// <summary>The advert rule on entering a car.</summary>
    private void EntryInterstitial(DummyCar parked)
    {
        var manager = GameManager.Instance;
        if (MissionLink.IsCollectingCars || manager?.Ads == null)
        {
            return;
        }

        if (parked.IsPurchasable && (parked.Purchased || parked.Watched))
        {
            if (parked.InterstitialID < FreeVipEntries)
            {
                parked.InterstitialID++;
                return;
            }
        }
        else if (manager.InappCarWatched)
        {
            parked.MobileCar = false;
            return;
        }
        else if (parked.MobileCar)
        {
            parked.MobileCar = false;
            return;
        }

        if (MyFirebase.Instance == null || MyFirebase.Instance.CarEnterAdSwitch)
        {
            manager.ShowInterstetial();
        }
    }

    /// <summary>Parks the car being left behind in a switch, where it stands.</summary>
    public void setupRCC()
    {
        var level = LevelManager.instance;
        var driven = level?.activeCar;
        if (level == null || driven == null)
        {
            return;
        }

        var position = driven.Transform.Position;
        var rotation = driven.Transform.Rotation;
        // Still driving: the car taken next becomes the mode without a step on foot between.
        DropDrivenCar(level, onFoot: false);
        var old = level.dummyCarRCC;
        // An offer taken while driving: the offered car takes the old one's place.
        if (IngameInapps.Instance is { OfferSwitchCar: true } offers)
        {
            offers.OfferSwitchCar = false;
            old = null;
        }

        if (old != null)
        {
            old.Transform.Position = position;
            old.Transform.Rotation = rotation;
            old.GameObject.SetActive(true);
        }
    }

    private void LeaveCar()
    {
        var level = LevelManager.instance;
        if (level == null || InCareer)
        {
            return;
        }

        level.GetinBtn?.SetActive(false);
        var driven = level.activeCar;
        var player = driven?.GetComponent<PlayerCar>();
        if (player != null)
        {
            if (!player.leftRaycastchecker)
            {
                player.tavinPos = player.tavinPosLeft;
            }
            else if (!player.rightRaycastchecker)
            {
                player.tavinPos = player.tavinPosRight;
            }
        }

        var exit = player?.tavinPos;
        if (driven == null || player == null || exit == null)
        {
            return;
        }

        if (level.dummyCarRCC != null)
        {
            level.dummyCarRCC.Watched = false;
        }

        carEnter = false;
        RadioOff();
        player.leftRaycastchecker = false;
        player.rightRaycastchecker = false;
        if (level.Tavin != null)
        {
            level.Tavin.Transform.Position = exit.Position;
        }

        if (level.trafic != null)
        {
            level.trafic.Transform.Position = System.Numerics.Vector3.Zero;
        }

        level.GetinBtn?.SetActive(false);
        setup();
        GameManager.LogEvent(AnalyticsEvents.GetOutOfCar);
    }

    /// <summary>Destroys the driven car and puts its parked car back where it stopped.</summary>
    public void setup()
    {
        var level = LevelManager.instance;
        if (level == null)
        {
            return;
        }

        var driven = level.activeCar;
        var parked = level.dummyCarRCC;
        if (driven != null)
        {
            var position = driven.Transform.Position;
            var rotation = driven.Transform.Rotation;
            DropDrivenCar(level, onFoot: true);
            if (parked != null)
            {
                parked.Transform.Position = position;
                parked.Transform.Rotation = rotation;
            }
        }

        parked?.GameObject.SetActive(true);
        if (MyFirebase.Instance != null && MyFirebase.Instance.CarExitAdSwitch)
        {
            GameManager.Instance?.ShowInterstetial();
        }
    }

    private static void DropDrivenCar(LevelManager level, bool onFoot)
    {
        var driven = level.activeCar!;
        var player = driven.GetComponent<PlayerCar>();
        if (player != null)
        {
            player.leftRaycastchecker = false;
            player.rightRaycastchecker = false;
            player.tavinPos = null;
        }

        var vehicle = PlayerVehicle.Of(driven.World);
        if (vehicle.Current == driven)
        {
            vehicle.Current = null;
        }

        driven.GameObject.Destroy();
        if (onFoot)
        {
            level.State.Walk();
        }
    }

    /// <summary>Stops the driven car after half a second of game time.</summary>
    public void engineOff() => Invoke(StopDrivenCar, EngineOffDelaySeconds);

    public void engineOn()
    {
        var car = LevelManager.instance?.activeCar;
        if (car == null)
        {
            return;
        }

        if (car.Body != null)
        {
            car.Body.Drag = RunningDrag;
        }

        car.EngineRunning = true;
    }

    private static void StopDrivenCar() => StopCar(LevelManager.instance?.activeCar);

    /// <summary>Engine off and the body dragged to a halt.</summary>
    public static void StopCar(CarController? car)
    {
        if (car == null)
        {
            return;
        }

        car.EngineRunning = false;
        if (car.Body != null)
        {
            car.Body.Drag = StoppedDrag;
        }
    }

    /// <summary>Toggles the alternative chase view; presses during the 2-second change are ignored.</summary>
    public void CameraChange()
    {
        if (allowCameraChange || rccCam == null || VehicleSettings.Of(World).ChaseViews != ChaseViews.Both)
        {
            return;
        }

        var cam = CamDataOf(CarID);
        if (cam == null)
        {
            return;
        }

        allowCameraChange = true;
        changecam = !changecam;
        rccCam.TweenHeight(changecam ? cam.NewCamHeight : cam.DefaultCamHeight, CameraChangeSeconds);
        rccCam.TweenDistance(changecam ? cam.NewCamDistance : cam.DefaultCamDistance, CameraChangeSeconds,
            () => allowCameraChange = false);
    }

    /// <summary>The objective panel closed: the top banner returns in place of the medium one.</summary>
    public void onGameObjectiveClose() => GameManager.Instance?.HideMediumBanner();

    private CamData? CamDataOf(int id) => id >= 0 && id < CarCams.Length ? CarCams[id] : null;
}
