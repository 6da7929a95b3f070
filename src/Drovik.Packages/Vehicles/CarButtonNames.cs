namespace Drovik.Packages.Vehicles;

/// <summary>Object names of the on-screen car buttons; a button's role follows from its name.</summary>
public static class CarButtonNames
{
    public const string Gas = "Gas";
    public const string Brake = "Brake";
    public const string Handbrake = "EBrake";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Nitro = "NOS";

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
