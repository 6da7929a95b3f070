/*
 * Turns what happens to a drivable car into calls on LevelManager and MissionLink, and drives the
 * car itself during the race cutscene. Each update times the damage grace period and turns the
 * player's brake input into lamp and nitro-off calls. The trigger and collision callbacks pass
 * straight to the public EnterTrigger and TakeHit. Each physics step checks PlayCutscene: while it
 * is set, the body's spin and velocity are written directly; otherwise the remembered lane is
 * dropped and the CarController is kept enabled. Health is read from and written to the level's
 * DamageBar, so this component holds only flags and timers.
 */
using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Play;

/// <summary>
/// The game's component on a drivable car: its reference points, brake lights, nitro exhausts, collision damage
/// with a short grace period, the water, nitro and ramp-mission triggers, and the race cutscene's automatic drive.
/// </summary>
public sealed class PlayerCar : Component
{
    /// <summary>The car whose light mesh carries its lamp material third.</summary>
    public const int ThirdMaterialLightsCar = 2;

    public Transform? tavinPos;
    public Transform? tavinPosLeft;
    public Transform? tavinPosRight;
    public bool leftRaycastchecker;
    public bool rightRaycastchecker;
    public GameObject? Carlights;
    /// <summary>
    /// Seconds since the last counted hit; it advances only while allowdamage is true.
    /// </summary>
    public float cooldown;
    /// <summary>
    /// True during the grace period after a counted hit, when TakeHit ignores further hits;
    /// OnUpdate clears it.
    /// </summary>
    public bool allowdamage;
    public Rigidbody? rb;
    public GameObject? RampSpawnPos;
    public bool onetime;
    public Transform[] ResetPositions = Array.Empty<Transform>();
    public Transform? ResetPos;
    public GameObject? LeftResetChecker;
    public bool PlayCutscene;
    public float targetSpeed = 15f;
    /// <summary>
    /// Share of the remaining speed difference closed per second, not metres per second squared.
    /// </summary>
    public float acceleration = 5f;
    public GameObject? RacePositions;
    public TimelinePlayer? RaceCutscene;
    public GameObject? RaceEndCamera;
    public GameObject? RCC_Exaust;
    public GameObject? NOS_Exaust;

    /// <summary>The route the automatic drive keeps to, in the lane the car started in (none: straight on).</summary>
    public WaypointRoute? CutsceneRoute;

    /// <summary>Gap the automatic drive keeps to a car ahead, bumper to bumper.</summary>
    public const float CutsceneGapM = 6f;

    private CarController? _controller;
    /// <summary>
    /// Sideways offset from the route, taken on the first steered cutscene step; null means not
    /// taken yet.
    /// </summary>
    private float? _cutsceneLane;

    /// <summary>
    /// Physics steps that run before this look the components up themselves.
    /// </summary>
    protected override void OnFirstUpdate()
    {
        rb = GetComponent<Rigidbody>();
        _controller = GetComponent<CarController>();
    }

    public void NosOnOff(bool Nos)
    {
        RCC_Exaust?.SetActive(!Nos);
        NOS_Exaust?.SetActive(Nos);
    }

    public void LightOn() => SwitchLights(true);

    public void LightOff() => SwitchLights(false);

    /// <summary>
    /// Lamps are lit in one of three ways: emission on the third material, emission on the main
    /// Standard material, or showing the whole light object.
    /// </summary>
    private void SwitchLights(bool on)
    {
        var renderer = Carlights?.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            var materials = renderer.Materials;
            // Without a level or car the id is -1, which never matches the special car.
            var carId = LevelManager.instance?.dummyCarRCC?.id ?? -1;
            if (materials.Length > 1 && carId == ThirdMaterialLightsCar)
            {
                if (materials.Length > 2)
                {
                    SetEmission(materials[2], on);
                }

                // This car never falls through to the other ways, so with exactly two materials
                // nothing changes.
                return;
            }

            var main = renderer.Material;
            if (main != null && main.Shader.Contains("Standard", StringComparison.Ordinal))
            {
                SetEmission(main, on);
                return;
            }
        }

