namespace Drovik.Engine.Navigation;

/// <summary>What a lane is for; path and nearest-point queries take a mask of these bits (-1 for all).</summary>
[Flags]
public enum NavArea
{
    None = 0,
    Road = 1,
    Walkway = 2,

    /// <summary>Ways off the street (driveways, car parks) that routes use and traffic keeps out of.</summary>
    Driveway = 4,
    All = ~0,
}
