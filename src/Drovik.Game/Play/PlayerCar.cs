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
    public float cooldown;
    public bool allowdamage;
    public Rigidbody? rb;
    public GameObject? RampSpawnPos;
    public bool onetime;
    public Transform[] ResetPositions = Array.Empty<Transform>();
    public Transform? ResetPos;
    public GameObject? LeftResetChecker;
    public bool PlayCutscene;
    public float targetSpeed = 15f;
    public float acceleration = 5f;
    public GameObject? RacePositions;
    public TimelinePlayer? RaceCutscene;
    public GameObject? RaceEndCamera;
    public GameObject? RCC_Exaust;
    public GameObject? NOS_Exaust;

    private CarController? _controller;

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

    private void SwitchLights(bool on)
    {
        var renderer = Carlights?.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            var materials = renderer.Materials;
            var carId = LevelManager.instance?.dummyCarRCC?.id ?? -1;
            if (materials.Length > 1 && carId == ThirdMaterialLightsCar)
            {
                if (materials.Length > 2)
                {
                    SetEmission(materials[2], on);
                }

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
        if (allowdamage || level == null || collision.RelativeVelocity.Length() <= CarResources.HitSpeedMs)
        {
            return;
        }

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
            level.dummyCarRCC.DamageAmount = health;
        }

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
        var forwardSpeed = Vector3.Dot(velocity, forward);
        if (velocity.Length() > targetSpeed)
        {
            return;
        }

        body.CenterOfMass = new Vector3(0f, -0.5f, 0f);
        var blend = Math.Clamp(acceleration * Engine.Timing.GameClock.FixedDeltaTime, 0f, 1f);
        forwardSpeed += (targetSpeed - forwardSpeed) * blend;
        body.Velocity = forward * forwardSpeed + new Vector3(0f, velocity.Y, 0f);
    }
}
