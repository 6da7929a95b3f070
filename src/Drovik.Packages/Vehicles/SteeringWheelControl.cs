using System.Numerics;
using Drovik.Engine.UI;

namespace Drovik.Packages.Vehicles;

/// <summary>
/// An on-screen steering wheel: drag it round with the pointer to steer; let go and it turns back to the centre.
/// Its rect turns with it. <see cref="Steer"/> is -1 (full left) .. 1 (full right).
/// </summary>
public sealed class SteeringWheelControl : Selectable
{
    private Vector2 _lastPointer;
    private bool _dragging;

    /// <summary>Turn of the wheel that gives full lock, degrees either way.</summary>
    public float MaxTurnDeg { get; set; } = 135f;

    /// <summary>How fast the released wheel turns back to the centre, degrees per real second.</summary>
    public float ReturnDegPerSecond { get; set; } = 420f;

    /// <summary>Turn of the wheel in degrees, positive clockwise (to the right).</summary>
    public float TurnDeg { get; private set; }

    /// <summary>Steering -1 (full left) .. 1 (full right); 0 when <see cref="MaxTurnDeg"/> is not positive.</summary>
    public float Steer => MaxTurnDeg > 0f ? Math.Clamp(TurnDeg / MaxTurnDeg, -1f, 1f) : 0f;

    /// <summary>The pointer holds the wheel.</summary>
    public bool IsHeld => _dragging;

    /// <summary>Lets go at once and straightens the wheel.</summary>
    public void Recentre()
    {
        _dragging = false;
        TurnDeg = 0f;
        ApplyRotation();
    }

    /// <summary>Turns the wheel by following a pointer that moved from one canvas point to another.</summary>
    public void Drag(Vector2 center, Vector2 from, Vector2 to)
    {
        var delta = AngleChangeDeg(center, from, to);
        TurnDeg = Math.Clamp(TurnDeg + delta, -MaxTurnDeg, MaxTurnDeg);
        ApplyRotation();
    }

    /// <summary>Clockwise change of the pointer's direction seen from <paramref name="center"/>, in (-180, 180]
    /// degrees (canvas Y points up). Points on the centre give no change.</summary>
    public static float AngleChangeDeg(Vector2 center, Vector2 from, Vector2 to)
    {
        var a = from - center;
        var b = to - center;
        if (a.LengthSquared() < 1f || b.LengthSquared() < 1f)
        {
            return 0f;
        }

        var anticlockwise = MathF.Atan2(a.X * b.Y - a.Y * b.X, a.X * b.X + a.Y * b.Y) * (180f / MathF.PI);
        return -anticlockwise;
    }

    /// <summary>Becomes the registry's steering wheel.</summary>
    protected override void OnEnabled() => CarButtonRegistry.Of(World).Wheel = this;

    /// <summary>Straightens and lets go, and leaves the registry if it is its wheel.</summary>
    protected override void OnDisabled()
    {
        Recentre();
        var registry = CarButtonRegistry.Of(World);
        if (registry.Wheel == this)
        {
            registry.Wheel = null;
        }
    }

    /// <summary>Grabs the wheel at <paramref name="canvasPoint"/>.</summary>
    protected override void OnPointerDown(Vector2 canvasPoint)
    {
        _dragging = true;
        _lastPointer = canvasPoint;
    }

    /// <summary>Turns the wheel with the pointer's movement round its centre.</summary>
    protected override void OnPointerDrag(Vector2 canvasPoint)
    {
        if (!_dragging)
        {
            return;
        }

        Drag(Center(), _lastPointer, canvasPoint);
        _lastPointer = canvasPoint;
    }

    /// <summary>Lets go; the wheel then turns back.</summary>
    protected override void OnPointerUp(Vector2 canvasPoint, bool inside) => _dragging = false;

    /// <summary>Turns a released wheel back towards the centre.</summary>
    protected override void OnUpdate()
    {
        if (_dragging || TurnDeg == 0f)
        {
            return;
        }

        TurnDeg = CarPhysics.MoveTowards(TurnDeg, 0f, ReturnDegPerSecond * Time.UnscaledDeltaTime);
        ApplyRotation();
    }

    private Vector2 Center() => GetComponent<RectTransform>()?.CanvasRect.Center ?? _lastPointer;

    private void ApplyRotation()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.RotationDegrees = -TurnDeg;
        }
    }
}
