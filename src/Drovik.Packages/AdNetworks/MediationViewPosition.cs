namespace Drovik.Packages.AdNetworks;

/// <summary>The mediation network's screen positions for banners and medium rectangles.</summary>
public enum MediationViewPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
