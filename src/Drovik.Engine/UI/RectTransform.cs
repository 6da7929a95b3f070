using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

/// <summary>
/// Where a UI element sits inside its parent's rectangle, in reference units (1920×1080 canvas).
/// Anchors are 0..1 of the parent (0,0 bottom-left); <see cref="AnchoredPosition"/> offsets the pivot from the
/// anchor point; <see cref="SizeDelta"/> is the size beyond the anchors' span. The transform's local scale
/// scales the element around its pivot. Y grows upwards, as in the reference canvas.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor, 0..1 of the parent's rect.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>
    /// Upper-right anchor, 0..1 of the parent's rect; equal to <see cref="AnchorMin"/> for a fixed-size element.
    /// </summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>
    /// The element's own reference point, 0..1 of its rect; it is placed, scaled and rotated about this point.
    /// </summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, reference units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>
    /// Size beyond the anchors' span, reference units (the full size when both anchors are one point).
    /// </summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Degrees anticlockwise around the pivot (radial dials, spinning wheels).</summary>
    public float RotationDegrees { get; set; }

    /// <summary>The laid-out rectangle in canvas reference units (x, y from bottom-left, width, height).</summary>
    public UiRect CanvasRect { get; internal set; }

    /// <summary>The laid-out rectangle in window pixels, origin top-left (what the renderer draws).</summary>
    public UiRect ScreenRect { get; internal set; }

    /// <summary>Stretches to fill the parent with the given margins.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        return this;
    }

    /// <summary>A rect stretched over its canvas's free space fills the whole window instead, where the canvas keeps
    /// <see cref="Canvas.Insets"/> free (a full-screen cover); its own children still keep to the free space.</summary>
    public bool IgnoresInsets { get; set; }

    /// <summary>Anchors at one point of the parent (0..1) with a size and offset.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }
}