        Carlights?.SetActive(on);
    }

    private static void SetEmission(Material material, bool on)
    {
        if (on)
        {
            material.EnableKeyword(Material.EmissionKeyword);
        }
        else
        {
            material.DisableKeyword(Material.EmissionKeyword);
        }
    }

    protected override void OnUpdate()
    {
        if (allowdamage)
        {
            cooldown += Time.DeltaTime;
            if (cooldown >= CarResources.HitGraceSeconds)
            {
                cooldown = 0f;
                allowdamage = false;
            }
        }

        // The keyboard and pad brakes light the lamps and cancel nitro like the on-screen brake buttons.
        if (_controller == null || !_controller.IsPlayerVehicle)
        {
            return;
        }

        var input = World.Input;
        // A press wins over a release in the same frame. Lamps go out only when both brakes are
        // up, so letting go of the brake with the handbrake still held keeps them lit.
        if (input.WasPressed(VehicleActions.Brake) || input.WasPressed(VehicleActions.Handbrake))
        {
            LightOn();
            LevelManager.instance?.NosOff();
        }
        else if ((input.WasReleased(VehicleActions.Brake) || input.WasReleased(VehicleActions.Handbrake))
            && !input.IsDown(VehicleActions.Brake) && !input.IsDown(VehicleActions.Handbrake))
        {
            LightOff();
        }
    }

    protected override void OnTriggerEntered(Collider other) => EnterTrigger(other);

    /// <summary>Entering another trigger: water wrecks once, a nitro trigger boosts, the ramp mission pays.</summary>
    public void EnterTrigger(Collider other)
    {
        var level = LevelManager.instance;
        var tag = other.GameObject.Tag;
        if (tag == GameTags.Water && !onetime)
        {
            onetime = true;
            level?.WastedFunction();
        }

        // The flag lives on the level rather than the car, so changing cars does not give a second
        // boost.
        if (tag == GameTags.RaceNos && level != null && !level.onetimeStuntNos)
        {
            level.onetimeStuntNos = true;
            level.RampNos();
        }

        if (tag == GameTags.RampMission && level != null && !level.PopupOn && !MissionLink.IsMissionActive)
        {
            MissionLink.RampMissionReached();
        }
    }

    protected override void OnCollisionEntered(Collision collision) => TakeHit(collision);

    /// <summary>Applies a collision's damage to the driven car, with the rules above.</summary>
    public void TakeHit(Collision collision)
    {
        var layer = collision.GameObject.Layer;
        if (layer != GameLayers.Traffic && layer != GameLayers.SolidObstacle)
        {
            return;
        }

        var level = LevelManager.instance;
        // A hit at exactly HitSpeedMs does not count; only a faster one does.
        if (allowdamage || level == null || collision.RelativeVelocity.Length() <= CarResources.HitSpeedMs)
        {
            return;
        }

        // An already empty bar is skipped, so one wreck is not reported again by later hits.
        if (level.PopupOn || MissionLink.IsMissionActive || level.DamageBar == null || level.DamageBar.FillAmount <= 0f)
        {
            return;
        }

        var health = CarResources.HealthAfterHit(level.DamageBar.FillAmount, collision.RelativeVelocity.Length());
        level.DamageBar.FillAmount = health;
        allowdamage = true;
        if (health < CarResources.LowHealth && !level.onetimeDamageAnimPlay)
        {
            level.onetimeDamageAnimPlay = true;
            level.lowDamageAnim?.Play();
        }

        if (level.dummyCarRCC != null)
        {
            // Holds the health left, not the damage taken.
            level.dummyCarRCC.DamageAmount = health;
        }

        // Comes last, so the bar and the car already hold the final health when the level handles
        // the wreck.
        if (health <= 0f)
        {
            level.Wrecked();
        }
    }

    protected override void OnPhysicsStep()
    {
        var controller = _controller ?? GetComponent<CarController>();
        if (!PlayCutscene)
        {
            _cutsceneLane = null;
            // Runs on every step outside the cutscene, so a controller disabled elsewhere on this
            // car comes back on at the next step.
            if (controller != null && !controller.Enabled)
            {
                controller.Enabled = true;
            }

            return;
        }

        var body = rb ?? GetComponent<Rigidbody>();
        if (body == null)
        {
            return;
        }

        var forward = Transform.Forward;
        var velocity = body.Velocity;
        var points = RouteFollowing.PointsOf(CutsceneRoute);
        // A leg needs two points; with fewer, the car keeps its heading and only its speed is
        // controlled.
        if (points.Count >= 2)
        {
            // Taken once and then held: a car that starts 3 m right of the route stays 3 m right
            // instead of pulling onto the line. Only the yaw spin is replaced, so pitch and roll
            // still follow the physics.
            _cutsceneLane ??= RouteFollowing.Nearest(points, Transform.Position).Offset;
            var yaw = RouteFollowing.YawRateTowards(forward, RouteFollowing.Heading(points, Transform.Position, _cutsceneLane.Value));
            var spin = body.AngularVelocity;
            body.AngularVelocity = new Vector3(spin.X, yaw, spin.Z);
        }

        var forwardSpeed = Vector3.Dot(velocity, forward);
        var wanted = MathF.Min(targetSpeed, SpeedBehindCarAhead(body, forward));
        // A car already above target speed with nothing slower ahead is left alone, not braked
        // down to the target.
        if (velocity.Length() > targetSpeed && wanted >= targetSpeed)
        {
            return;
        }

        body.CenterOfMass = new Vector3(0f, -0.5f, 0f);
        // With acceleration 5 and a 0.02 s step the blend is 0.1, so 10 m/s with 15 wanted becomes
        // 10.5. The clamp stops a large value from overshooting.
        var blend = Math.Clamp(acceleration * Engine.Timing.GameClock.FixedDeltaTime, 0f, 1f);
        forwardSpeed += (wanted - forwardSpeed) * blend;
        // Sideways sliding is dropped, while the old vertical speed is added back so gravity still
        // acts.
        body.Velocity = forward * forwardSpeed + new Vector3(0f, velocity.Y, 0f);
    }

    /// <summary>The automatic drive never runs into the car in front: it closes to the gap at the other car's pace.</summary>
    private float SpeedBehindCarAhead(Rigidbody body, Vector3 forward)
    {
        var origin = Transform.Position + Transform.Up * 0.7f;
        // No hit, a hit without a body or a hit on the car itself means no limit.
        if (!World.Physics.SphereCast(origin, 0.6f, forward, out var hit, 40f) || hit.Body == null || hit.Body == body)
        {
            return float.PositiveInfinity;
        }

        // The cast starts at the car's middle; the gap is counted from its front.
        var front = (_controller?.GameObject.GetComponent<BoxCollider>()?.Size.Z ?? 4.4f) * 0.5f;
        // A hit at 10 m with the default half length of 2.2 m leaves a gap of 1.8 m. Behind a car
        // doing 5 m/s the limit is then 6.8 m/s; at zero gap the speeds match, and a negative gap
        // makes this car the slower one.
        var gap = hit.Distance - front - CutsceneGapM;
        // An oncoming car counts as standing still.
        var ahead = MathF.Max(0f, Vector3.Dot(hit.Body.Velocity, forward));
        return MathF.Max(0f, ahead + gap);
    }
}
