using Drovik.Engine.Rendering;

namespace Drovik.Packages.CameraFilters;

/// <summary>The full-screen passes this package provides; the desktop renderer draws them.</summary>
public static class ScreenFilters
{
    /// <summary>The underwater wobble and tint.</summary>
    public static readonly ScreenFilter WaterDistortion = new("WaterDistortion");

    /// <summary>The washed-out colour clamp; its strength is how far colour drains.</summary>
    public static readonly ScreenFilter ColorClamp = new("ColorClamp");
}
