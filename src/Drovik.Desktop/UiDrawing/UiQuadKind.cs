namespace Drovik.Desktop.UiDrawing;

/// <summary>Which UI program draws a run of triangles. Each runs only its own per-pixel work: the software
/// rasteriser executes every branch of a shader for every pixel, so one program for all three cost them all.</summary>
internal enum UiQuadKind
{
    /// <summary>Flat colour, or a quad cut to a rounded rectangle or ellipse by its distance to the outline.</summary>
    Shape = 0,

    /// <summary>A texture times the vertex colour (glyphs, icons, camera pictures).</summary>
    Textured = 1,

    /// <summary>A cached layer's premultiplied picture.</summary>
    LayerPicture = 2,

    /// <summary>A texture times the vertex colour, cut to a rounded rectangle around it (the map).</summary>
    ClippedTexture = 3,
}
