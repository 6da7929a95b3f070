namespace Drovik.Desktop.Rendering;

/// <summary>Draws world-space canvases into a camera's 3D view (after the scene's transparent surfaces).</summary>
internal interface IWorldCanvasPainter
{
    void PaintWorldCanvases(CameraView view, ref int drawCalls);
}
