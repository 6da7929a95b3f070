namespace Drovik.Desktop.UiDrawing;

/// <summary>How the UI shader reads a texture's alpha.</summary>
internal enum UiTextureMode
{
    /// <summary>Straight alpha (the atlas).</summary>
    Straight = 0,

    /// <summary>Alpha ignored: a camera's picture, whose alpha is whatever its 3D pass blended.</summary>
    Opaque = 1,
}
