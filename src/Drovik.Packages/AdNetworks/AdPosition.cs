namespace Drovik.Packages.AdNetworks;

/// <summary>The primary network's screen positions.</summary>
public enum AdPosition
{
    /// <summary>Centred on the top edge.</summary>
    Top = 0,
    /// <summary>Centred on the bottom edge.</summary>
    Bottom = 1,
    /// <summary>Top-left corner.</summary>
    TopLeft = 2,
    /// <summary>Top-right corner.</summary>
    TopRight = 3,
    /// <summary>Bottom-left corner.</summary>
    BottomLeft = 4,
    /// <summary>Bottom-right corner.</summary>
    BottomRight = 5,
    /// <summary>The middle of the screen.</summary>
    Center = 6,
}
