namespace Drovik.Packages.Vehicles;

/// <summary>What an on-screen car button does, taken from its object's name.</summary>
public enum CarButtonRole
{
    /// <summary>A button with another name: no driving control.</summary>
    Other,
    /// <summary>Holds the throttle fully open.</summary>
    Gas,
    /// <summary>Brakes; at a standstill, reverses.</summary>
    Brake,
    /// <summary>Pulls the handbrake.</summary>
    Handbrake,
    /// <summary>Steers left (in the touch-buttons steering mode).</summary>
    Left,
    /// <summary>Steers right (in the touch-buttons steering mode).</summary>
    Right,
    /// <summary>Holds the nitro.</summary>
    Nitro,
}
