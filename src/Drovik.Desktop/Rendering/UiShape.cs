namespace Drovik.Desktop.Rendering;

/// <summary>How the UI shader cuts a quad: not at all (text, pictures, tessellated fills), to a rounded rectangle
/// or to an ellipse, each with a soft edge worked out per pixel from the distance to its outline; or a textured
/// triangle cut to a rounded rectangle around it (a map's picture and what is drawn over it).</summary>
internal enum UiShape
{
    None = 0,
    RoundedRect = 1,
    Ellipse = 2,
    ClippedTexture = 3,
}
