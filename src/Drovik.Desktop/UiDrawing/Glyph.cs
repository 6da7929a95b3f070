namespace Drovik.Desktop.UiDrawing;

/// <summary>One character's picture in the atlas and its metrics, in pixels at its set's size.</summary>
internal readonly record struct Glyph(AtlasRegion Region, float OffsetX, float OffsetY, float Width, float Height, float Advance, bool HasPicture);
