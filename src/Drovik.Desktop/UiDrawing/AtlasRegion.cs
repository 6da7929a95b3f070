namespace Drovik.Desktop.UiDrawing;

/// <summary>A rectangle of the UI atlas: texture coordinates and its size in atlas pixels.</summary>
internal readonly record struct AtlasRegion(float U0, float V0, float U1, float V1, int Width, int Height);
