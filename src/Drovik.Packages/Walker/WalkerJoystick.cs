using System.Numerics;
using Drovik.Engine.UI;

namespace Drovik.Packages.Walker;

/// <summary>
/// The on-screen walking stick: press inside its rect and drag; <see cref="Value"/> is the offset from the centre
/// over the radius (x right, y forward), at most 1 long. <see cref="Knob"/> follows the pointer. Letting go
/// centres it.
/// </summary>
public sealed class WalkerJoystick : Selectable
{
    /// <summary>The knob moved to follow the deflection; optional.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>Reference units of drag for full deflection; half the rect's width when 0.</summary>
    public float Radius { get; set; }

    /// <summary>Deflection, x right and y forward, at most 1 long.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>Centres the stick and its knob.</summary>
    public void Recentre() => SetValue(Vector2.Zero);

    /// <summary>Deflection for a pointer at <paramref name="point"/> with the stick's centre at
    /// <paramref name="center"/>.</summary>
    public static Vector2 Deflection(Vector2 center, Vector2 point, float radius)
    {
        if (radius <= 0f)
        {
            return Vector2.Zero;
        }

        var offset = (point - center) / radius;
        var length = offset.Length();
        return length > 1f ? offset / length : offset;
    }

    /// <summary>Becomes the world's walking joystick.</summary>
    protected override void OnEnabled() => WalkerControls.Of(World).Joystick = this;

    /// <summary>Centres and leaves the world's controls if it is their joystick.</summary>
    protected override void OnDisabled()
    {
        Recentre();
        var controls = WalkerControls.Of(World);
        if (controls.Joystick == this)
        {
            controls.Joystick = null;
        }
    }

    /// <summary>Deflects towards the pointer.</summary>
    protected override void OnPointerDown(Vector2 canvasPoint) => Follow(canvasPoint);

    /// <summary>Follows the pointer while held.</summary>
    protected override void OnPointerDrag(Vector2 canvasPoint) => Follow(canvasPoint);

    /// <summary>Letting go centres the stick.</summary>
    protected override void OnPointerUp(Vector2 canvasPoint, bool inside) => Recentre();

    private void Follow(Vector2 canvasPoint)
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null)
        {
            return;
        }

        var radius = Radius > 0f ? Radius : rect.CanvasRect.Width * 0.5f;
        SetValue(Deflection(rect.CanvasRect.Center, canvasPoint, radius));
    }

    private void SetValue(Vector2 value)
    {
        Value = value;
        if (Knob != null)
        {
            var rect = GetComponent<RectTransform>();
            var radius = Radius > 0f ? Radius : (rect?.CanvasRect.Width ?? 0f) * 0.5f;
            Knob.AnchoredPosition = value * radius;
        }
    }
}
