using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Timing;

namespace Drovik.Packages.Vehicles;

/// <summary>
/// Drives a car: raycast wheels with springs on a rigid chassis (<see cref="Rigidbody"/> on the same object),
/// engine, brakes, steering that narrows with speed, tyre grip with a handbrake slide, and nitro from a reserve.
/// The player's car reads the player's controls each physics step while <see cref="CanControl"/>; any other car
/// drives by the inputs set on it (computer drivers). Speeds are signed, forward positive.
/// </summary>
public sealed class CarController : Component
{
    /// <summary>A full nitro reserve.</summary>
    public const float MaxNitroReserve = 100f;

    /// <summary>Share of the height between tyre contact and centre of mass at which tyre forces act; below 1 it
    /// keeps hard cornering from rolling the car over.</summary>
    private const float TyreForceLiftShare = 0.55f;

    private const float DriftSlipLimitDeg = 35f;
    private const float DriftYawDamping = 10f;

    private const float AirRightingRate = 2.5f;
    private const float AirSpinDamping = 1.2f;

    private readonly List<CarWheel> _wheels = new();
    private readonly DriverInputReader _driver = new();
    private CarHandling _handling = CarHandling.Mid;
    private float _springRate;
    private float _damperRate;
    private float _airDrag;
    private int _poweredCount;
    private float _throttle;
    private float _brake;
    private float _steer;
    private float _handbrake;
    private float _boost;
    private float _nitroReserve = MaxNitroReserve;
    private bool _nitroHeld;

    /// <summary>A car with the mid handling; its body and wheels are found when it is created.</summary>
    public CarController()
    {
        MaxSpeedKmh = _handling.MaxSpeedKmh;
    }

    /// <summary>The model's tuning; setting it also sets <see cref="MaxSpeedKmh"/> and the body's mass.</summary>
    public CarHandling Handling
    {
        get => _handling;
        set
        {
            _handling = (value ?? CarHandling.Mid).Validated();
            MaxSpeedKmh = _handling.MaxSpeedKmh;
            if (Body != null)
            {
                ApplyHandling();
            }
        }
    }

    /// <summary>The chassis body on the same object (added when missing); null until the car is created.</summary>
    public Rigidbody? Body { get; private set; }

    /// <summary>The wheels under the car, inactive ones included, found when it is created or by <see cref="RefreshWheels"/>.</summary>
    public IReadOnlyList<CarWheel> Wheels => _wheels;

    /// <summary>The car's top speed without nitro, km/h (the speed gauge's full scale).</summary>
    public float MaxSpeedKmh { get; set; }

    /// <summary>Off: no drive at all; the brakes and tyres still work.</summary>
    public bool EngineRunning { get; set; } = true;

    /// <summary>Whether the player's controls drive this car (when it is the player's car).</summary>
    public bool CanControl { get; set; } = true;

    /// <summary>Holding the nitro key or "NOS" button boosts by itself. Off when game code drives
    /// <see cref="BoostInput"/> from its own nitro rules.</summary>
    public bool HoldToBoost { get; set; }

    /// <summary>Accelerator 0..1 (not finite: 0). The player's car overwrites it each step while controlled.</summary>
    public float ThrottleInput { get => _throttle; set => _throttle = Clamp01(value); }

    /// <summary>
    /// Brake pedal 0..1 (not finite: 0); at a standstill it reverses the player's car (see
    /// <see cref="ReverseWithBrake"/>).
    /// </summary>
    public float BrakeInput { get => _brake; set => _brake = Clamp01(value); }

    /// <summary>-1 full left .. 1 full right.</summary>
    public float SteerInput { get => _steer; set => _steer = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f; }

    /// <summary>Handbrake 0..1 (not finite: 0): locks the rear wheels into a slide.</summary>
    public float HandbrakeInput { get => _handbrake; set => _handbrake = Clamp01(value); }

    /// <summary>1 boosts (while the reserve lasts), 0 does not. Kept until changed.</summary>
    public float BoostInput { get => _boost; set => _boost = Clamp01(value); }

    /// <summary>Off: the car never boosts, whatever the input.</summary>
    public bool UsesNitro { get; set; } = true;

    /// <summary>Nitro left, 0..100: burns while boosting and refills while not.</summary>
    public float NitroReserve
    {
        get => _nitroReserve;
        set => _nitroReserve = float.IsFinite(value) ? Math.Clamp(value, 0f, MaxNitroReserve) : _nitroReserve;
    }

    /// <summary>Reserve used per second of boosting (of <see cref="MaxNitroReserve"/>).</summary>
    public float NitroBurnPerSecond { get; set; } = 25f;

    /// <summary>Reserve regained per second while nitro is not asked for.</summary>
    public float NitroRefillPerSecond { get; set; } = 8f;

