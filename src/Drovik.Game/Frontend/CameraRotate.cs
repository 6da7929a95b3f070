using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Game.Frontend;

/// <summary>
/// The garage's orbit camera. It circles the shown car's display point (or <see cref="target"/> when one is set:
/// the mask view's character) about the world's vertical axis: dragging the pointer turns it by
/// <see cref="dragSpeed"/> degrees per pixel, otherwise it turns by itself at <see cref="autoRotateSpeed"/> degrees
/// per second of game time. It stands still while the showroom's advert panel shows. A change of car glides the
/// orbit's centre to the next stand.
/// </summary>
public sealed class CameraRotate : Component
{
    public Transform? target;
    public CarSelection? showroom;
    public float autoRotateSpeed = 20f;
    public float dragSpeed = 0.5f;
    public bool isDragging;
    public float horizontalInput;

    /// <summary>The orbit's angle about the vertical axis; 180 looks at the car's front from +Z.</summary>
    public float yawDegrees = 180f;
    public float distance = 8.6f;
    public float height = 2.5f;
    public float lookHeight = 0.85f;
    public float followRate = 3.5f;

    private float _carDistance;
    private float _carHeight;
    private float _carLookHeight;
    private Vector3 _pivot;
    private float _shownDistance;
    private float _shownHeight;
    private float _shownLookHeight;
    private Vector2 _lastPointer;
    private bool _placed;
    private bool _snap;

    protected override void OnCreated()
    {
        _carDistance = distance;
        _carHeight = height;
        _carLookHeight = lookHeight;
    }

    protected override void OnEnabled()
    {
        _placed = false;
        isDragging = false;
    }

    protected override void OnFirstUpdate() => _snap = true;

    /// <summary>Circles <paramref name="pivot"/> from where the camera stands now, looking
    /// <paramref name="lookHeightM"/> above it.</summary>
    public void Orbit(Transform pivot, float lookHeightM)
    {
        target = pivot;
        var offset = Transform.Position - pivot.Position;
        distance = new Vector2(offset.X, offset.Z).Length();
        height = offset.Y;
        lookHeight = lookHeightM;
        yawDegrees = MathF.Atan2(offset.X, offset.Z) * 180f / MathF.PI;
        _pivot = pivot.Position;
        _shownDistance = distance;
        _shownHeight = height;
        _shownLookHeight = lookHeightM;
        _placed = true;
    }

    /// <summary>Back to circling the shown car, gliding there from where the camera is.</summary>
    public void OrbitShowroom()
    {
        target = null;
        distance = _carDistance;
        height = _carHeight;
        lookHeight = _carLookHeight;
        _placed = false;
    }

    protected override void OnLateUpdate()
    {
        if (showroom?.AdPannel is { ActiveInHierarchy: true } || !TryPivot(out var pivot))
        {
            return;
        }

        var input = World.Input;
        if (input.PointerPressed)
        {
            isDragging = true;
            _lastPointer = input.PointerPosition;
        }

        if (input.PointerReleased || !input.PointerDown)
        {
            isDragging = false;
        }

        if (isDragging)
        {
            horizontalInput = input.PointerPosition.X - _lastPointer.X;
            _lastPointer = input.PointerPosition;
            yawDegrees += dragSpeed * horizontalInput;
        }
        else
        {
            horizontalInput = 0f;
            yawDegrees += autoRotateSpeed * Time.DeltaTime;
        }

        yawDegrees = Wrap(yawDegrees);
        Place(pivot);
    }

    private void Place(Vector3 pivot)
    {
        if (!_placed)
        {
            // Glide on from wherever the camera was left: the orbit starts round the point under its view.
            _pivot = Transform.Position + Transform.Forward * Vector3.Distance(Transform.Position, pivot);
            _pivot.Y = pivot.Y;
            var offset = Transform.Position - _pivot;
            _shownDistance = new Vector2(offset.X, offset.Z).Length();
            _shownHeight = offset.Y;
            _shownLookHeight = 0f;
            yawDegrees = Wrap(MathF.Atan2(offset.X, offset.Z) * 180f / MathF.PI);
            _placed = true;
        }

        var t = _snap ? 1f : 1f - MathF.Exp(-followRate * Time.UnscaledDeltaTime);
        _snap = false;
        _pivot = Vector3.Lerp(_pivot, pivot, t);
        _shownDistance += (distance - _shownDistance) * t;
        _shownHeight += (height - _shownHeight) * t;
        _shownLookHeight += (lookHeight - _shownLookHeight) * t;
        var yaw = yawDegrees * MathF.PI / 180f;
        Transform.Position = _pivot + new Vector3(MathF.Sin(yaw) * _shownDistance, _shownHeight, MathF.Cos(yaw) * _shownDistance);
        Transform.LookAt(_pivot + new Vector3(0f, _shownLookHeight, 0f));
    }

    private bool TryPivot(out Vector3 pivot)
    {
        if (target != null)
        {
            pivot = target.Position;
            return true;
        }

        var shown = showroom;
        if (shown != null && shown.currentActive >= 0 && shown.currentActive < shown.CarPositions.Count && shown.CarPositions[shown.currentActive] != null)
        {
            pivot = shown.CarPositions[shown.currentActive].Position;
            return true;
        }

        pivot = Vector3.Zero;
        return false;
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
