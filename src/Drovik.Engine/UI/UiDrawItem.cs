using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>
/// One graphic to draw, in order. <see cref="Color"/> is the graphic's colour times its selectable's state tint,
/// with the alpha of every enclosing canvas group applied. <see cref="ScreenRect"/> is in window pixels for
/// screen canvases and empty for world-space ones (draw <see cref="CanvasRect"/> through
/// <see cref="Canvas.CanvasToWorld"/>). <see cref="Scale"/> is the accumulated local scale (text sizes are
/// FontSize × Canvas.ScaleFactor × Scale.Y); <see cref="RotationDegrees"/> turns the graphic alone around its
/// <see cref="Pivot"/> (0..1 of its rect). <see cref="Layer"/> is the cached layer it belongs to, if any (its items
/// come one after another).
/// </summary>
public readonly record struct UiDrawItem(
    Graphic Graphic,
    Canvas Canvas,
    UiRect CanvasRect,
    UiRect ScreenRect,
    Vector4 Color,
    Vector2 Scale,
    float RotationDegrees,
    Vector2 Pivot,
    UiLayer? Layer = null)
{
    /// <summary>
    /// Its canvas is placed in the world: draw <see cref="CanvasRect"/> through the canvas, not
    /// <see cref="ScreenRect"/>.
    /// </summary>
    public bool IsWorldSpace => Canvas.RenderMode == CanvasRenderMode.WorldSpace;
}
