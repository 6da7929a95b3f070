namespace Drovik.Packages.AdNetworks;

/// <summary>A banner size in density-independent units; a width of 0 means the full screen width.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard 320×50 banner.</summary>
    public static readonly AdSize Banner = new(320, 50);
    /// <summary>A banner as wide as the screen, 50 high.</summary>
    public static readonly AdSize SmartBanner = new(0, 50);
    /// <summary>The 300×250 medium rectangle.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);

    /// <summary>Spans the full screen width.</summary>
    public bool IsFullWidth => Width == 0;
}
