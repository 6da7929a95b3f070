namespace Drovik.Packages.Vehicles;

/// <summary>Object names of the on-screen car buttons; a button's role follows from its name.</summary>
public static class CarButtonNames
{
    /// <summary>The accelerator button.</summary>
    public const string Gas = "Gas";
    /// <summary>The brake button (reverse at a standstill).</summary>
    public const string Brake = "Brake";
    /// <summary>The handbrake button.</summary>
    public const string Handbrake = "EBrake";
    /// <summary>The steer-left button.</summary>
    public const string Left = "Left";
    /// <summary>The steer-right button.</summary>
    public const string Right = "Right";
    /// <summary>The nitro button.</summary>
    public const string Nitro = "NOS";

    /// <summary>
    /// The role an object named <paramref name="objectName"/> plays (ordinal); <see cref="CarButtonRole.Other"/>
    /// for any other name.
    /// </summary>
    public static CarButtonRole RoleOf(string objectName) => objectName switch
    {
        Gas => CarButtonRole.Gas,
        Brake => CarButtonRole.Brake,
        Handbrake => CarButtonRole.Handbrake,
        Left => CarButtonRole.Left,
        Right => CarButtonRole.Right,
        Nitro => CarButtonRole.Nitro,
        _ => CarButtonRole.Other,
    };
}
