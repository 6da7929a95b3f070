namespace Drovik.Engine.UI;

/// <summary>Where a <see cref="Canvas"/> is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the screen, scaled from the reference resolution.</summary>
    ScreenOverlay,

    /// <summary>A flat panel placed in the 3D world (markers); its rect units are world units × scale.</summary>
    WorldSpace,
}
