using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Game.Frontend;

/// <summary>
/// The garage camera: sways round the shown car's display point at <see cref="distance"/> and <see cref="height"/>,
/// easing towards that pose each frame, so a change of car glides to the next stand. Switched off while another
/// view (the mask close-up) owns the camera.
/// </summary>
public sealed class CameraRotate : Component
{
    public Transform? target;
    public CarSelection? showroom;
    public float speed = 0.25f;
    public float swayDegrees = 28f;
    public float baseYawDegrees = 180f;
    public float distance = 8.6f;
    public float height = 2.5f;
    public float lookHeight = 0.85f;
    public float followRate = 3.5f;

    private float _phase;
    private Vector3 _look;
    private bool _placed;
    private bool _snap;

    protected override void OnEnabled() => _placed = false;

    protected override void OnFirstUpdate() => _snap = true;

    protected override void OnLateUpdate()
    {
        if (!TryPivot(out var pivot))
        {
            return;
        }

        _phase += Time.UnscaledDeltaTime * speed;
        var yaw = (baseYawDegrees + swayDegrees * MathF.Sin(_phase)) * MathF.PI / 180f;
        var wanted = pivot + new Vector3(MathF.Sin(yaw) * distance, height, MathF.Cos(yaw) * distance);
        var look = pivot + new Vector3(0f, lookHeight, 0f);
        if (!_placed)
        {
            // Glide on from wherever the camera was left, looking where it looked.
            _look = Transform.Position + Transform.Forward * Vector3.Distance(Transform.Position, look);
            _placed = true;
        }

        var t = _snap ? 1f : 1f - MathF.Exp(-followRate * Time.UnscaledDeltaTime);
        _snap = false;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, t);
        _look = Vector3.Lerp(_look, look, t);
        Transform.LookAt(_look);
    }

    private bool TryPivot(out Vector3 pivot)
    {
        var shown = showroom;
        if (shown != null && shown.currentActive >= 0 && shown.currentActive < shown.CarPositions.Count && shown.CarPositions[shown.currentActive] != null)
        {
            pivot = shown.CarPositions[shown.currentActive].Position;
            return true;
        }

        pivot = target?.Position ?? Vector3.Zero;
        return target != null;
    }
}