    /// <summary>Boosting this step: asked for, allowed, with reserve left and the engine running.</summary>
    public bool IsBoosting { get; private set; }

    /// <summary>Wheels touching the ground after the last physics step.</summary>
    public int GroundedWheelCount { get; private set; }

    /// <summary>At least one wheel touches the ground.</summary>
    public bool IsGrounded => GroundedWheelCount > 0;

    /// <summary>Speed along the car's heading, m/s (negative when reversing).</summary>
    public float SpeedMs => Body == null ? 0f : Vector3.Dot(Body.Velocity, Transform.Forward);

    /// <summary>Speed along the car's heading, km/h (negative when reversing).</summary>
    public float SpeedKmh => SpeedMs * CarPhysics.KmhPerMs;

    /// <summary>Current angle of the steered wheels, degrees, positive to the right.</summary>
    public float SteerAngleDeg { get; private set; }

    /// <summary>Slowing with the brake pedal or the handbrake (for brake lamps).</summary>
    public bool IsBraking => _handbrake > 0f || (_brake > 0f && SpeedMs > 0.5f);

    /// <summary>Driving backwards on the brake pedal this step.</summary>
    public bool IsReversing { get; private set; }

    /// <summary>The brake pedal held at a standstill drives backwards. Always so for the player's car; computer
    /// drivers brake to stand still.</summary>
    public bool ReverseWithBrake { get; set; }

    /// <summary>This is the world's player car.</summary>
    public bool IsPlayerVehicle => PlayerVehicle.Get(World) == this;

    /// <summary>The brake lamps' object (shown while braking when <see cref="AutoBrakeLights"/> is on).</summary>
    public GameObject? Lights { get; set; }

    /// <summary>Shows <see cref="Lights"/> while braking. Off when game code switches the lamps itself.</summary>
    public bool AutoBrakeLights { get; set; }

    /// <summary>Layers the wheels stand on (the rays start inside the chassis, which queries then ignore).</summary>
    public int WheelRayMask { get; set; } = Layers.DefaultMask;

    /// <summary>Finds (or adds) the body, finds the wheels and applies the handling.</summary>
    protected override void OnCreated()
    {
        Body = GetComponent<Rigidbody>() ?? AddComponent<Rigidbody>();
        GameObject.CollectInChildren(_wheels, includeInactive: true);
        ApplyHandling();
    }

    /// <summary>Finds the car's wheels again after wheels were added or removed.</summary>
    public void RefreshWheels()
    {
        _wheels.Clear();
        GameObject.CollectInChildren(_wheels, includeInactive: true);
        ApplyHandling();
    }

    private void ApplyHandling()
    {
        var count = Math.Max(1, _wheels.Count);
        _springRate = CarPhysics.SpringRate(_handling, count);
        _damperRate = CarPhysics.DamperRate(_handling, count);
        _airDrag = CarPhysics.AirDragCoefficient(_handling);
        _poweredCount = 0;
        foreach (var wheel in _wheels)
        {
            wheel.IsPowered = wheel.IsRear ? _handling.RearWheelDrive : _handling.FrontWheelDrive;
            if (wheel.IsPowered)
            {
                _poweredCount++;
            }
        }

        if (Body != null)
        {
            Body.Mass = _handling.MassKg;
            Body.CenterOfMass = new Vector3(0f, _handling.CenterOfMassHeightM, 0f);
        }
    }

    /// <summary>
    /// Reads the player's controls when this is the player's car, then runs nitro, suspension, drive, brakes and
    /// tyres for one fixed step. Does nothing while the body is kinematic or disabled.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        var body = Body;
        if (body == null || body.IsKinematic || !body.IsActiveAndEnabled)
        {
            GroundedWheelCount = 0;
            return;
        }

        const float dt = GameClock.FixedDeltaTime;
        var playerDriving = IsPlayerVehicle;
        if (playerDriving)
        {
            ReadPlayer(dt);
            playerDriving = CanControl;
        }

        var wantsBoost = _boost > 0.5f || (HoldToBoost && _nitroHeld);
        IsBoosting = UsesNitro && wantsBoost && _nitroReserve > 0f && EngineRunning;
        if (IsBoosting)
        {
            NitroReserve = _nitroReserve - NitroBurnPerSecond * dt;
        }
        else if (!wantsBoost)
        {
            NitroReserve = _nitroReserve + NitroRefillPerSecond * dt;
        }

        var up = Transform.Up;
        var forward = Transform.Forward;
        var speedMs = Vector3.Dot(body.Velocity, forward);
        var speedKmh = speedMs * CarPhysics.KmhPerMs;

        var steerTarget = _steer * CarPhysics.SteerLimitDeg(_handling, speedKmh);
        SteerAngleDeg = CarPhysics.MoveTowards(SteerAngleDeg, steerTarget, _handling.SteerRateDegPerSecond * dt);

