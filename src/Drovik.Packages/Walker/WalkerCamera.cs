using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Packages.Walker;

/// <summary>
/// The walking camera, on the camera's object: orbits its target at <see cref="Distance"/> round a point
/// <see cref="Height"/> above the feet. Dragging the pointer (not on the UI) or the pad's look stick turns it;
/// after a while without that, it drifts back behind a walking character. It pulls in rather than look through
/// a wall.
/// </summary>
public sealed class WalkerCamera : Component
{
    private Vector3 _pivot;
    private bool _placed;
    private bool _dragging;
    private Vector2 _lastPointer;
    private float _idleSeconds;

    /// <summary>The character orbited; with none (or a destroyed one) the camera stays put.</summary>
    public Transform? Target { get; set; }

    /// <summary>Metres from the orbit point, before pulling in for walls.</summary>
    public float Distance { get; set; } = 4.5f;

    /// <summary>Height of the orbit point above the target's feet, metres.</summary>
    public float Height { get; set; } = 1.6f;

    /// <summary>Direction the camera looks, degrees round world up (0 looks along +Z).</summary>
    public float YawDeg { get; set; }

    /// <summary>Degrees the view looks down.</summary>
    public float PitchDeg { get; set; } = 14f;

    /// <summary>Lowest <see cref="PitchDeg"/> the look controls reach (negative looks up).</summary>
    public float MinPitchDeg { get; set; } = -15f;

    /// <summary>Highest <see cref="PitchDeg"/> the look controls reach.</summary>
    public float MaxPitchDeg { get; set; } = 65f;

    /// <summary>Degrees of turn per window pixel dragged.</summary>
    public float OrbitDegPerPixel { get; set; } = 0.3f;

    /// <summary>Turn rate at full look stick, degrees per real second (pitch at 0.6 of it).</summary>
    public float LookDegPerSecond { get; set; } = 140f;

    /// <summary>How quickly the orbit point follows the target (per real second).</summary>
    public float FollowSmoothing { get; set; } = 12f;

    /// <summary>Seconds without orbiting before the camera swings back behind a moving character.</summary>
    public float RealignDelaySeconds { get; set; } = 2f;

    /// <summary>How quickly the camera swings back behind a moving character (per real second).</summary>
    public float RealignRate { get; set; } = 1.2f;

    /// <summary>What the camera will not look through.</summary>
    public int ObstacleMask { get; set; } = Layers.DefaultMask;

    /// <summary>Jumps to its place on the next late update instead of gliding there.</summary>
    protected override void OnEnabled() => _placed = false;

    /// <summary>Reads the look controls, follows the target and places the camera, in real time.</summary>
    protected override void OnLateUpdate()
    {
        var target = Target;
        if (target == null || !target.GameObject.IsAlive)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        var orbited = Orbit(dt);
        _idleSeconds = orbited ? 0f : _idleSeconds + dt;
        var walker = target.GameObject.GetComponent<WalkerController>();
        if (!orbited && _idleSeconds > RealignDelaySeconds && walker is { IsMoving: true })
        {
            var behind = WalkerMotion.YawOf(target.Forward);
            YawDeg += Rotations.DeltaAngle(YawDeg, behind) * (1f - MathF.Exp(-RealignRate * dt));
        }

        PitchDeg = Math.Clamp(PitchDeg, MinPitchDeg, MaxPitchDeg);
        var pivot = target.Position + Vector3.UnitY * Height;
        _pivot = _placed ? Vector3.Lerp(_pivot, pivot, 1f - MathF.Exp(-FollowSmoothing * dt)) : pivot;
        _placed = true;

        var rotation = Rotations.Yaw(YawDeg) * Rotations.Euler(PitchDeg, 0f, 0f);
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        var distance = Distance;
        // The ray starts inside the character's capsule, so the character itself does not count.
        if (World.Physics.Raycast(_pivot, back, out var hit, distance + 0.3f, ObstacleMask))
        {
            distance = MathF.Max(0.5f, hit.Distance - 0.3f);
        }

        Transform.Position = _pivot + back * distance;
        Transform.Rotation = rotation;
    }

    private bool Orbit(float dt)
    {
        var input = World.Input;
        var orbited = false;
        if (input.PointerPressed && !World.UI.PointerOverUI)
        {
            _dragging = true;
            _lastPointer = input.PointerPosition;
        }

        if (!input.PointerDown)
        {
            _dragging = false;
        }

        if (_dragging)
        {
            var delta = input.PointerPosition - _lastPointer;
            _lastPointer = input.PointerPosition;
            if (delta != Vector2.Zero)
            {
                YawDeg += delta.X * OrbitDegPerPixel;
                PitchDeg += delta.Y * OrbitDegPerPixel;
                orbited = true;
            }
        }

        var look = new Vector2(input.GetAxis(WalkerActions.LookX), input.GetAxis(WalkerActions.LookY));
        if (look != Vector2.Zero)
        {
            YawDeg += look.X * LookDegPerSecond * dt;
            PitchDeg -= look.Y * LookDegPerSecond * 0.6f * dt;
            orbited = true;
        }

        YawDeg = Rotations.Wrap360(YawDeg);
        return orbited;
    }
}
