using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>The layout rules as pure functions: placing a rect in its parent, the canvas scale for a window,
/// and the conversion between canvas units (y up) and window pixels (top-left origin).</summary>
public static class UiLayout
{
    /// <summary>Reference units to pixels for a window: the geometric mean of the width and height ratios,
    /// so a wide window neither overflows vertically nor shrinks the UI to its height alone.</summary>
    public static float ScaleFor(Vector2 windowSize)
    {
        var window = UsableWindow(windowSize);
        var reference = Canvas.ReferenceResolution;
        return MathF.Sqrt(window.X / reference.X * (window.Y / reference.Y));
    }

    /// <summary>The window size, or the reference resolution when the size is unusable (minimised, not yet known).</summary>
    public static Vector2 UsableWindow(Vector2 windowSize) =>
        float.IsFinite(windowSize.X) && float.IsFinite(windowSize.Y) && windowSize.X >= 1f && windowSize.Y >= 1f
            ? windowSize
            : Canvas.ReferenceResolution;

    /// <summary>The rect of a screen canvas in reference units: the window divided by the scale, so stretched
    /// layouts fill a window of any shape.</summary>
    public static UiRect ScreenCanvasRect(Vector2 windowSize)
    {
        var window = UsableWindow(windowSize);
        var scale = ScaleFor(window);
        return new UiRect(0f, 0f, window.X / scale, window.Y / scale);
    }

    /// <summary><paramref name="rect"/> less <paramref name="insets"/> (left, top, right, bottom; canvas y runs up),
    /// never below zero size; unusable or negative parts count as 0.</summary>
    public static UiRect Inset(UiRect rect, Vector4 insets)
    {
        static float Part(float v) => float.IsFinite(v) && v > 0f ? v : 0f;
        var left = Part(insets.X);
        var top = Part(insets.Y);
        var right = Part(insets.Z);
        var bottom = Part(insets.W);
        if (left == 0f && top == 0f && right == 0f && bottom == 0f)
        {
            return rect;
        }

        var width = MathF.Max(0f, rect.Width - left - right);
        var height = MathF.Max(0f, rect.Height - top - bottom);
        return new UiRect(rect.X + left, rect.Y + bottom, width, height);
    }

    /// <summary>Places a rect inside <paramref name="parent"/>: anchors span a share of the parent, the size
    /// delta adds to that span (never below zero), and the pivot sits at the anchor point plus the anchored position.</summary>
    public static UiRect Place(UiRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var origin = new Vector2(parent.X, parent.Y);
        var parentSize = new Vector2(parent.Width, parent.Height);
        var min = origin + anchorMin * parentSize;
        var max = origin + anchorMax * parentSize;
        var size = Vector2.Max(max - min + sizeDelta, Vector2.Zero);
        var pivotPoint = min + (max - min) * pivot + anchoredPosition;
        var corner = pivotPoint - pivot * size;
        return Finite(new UiRect(corner.X, corner.Y, size.X, size.Y));
    }

    /// <summary>Where <paramref name="rect"/> sits inside <paramref name="parent"/>, from its anchors, pivot, position and size.</summary>
    public static UiRect Place(UiRect parent, RectTransform rect) =>
        Place(parent, rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);

    /// <summary>Canvas units (y up, origin bottom-left) to window pixels (y down, origin top-left).</summary>
    public static UiRect CanvasToScreen(UiRect canvasRect, float scale, float windowHeight) =>
        new(canvasRect.X * scale, windowHeight - canvasRect.YMax * scale, canvasRect.Width * scale,
            canvasRect.Height * scale);

    /// <summary>
    /// Window pixels (y down) to canvas units (y up) at <paramref name="scale"/> pixels per unit; zero when the
    /// scale is not positive.
    /// </summary>
    public static Vector2 ScreenToCanvas(Vector2 screenPoint, float scale, float windowHeight) =>
        scale > 0f ? new Vector2(screenPoint.X / scale, (windowHeight - screenPoint.Y) / scale) : Vector2.Zero;

    /// <summary>A rect with a bad number (a broken tween, a zero divide upstream) collapses to nothing at the origin.</summary>
    internal static UiRect Finite(UiRect rect) =>
        float.IsFinite(rect.X) && float.IsFinite(rect.Y) && float.IsFinite(rect.Width) && float.IsFinite(rect.Height)
            ? rect
            : default;
}