        var throttle = EngineRunning ? MathF.Max(_throttle, IsBoosting ? 1f : 0f) : 0f;
        var brake = _brake;
        var drive = 0f;
        IsReversing = false;
        if (EngineRunning)
        {
            if (throttle > 0f)
            {
                drive = CarPhysics.DriveForce(_handling, speedMs, throttle, IsBoosting);
            }
            else if (brake > 0f && speedMs < 1f && (playerDriving || ReverseWithBrake))
            {
                drive = CarPhysics.ReverseForce(_handling, speedMs, brake);
                brake = 0f;
                IsReversing = true;
            }
        }

        var handbrake = _handbrake > 0.5f;
        var holding = throttle <= 0f && brake <= 0f && !IsReversing && MathF.Abs(speedMs) < CarPhysics.HoldSpeedMs;
        var drivePerWheel = _poweredCount > 0 ? drive / _poweredCount : 0f;
        var massShare = body.Mass / Math.Max(1, _wheels.Count);
        var mask = WheelRayMask;
        var grounded = 0;
        for (var i = 0; i < _wheels.Count; i++)
        {
            var wheel = _wheels[i];
            if (SimulateWheel(body, wheel, up, forward, drivePerWheel, brake, handbrake, holding, massShare, mask, dt))
            {
                grounded++;
            }
        }

        GroundedWheelCount = grounded;
        if (handbrake && grounded > 0)
        {
            HoldDriftAngle(body, up, forward, dt);
        }

