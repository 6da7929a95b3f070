using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>A shown graphic as found by this frame's layout pass, in draw order.</summary>
internal readonly record struct UiGraphicEntry(
    Graphic Graphic,
    Canvas Canvas,
    Selectable? Owner,
    UiRect CanvasRect,
    UiRect ScreenRect,
    float GroupAlpha,
    bool BlocksPointer,
    Vector2 Scale,
    float RotationDegrees,
    Vector2 Pivot,
    UiLayer? Layer)
{
    public bool IsScreenSpace => Canvas.RenderMode == CanvasRenderMode.ScreenOverlay;
}
