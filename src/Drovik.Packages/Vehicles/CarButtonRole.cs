namespace Drovik.Packages.Vehicles;

/// <summary>What an on-screen car button does, taken from its object's name.</summary>
public enum CarButtonRole
{
    Other,
    Gas,
    Brake,
    Handbrake,
    Left,
    Right,
    Nitro,
}
