namespace Drovik.Engine.UI;

/// <summary>A shown, enabled selectable as found by this frame's layout pass, with its canvas's draw position.</summary>
internal readonly record struct UiSelectableEntry(Selectable Selectable, Canvas Canvas, int CanvasOrder, UiRect ScreenRect)
{
    public bool IsScreenSpace => Canvas.RenderMode == CanvasRenderMode.ScreenOverlay;
}
