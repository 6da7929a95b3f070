namespace Drovik.Engine.Navigation;

/// <summary>What a lane is for; path and nearest-point queries take a mask of these bits (-1 for all).</summary>
[Flags]
public enum NavArea
{
    /// <summary>No area: a mask of none matches no lane.</summary>
    None = 0,
    /// <summary>Carriageway lanes that cars and traffic drive.</summary>
    Road = 1,
    /// <summary>Pavements and paths people walk.</summary>
    Walkway = 2,

    /// <summary>Ways off the street (driveways, car parks) that routes use and traffic keeps out of.</summary>
    Driveway = 4,
    /// <summary>Every area (the mask -1).</summary>
    All = ~0,
}
