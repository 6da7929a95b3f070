using System.Collections;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Timing;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Shell;

namespace Drovik.Game.Missions;

/// <summary>
/// Watches the driven car: any stretch with no ground within 5 m below its body is a stunt jump. Shows the air
/// time and distance while airborne and, a second after landing, reports the jump to a running mission. A jump
/// that ends in the water is dropped: falling into the harbour is no stunt.
/// </summary>
public sealed class JumpMissions : Component
{
    public const float GroundRayM = 5f;

    private static readonly SceneNames Names = new();

    public static JumpMissions? Instance => OneOfAKind.Get<JumpMissions>();

    public Rigidbody? carRigidbody;
    public Vector3 startPosition;
    public bool isJumping;
    public float maxHeight;
    public float jumpDistance;
    public bool CanJump;
    public Text? TextJumpHeight;
    public Text? TextJumpDistance;
    public float AirTime;

    /// <summary>A jump ended on the ground: flat distance (m), height above the take-off (m) and air time (s).</summary>
    public event Action<float, float, float>? Landed;

    private int _shownAirTenths = -1;
    private int _shownDistanceTenths = -1;

    protected override void OnCreated()
    {
        if (World.Singletons.Get<JumpMissions>() is null)
        {
            World.Singletons.Set(this);
            MissionLink.Register(World, MissionHooks.Shared);
        }
    }

    protected override void OnFirstUpdate() => ClearTexts();

    protected override void OnUpdate()
    {
        var car = LevelManager.instance?.activeCar;
        if (car is { IsAlive: true, Body: { } body } && body != carRigidbody)
        {
            // The car just entered; a jump in progress belonged to the last one.
            carRigidbody = body;
            isJumping = false;
            AirTime = 0f;
        }

        if (car == null || carRigidbody is not { IsAlive: true } || CanJump)
        {
            return;
        }

        if (!isJumping && IsCarInAir())
        {
            StartJump();
        }

        if (isJumping)
        {
            UpdateJump();
        }
    }

    // The driven car's own layer is left out, so the ray never finds the car itself.
    private const int GroundMask = Layers.DefaultMask & ~(1 << GameLayers.PlayerCar);

    // The ray starts a little above the body's position so a car resting exactly on the ground (where a ray
    // would start inside the ground's collider and skip it) still finds it; it reaches 5 m below the position.
    private const float RayLiftM = 0.5f;

    public bool IsCarInAir() =>
        carRigidbody != null
        && !World.Physics.Raycast(carRigidbody.Position + new Vector3(0f, RayLiftM, 0f), -Vector3.UnitY, GroundRayM + RayLiftM, GroundMask);

    public void StartJump()
    {
        var level = LevelManager.instance;
        if (level != null)
        {
            level.AllowReset = true;
            level.RampButton?.SetActive(false);
            level.AllowRampButton = true;
        }

        isJumping = true;
        startPosition = carRigidbody!.Position;
        maxHeight = startPosition.Y;
    }

    public void UpdateJump()
    {
        var position = carRigidbody!.Position;
        maxHeight = MathF.Max(maxHeight, position.Y);
        AirTime += Time.DeltaTime;
        var flat = new Vector2(position.X - startPosition.X, position.Z - startPosition.Z);
        jumpDistance = flat.Length();

        // Texts change only when their shown tenth does.
        var air = JumpTexts.Tenths(AirTime);
        if (air != _shownAirTenths && TextJumpHeight != null)
        {
            _shownAirTenths = air;
            TextJumpHeight.Value = JumpTexts.AirTime(AirTime);
        }

        var distance = JumpTexts.Tenths(jumpDistance);
        if (distance != _shownDistanceTenths && TextJumpDistance != null)
        {
            _shownDistanceTenths = distance;
            TextJumpDistance.Value = JumpTexts.Distance(jumpDistance);
        }

        var level = LevelManager.instance;
        level?.GetOutBtn?.SetActive(false);
        level?.GetinBtnRCC?.SetActive(false);
        if (level?.activeCar?.GetComponent<PlayerCar>() is { onetime: true })
        {
            // The car went into the water: a fall, not a stunt.
            CancelJump();
            return;
        }

        if (!IsCarInAir())
        {
            EndJump();
        }
    }

    public void EndJump()
    {
        var level = LevelManager.instance;
        var missionRuns = MissionSystem.Instance is { isMissionActive: true };
        isJumping = false;
        if (level != null)
        {
            level.AllowReset = false;
            if (!missionRuns && World.Scenes.ActiveName == Names.GamePlay)
            {
                level.GetOutBtn?.SetActive(true);
            }

            if (level.AllowRampButton && !missionRuns)
            {
                level.AllowRampButton = false;
                level.RampButton?.SetActive(true);
            }
        }

        Landed?.Invoke(jumpDistance, maxHeight - startPosition.Y, AirTime);
        maxHeight = 0f;
        jumpDistance = 0f;
        AirTime = 0f;
        StartSequence(_TextOff());
    }

    /// <summary>Drops a jump without reporting it (the car ended in the water).</summary>
    private void CancelJump()
    {
        isJumping = false;
        maxHeight = 0f;
        jumpDistance = 0f;
        AirTime = 0f;
        if (LevelManager.instance is { } level)
        {
            level.AllowReset = false;
        }

        ClearTexts();
    }

    public IEnumerator _TextOff()
    {
        var level = LevelManager.instance;
        level?.MoneyAnim?.SetActive(true);
        level?.MoneyParticle?.SetActive(true);
        yield return Wait.Seconds(1f);
        if (MissionSystem.Instance is { isMissionActive: true } missions)
        {
            missions.Jumped = true;
        }

        ClearTexts();
    }

    private void ClearTexts()
    {
        _shownAirTenths = -1;
        _shownDistanceTenths = -1;
        if (TextJumpHeight != null)
        {
            TextJumpHeight.Value = string.Empty;
        }

        if (TextJumpDistance != null)
        {
            TextJumpDistance.Value = string.Empty;
        }
    }
}
