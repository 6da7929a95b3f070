using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Packages.Vehicles;

/// <summary>
/// The driving camera, on the camera's object: it sits <see cref="Distance"/> behind and <see cref="Height"/> above
/// its target, looking along the car's heading tilted down by <see cref="Pitch"/>, swinging round smoothly in turns.
/// The field of view widens with speed up to <see cref="MaxFieldOfView"/>. With no <see cref="Target"/> it follows
/// the player's car. Distance and height can be eased to new values.
/// </summary>
public sealed class ChaseCamera : Component
{
    private FloatTween _distanceTween;
    private FloatTween _heightTween;
    private float _yawDeg;
    private float _followY;
    private bool _placed;
    private Camera? _camera;

    /// <summary>The followed object; null follows the player's car.</summary>
    public Transform? Target { get; set; }

    /// <summary>Metres behind the target.</summary>
    public float Distance { get; set; } = 6.5f;

    /// <summary>Metres above the target.</summary>
    public float Height { get; set; } = 2.2f;

    /// <summary>Degrees the view looks down.</summary>
    public float Pitch { get; set; } = 8f;

    /// <summary>Field of view standing still, degrees.</summary>
    public float MinFieldOfView { get; set; } = 50f;

    /// <summary>Widest field of view, reached at the car's top speed, degrees.</summary>
    public float MaxFieldOfView { get; set; } = 55f;

    /// <summary>How quickly the camera swings round behind the car (per second).</summary>
    public float TurnSmoothing { get; set; } = 4f;

    /// <summary>How quickly the camera follows the target's height (per second).</summary>
    public float HeightSmoothing { get; set; } = 6f;

    /// <summary>How quickly the field of view follows the speed (per second).</summary>
    public float FieldOfViewSmoothing { get; set; } = 3f;

    /// <summary>A <see cref="TweenDistance"/> is under way.</summary>
    public bool IsTweeningDistance => _distanceTween.IsRunning;

    /// <summary>A <see cref="TweenHeight"/> is under way.</summary>
    public bool IsTweeningHeight => _heightTween.IsRunning;

    /// <summary>Eases <see cref="Distance"/> to <paramref name="to"/> over game seconds; then runs <paramref name="onComplete"/>.</summary>
    public void TweenDistance(float to, float seconds, Action? onComplete = null) =>
        _distanceTween.Start(Distance, to, seconds, onComplete);

    /// <summary>Eases <see cref="Height"/> to <paramref name="to"/> over game seconds; then runs <paramref name="onComplete"/>.</summary>
    public void TweenHeight(float to, float seconds, Action? onComplete = null) =>
        _heightTween.Start(Height, to, seconds, onComplete);

    /// <summary>Stops both eases where they are, without their completion actions.</summary>
    public void StopTweens()
    {
        _distanceTween.Stop();
        _heightTween.Stop();
    }

    /// <summary>Jumps straight to the resting place behind the target (after a spawn or teleport).</summary>
    public void Snap() => _placed = false;

    /// <summary>Finds the camera on the same object (its field of view is driven here).</summary>
    protected override void OnCreated() => _camera = GetComponent<Camera>();

    /// <summary>Jumps to the resting place on the next late update instead of swinging in.</summary>
    protected override void OnEnabled() => _placed = false;

    /// <summary>Advances the eases, then moves the camera behind the target in real time (frozen while the clock is stopped).</summary>
    protected override void OnLateUpdate()
    {
        if (_distanceTween.IsRunning)
        {
            Distance = _distanceTween.Advance(Time.DeltaTime);
        }

        if (_heightTween.IsRunning)
        {
            Height = _heightTween.Advance(Time.DeltaTime);
        }

        var car = Target == null ? PlayerVehicle.Get(World) : null;
        var target = Target ?? car?.Transform;
        if (target == null || !target.GameObject.IsAlive)
        {
            return;
        }

        car ??= target.GameObject.GetComponent<CarController>();
        // Real time, so slow motion keeps a steady camera; a stopped clock freezes it.
        var dt = Time.EffectiveTimeScale > 0f ? Time.UnscaledDeltaTime : 0f;
        var forward = target.Forward;
        var headingDeg = MathF.Abs(forward.X) + MathF.Abs(forward.Z) < 1e-4f
            ? _yawDeg
            : MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
        var position = target.Position;
        if (!_placed)
        {
            _yawDeg = headingDeg;
            _followY = position.Y;
            _placed = true;
        }
        else
        {
            _yawDeg += Rotations.DeltaAngle(_yawDeg, headingDeg) * Blend(TurnSmoothing, dt);
            _followY += (position.Y - _followY) * Blend(HeightSmoothing, dt);
        }

        var yaw = Rotations.Yaw(_yawDeg);
        var back = Vector3.Transform(-Vector3.UnitZ, yaw);
        var tuning = VehicleSettings.Of(World);
        var distance = Distance * (float.IsFinite(tuning.ChaseDistanceScale) ? Math.Clamp(tuning.ChaseDistanceScale, 0.5f, 2f) : 1f);
        Transform.Position = new Vector3(position.X, _followY, position.Z) + back * distance + Vector3.UnitY * Height;
        Transform.Rotation = yaw * Rotations.Euler(Pitch, 0f, 0f);

        if (_camera != null)
        {
            var speedShare = car == null || car.MaxSpeedKmh <= 0f ? 0f : Math.Clamp(MathF.Abs(car.SpeedKmh) / car.MaxSpeedKmh, 0f, 1f);
            var offset = float.IsFinite(tuning.FieldOfViewOffsetDeg) ? Math.Clamp(tuning.FieldOfViewOffsetDeg, -20f, 40f) : 0f;
            var fov = MinFieldOfView + (MaxFieldOfView - MinFieldOfView) * speedShare + offset;
            _camera.FieldOfView += (fov - _camera.FieldOfView) * Blend(FieldOfViewSmoothing, dt);
        }
    }

    private static float Blend(float ratePerSecond, float dt) => 1f - MathF.Exp(-MathF.Max(0f, ratePerSecond) * dt);
}