        var velocity = body.Velocity;
        body.AddForce(-velocity * velocity.Length() * _airDrag);
        if (grounded == 0)
        {
            RightInAir(body, up, dt);
        }
    }

    private void ReadPlayer(float dt)
    {
        if (!CanControl)
        {
            _driver.Reset();
            _throttle = _brake = _steer = _handbrake = 0f;
            _nitroHeld = false;
            return;
        }

        var settings = VehicleSettings.Of(World);
        _driver.SteerRateScale = settings.KeySteerSpeedScale;
        _driver.ReturnRateScale = settings.KeyReturnSpeedScale;
        var command = _driver.Read(World.Input, CarButtonRegistry.Of(World), settings.SteeringMode, dt,
            CarPhysics.KeySteerShare(_handling, SpeedKmh));
        ThrottleInput = command.Throttle;
        BrakeInput = command.Brake;
        SteerInput = command.Steer;
        HandbrakeInput = command.Handbrake ? 1f : 0f;
        _nitroHeld = command.Nitro;
    }

    private bool SimulateWheel(Rigidbody body, CarWheel wheel, Vector3 up, Vector3 forward, float drive, float brake,
        bool handbrake, bool holding, float massShare, int mask, float dt)
    {
        var travel = _handling.SuspensionTravelM;
        var rayLength = travel + wheel.Radius;
        var origin = wheel.Transform.Position;
        if (!World.Physics.Raycast(origin, -up, out var hit, rayLength, mask) || hit.Body == body)
        {
            wheel.IsGrounded = false;
            wheel.CompressionM = 0f;
            wheel.LoadN = 0f;
            wheel.SlideSpeedMs = 0f;
            wheel.GroundCollider = null;
            wheel.RollingSpeedMs = handbrake && wheel.IsRear ? 0f
                : wheel.IsPowered && drive > 0f ? wheel.RollingSpeedMs + 30f * dt : wheel.RollingSpeedMs * 0.99f;
            Spin(wheel, dt);
            return false;
        }

        var compression = rayLength - hit.Distance;
        var overTravel = MathF.Max(0f, compression - travel);
        compression = MathF.Min(compression, travel);
        var pointVelocity = body.GetPointVelocity(hit.Point);
        if (hit.Body != null)
        {
            pointVelocity -= hit.Body.GetPointVelocity(hit.Point);
        }

        var compressionSpeed = -Vector3.Dot(pointVelocity, up);
        // A stiff bump stop once the spring is used up, so hard landings do not sink the chassis into the road.
        var load = CarPhysics.SuspensionForce(compression, compressionSpeed, _springRate, _damperRate)
            + overTravel * _springRate * 8f;

        var normal = hit.Normal;
        var heading = forward;
        if (wheel.IsSteered)
        {
            heading = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, SteerAngleDeg * Rotations.Deg2Rad));
        }

        heading -= normal * Vector3.Dot(heading, normal);
        if (heading.LengthSquared() < 1e-6f)
        {
            heading = forward;
        }

        heading = Vector3.Normalize(heading);
        var side = Vector3.Cross(normal, heading);
        var rolling = Vector3.Dot(pointVelocity, heading);
        var sliding = Vector3.Dot(pointVelocity, side);

        var lockedRear = handbrake && wheel.IsRear;
        var grip = _handling.Grip * (lockedRear ? _handling.HandbrakeRearGripShare : 1f);
        var maxForce = grip * load;

        float longitudinal;
        float lateral;
        if (lockedRear)
        {
            // A locked tyre slides: its whole friction opposes the way it slips, so braking spends the grip that
            // held the tail in line and steering swings it out.
            longitudinal = -rolling * massShare / dt * 0.5f;
            lateral = -sliding * massShare / dt * 0.5f;
        }
        else
        {
            longitudinal = wheel.IsPowered ? drive : 0f;
            var wheelBrake = brake * _handling.BrakeForceN / Math.Max(1, _wheels.Count);
            longitudinal += CarPhysics.BrakeForce(rolling, wheelBrake, massShare, dt);
            longitudinal -= MathF.Sign(rolling) * MathF.Min(CarPhysics.RollingResistance * load, massShare * MathF.Abs(rolling) / dt);
            if (holding)
            {
                longitudinal += CarPhysics.BrakeForce(rolling, maxForce, massShare, dt);
            }

            lateral = CarPhysics.LateralForce(sliding, massShare, dt, maxForce);
        }

        CarPhysics.ClampToFrictionCircle(ref longitudinal, ref lateral, maxForce);

        body.AddForceAtPosition(up * load, hit.Point);
        var lift = Vector3.Dot(body.WorldCenterOfMass - hit.Point, up) * TyreForceLiftShare;
        body.AddForceAtPosition(heading * longitudinal + side * lateral, hit.Point + up * lift);

        wheel.IsGrounded = true;
        wheel.CompressionM = compression;
        wheel.ContactPoint = hit.Point;
        wheel.ContactNormal = normal;
        wheel.GroundCollider = hit.Collider;
        wheel.LoadN = load;
        wheel.SlideSpeedMs = sliding;
        wheel.RollingSpeedMs = lockedRear ? 0f : rolling;
        Spin(wheel, dt);
        return true;
    }

    private static void Spin(CarWheel wheel, float dt)
    {
        var spin = wheel.SpinDeg + wheel.RollingSpeedMs / wheel.Radius * dt * Rotations.Rad2Deg;
        wheel.SpinDeg = spin % 360f;
    }

    /// <summary>An arcade touch for handbrake slides: once the car points well away from where it is going, the
    /// spin that would turn it further is damped, so a held slide settles into a drift instead of a spin-out.</summary>
    private static void HoldDriftAngle(Rigidbody body, Vector3 up, Vector3 forward, float dt)
    {
        var velocity = body.Velocity - up * Vector3.Dot(body.Velocity, up);
        if (velocity.LengthSquared() < 9f)
        {
            return;
        }

        var course = MathF.Atan2(velocity.X, velocity.Z) * Rotations.Rad2Deg;
        var heading = MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
        var slip = Rotations.DeltaAngle(course, heading);
        var yawRate = Vector3.Dot(body.AngularVelocity, up);
        if (MathF.Abs(slip) > DriftSlipLimitDeg && MathF.Sign(yawRate) == MathF.Sign(slip))
        {
            body.AngularVelocity -= up * (yawRate * MathF.Min(1f, DriftYawDamping * dt));
        }
    }

    /// <summary>An arcade touch: in the air the car slowly levels itself, so most landings are on the wheels.</summary>
    private static void RightInAir(Rigidbody body, Vector3 up, float dt)
    {
        var tilt = Vector3.Cross(up, Vector3.UnitY);
        var spin = body.AngularVelocity;
        var tumble = spin - Vector3.UnitY * spin.Y;
        body.AngularVelocity = spin + (tilt * AirRightingRate - tumble * AirSpinDamping) * dt;
    }

    /// <summary>Shows the brake lamps (with <see cref="AutoBrakeLights"/>) and places, steers and spins the wheel pictures.</summary>
    protected override void OnLateUpdate()
    {
        if (AutoBrakeLights && Lights != null && Lights.ActiveSelf != IsBraking)
        {
            Lights.SetActive(IsBraking);
        }

        var travel = _handling.SuspensionTravelM;
        var up = Transform.Up;
        for (var i = 0; i < _wheels.Count; i++)
        {
            var wheel = _wheels[i];
            wheel.SteerAngleDeg = wheel.IsSteered ? SteerAngleDeg : 0f;
            var visual = wheel.Visual;
            if (visual == null)
            {
                continue;
            }

            visual.Position = wheel.Transform.Position - up * (travel - wheel.CompressionM);
            visual.LocalRotation = Rotations.Yaw(wheel.SteerAngleDeg);
            if (visual.ChildCount > 0)
            {
                visual.GetChild(0).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, wheel.SpinDeg * Rotations.Deg2Rad);
            }
        }
    }

    private static float Clamp01(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
