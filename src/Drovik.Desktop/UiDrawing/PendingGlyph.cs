namespace Drovik.Desktop.UiDrawing;

/// <summary>A glyph packed into the atlas whose texture coordinates are known only once packing ends.</summary>
internal readonly record struct PendingGlyph(GlyphSet Set, int Codepoint, int X, int Y, int Width, int Height, float OffsetX, float OffsetY, float Advance);
