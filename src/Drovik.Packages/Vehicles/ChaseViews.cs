namespace Drovik.Packages.Vehicles;

/// <summary>Which of a car's two chase-camera views the camera key moves between.</summary>
public enum ChaseViews
{
    /// <summary>The key switches between the first view and the second.</summary>
    Both,

    /// <summary>Only the first view: the key does nothing.</summary>
    FirstOnly,

    /// <summary>Only the second view, from the moment the player gets in.</summary>
    SecondOnly,
}
