namespace Drovik.Packages.AdNetworks;

/// <summary>A banner size in density-independent units; a width of 0 means the full screen width.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize SmartBanner = new(0, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);

    public bool IsFullWidth => Width == 0;
}
