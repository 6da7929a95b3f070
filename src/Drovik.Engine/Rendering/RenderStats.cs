namespace Drovik.Engine.Rendering;

/// <summary>
/// What the window's renderer drew in the last presented frame (all zero headless). The renderer registers it as
/// a world service; benchmarks and debug overlays read it.
/// </summary>
public sealed class RenderStats
{
    /// <summary>GPU draw calls of the whole frame (3D and UI).</summary>
    public int DrawCalls { get; set; }

    /// <summary>Draw calls of the UI pass alone.</summary>
    public int UiDrawCalls { get; set; }

    /// <summary>Triangles the 3D cameras drew in the frame (the UI not counted).</summary>
    public int Triangles { get; set; }

    /// <summary>Cached UI layers shown from their pictures.</summary>
    public int UiLayerPictures { get; set; }

    /// <summary>Cached UI layer pictures drawn again (a layer settled after a change).</summary>
    public int UiLayerRedraws { get; set; }

    /// <summary>Cameras drawn (screen and render-to-texture).</summary>
    public int Cameras { get; set; }

    /// <summary>Static renderers merged into chunk batches.</summary>
    public int MergedStaticRenderers { get; set; }

    /// <summary>Static chunk batches drawn.</summary>
    public int StaticBatchesDrawn { get; set; }

    /// <summary>Moving renderers drawn (merged per frame or one by one).</summary>
    public int DynamicRenderersDrawn { get; set; }

    /// <summary>Milliseconds spent issuing the frame's drawing (culling, batching, uploads).</summary>
    public double SubmitMilliseconds { get; set; }

    /// <summary>Milliseconds spent presenting: waiting for the rasteriser and swapping buffers.</summary>
    public double PresentMilliseconds { get; set; }

    /// <summary>The world's stats, made on first use.</summary>
    public static RenderStats For(Core.World world) => world.Services.GetOrAdd(static () => new RenderStats());

    /// <summary>
    /// Zeroes the frame counts before a frame is drawn; <see cref="MergedStaticRenderers"/> and the two timings are
    /// left to the renderer to overwrite.
    /// </summary>
    public void Reset()
    {
        DrawCalls = 0;
        UiDrawCalls = 0;
        Triangles = 0;
        UiLayerPictures = 0;
        UiLayerRedraws = 0;
        Cameras = 0;
        StaticBatchesDrawn = 0;
        DynamicRenderersDrawn = 0;
    }
}
