namespace Drovik.Packages.AdNetworks;

/// <summary>The mediation network's screen positions for banners and medium rectangles.</summary>
public enum MediationViewPosition
{
    /// <summary>Top-left corner.</summary>
    TopLeft,
    /// <summary>Centred on the top edge.</summary>
    TopCenter,
    /// <summary>Top-right corner.</summary>
    TopRight,
    /// <summary>The middle of the screen.</summary>
    Centered,
    /// <summary>Centred on the left edge.</summary>
    CenterLeft,
    /// <summary>Centred on the right edge.</summary>
    CenterRight,
    /// <summary>Bottom-left corner.</summary>
    BottomLeft,
    /// <summary>Centred on the bottom edge.</summary>
    BottomCenter,
    /// <summary>Bottom-right corner.</summary>
    BottomRight,
}
