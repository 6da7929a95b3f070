/*
 * Holds the player's current mode and switches between car and walker. EnterCar and ExitCar are
 * mirror images: each hides one side's camera and controls, shows the other's, updates
 * PlayerVehicle and points traffic at the active camera. The first update picks the starting mode,
 * so the properties must be assigned before then; after that OnUpdate turns key presses into these
 * calls.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.Rendering;
using Drovik.Game.Shell;
using Drovik.Packages.Traffic;
using Drovik.Packages.Vehicles;
using Drovik.Packages.Walker;

namespace Drovik.Game.Scenes.TestTrack;

/// <summary>
/// Swaps the player between the test car and walking: E gets out beside the car, or in when within reach of it;
/// R puts the car back on its wheels; C eases the chase camera between its near and far view. Each mode shows its
/// own camera and on-screen controls.
/// </summary>
public sealed class TestTrackDriver : Component
{
    /// <summary>
    /// Exclusive limit in metres between walker and car positions. It has to exceed the 2.4 m at
    /// which ExitCar puts the walker down, or the player could not get straight back in.
    /// </summary>
    public const float ReachM = 5f;

    private bool _farView;
    /// <summary>
    /// True from the start of a view change until the distance tween reports its end.
    /// </summary>
    private bool _viewChanging;

    public CarController? Car { get; set; }

    public WalkerController? Walker { get; set; }

    public GameObject? CarCamera { get; set; }

    public GameObject? WalkerCamera { get; set; }

    public GameObject? CarControls { get; set; }

    public GameObject? WalkerControls { get; set; }

    /// <summary>Keeps traffic round whichever camera is in use.</summary>
    public TrafficSpawner? Traffic { get; set; }

    /// <summary>
    /// Read once, in the first update; changing it later has no effect.
    /// </summary>
    public bool StartInCar { get; set; } = true;

    public bool Driving { get; private set; }

    public void EnterCar()
    {
        // Without a living car nothing changes, and Driving keeps its value.
        if (Car == null || !Car.IsAlive)
        {
            return;
        }

        Driving = true;
        Walker?.GameObject.SetActive(false);
        WalkerCamera?.SetActive(false);
        WalkerControls?.SetActive(false);
        CarCamera?.SetActive(true);
        CarControls?.SetActive(true);
        PlayerVehicle.Of(World).Current = Car;
        Car.CanControl = true;
        Car.EngineRunning = true;
        // Releases the full brake that ExitCar leaves on.
        Car.BrakeInput = 0f;
        CarCamera?.GetComponent<ChaseCamera>()?.Snap();
        FollowWithTraffic(CarCamera);
    }

    /// <summary>
    /// Traffic keeps its previous camera when the given object is null or has no Camera component.
    /// </summary>
    private void FollowWithTraffic(GameObject? cameraObject)
    {
        var camera = cameraObject?.GetComponent<Camera>();
        if (Traffic != null && camera != null)
        {
            Traffic.MainCamera = camera;
        }
    }

    public void ExitCar()
    {
        // Needs both, since the walker is what the player becomes; EnterCar by contrast works
        // without one.
        if (Car == null || Walker == null)
        {
            return;
        }

        Driving = false;
        // Releases on-screen buttons still held, because their canvas is about to be hidden and a
        // held pedal could otherwise stay pressed.
        CarButtonRegistry.Of(World).ReleaseAll();
        PlayerVehicle.Of(World).Current = null;
        Car.CanControl = false;
        Car.ThrottleInput = 0f;
        Car.SteerInput = 0f;
        Car.HandbrakeInput = 0f;
        Car.BoostInput = 0f;
        // Full brake holds the parked car in place. EngineRunning is left as it was.
        Car.BrakeInput = 1f;

        var car = Car.Transform;
        // 2.4 m to the car's left. Only x and z are used from this point; the height comes from
        // the car and is never below 0, so a car on its side does not put the walker underground.
        var side = car.Position - car.Right * 2.4f;
        Walker.Transform.Position = new Vector3(side.X, MathF.Max(0f, car.Position.Y), side.Z);
        Walker.Transform.Rotation = Rotations.Yaw(WalkerMotion.YawOf(car.Forward));
        if (Walker.Body != null)
        {
            // Clears speed left over from the last time on foot, before the walker is activated
            // again.
            Walker.Body.Velocity = Vector3.Zero;
        }

        CarCamera?.SetActive(false);
        CarControls?.SetActive(false);
        Walker.GameObject.SetActive(true);
        WalkerControls?.SetActive(true);
        if (WalkerCamera != null)
        {
            WalkerCamera.SetActive(true);
            // The property holds a GameObject and the type argument names the component class of
            // the same name. Its yaw is set so that the view starts in the car's direction, like
            // the walker.
            var orbit = WalkerCamera.GetComponent<WalkerCamera>();
            if (orbit != null)
            {
                orbit.YawDeg = WalkerMotion.YawOf(car.Forward);
            }
        }

        FollowWithTraffic(WalkerCamera);
    }

    /// <summary>Stands the car back on its wheels where it is, facing the way it was heading.</summary>
    public void ResetCar()
    {
        if (Car?.Body == null)
        {
            return;
        }

        var car = Car.Transform;
        // Taken before the rotation is overwritten. Keeping only the yaw is what removes roll and
        // pitch.
        var yaw = WalkerMotion.YawOf(car.Forward);
        // Lifts the car 1 m so that it drops onto its wheels: from y = 0.4 it goes to 1.4, and
        // from -3 to 1.
        car.Position = new Vector3(car.Position.X, MathF.Max(0f, car.Position.Y) + 1f, car.Position.Z);
        car.Rotation = Rotations.Yaw(yaw);
        Car.Body.Velocity = Vector3.Zero;
        Car.Body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Eases the chase camera to its far view and back; presses while it moves are ignored.</summary>
    public void ChangeView()
    {
        var chase = CarCamera?.GetComponent<ChaseCamera>();
        if (chase == null || _viewChanging)
        {
            return;
        }

        _viewChanging = true;
        _farView = !_farView;
        chase.TweenHeight(_farView ? 3.4f : 2.2f, 1f);
        // Only this tween clears the flag, so the height tween should not last longer; both take
        // 1.
        chase.TweenDistance(_farView ? 9.5f : 6.5f, 1f, () => _viewChanging = false);
    }

    protected override void OnFirstUpdate()
    {
        if (StartInCar)
        {
            EnterCar();
        }
        else
        {
            ExitCar();
        }
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        // One if/else chain, so a single press cannot get out and back in during the same frame.
        // Driving is read again below, so R or C pressed in the frame of entering already applies
        // to the car.
        if (input.WasPressed(PlayActions.Interact))
        {
            if (Driving)
            {
                ExitCar();
            }
            else if (Car != null && Walker != null
                && Vector3.Distance(Walker.Transform.Position, Car.Transform.Position) < ReachM)
            {
                EnterCar();
            }
        }

        if (Driving && input.WasPressed(PlayActions.ResetCar))
        {
            ResetCar();
        }

        if (Driving && input.WasPressed(PlayActions.CameraView))
        {
            ChangeView();
        }
    }
}
