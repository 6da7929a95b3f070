namespace Drovik.Packages.Vehicles;

/// <summary>How the on-screen controls steer. Keyboard and pad steer in every mode.</summary>
public enum SteeringMode
{
    /// <summary>An on-screen wheel turned by dragging it with the pointer.</summary>
    SteeringWheel,

    /// <summary>Tilting: the pointer's place across the window (on a phone, the device's tilt).</summary>
    Tilt,

    /// <summary>Left and right buttons.</summary>
    TouchButtons,
}
