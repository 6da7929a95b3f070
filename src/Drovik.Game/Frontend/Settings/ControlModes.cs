using Drovik.Packages.Vehicles;

namespace Drovik.Game.Frontend.Settings;

/// <summary>The stored control index ("ControlSetting") and the steering input it selects; anything else is touch buttons.</summary>
public static class ControlModes
{
    public const int Default = 2;

    public static SteeringMode For(int controlIndex) => controlIndex switch
    {
        0 => SteeringMode.SteeringWheel,
        1 => SteeringMode.Tilt,
        _ => SteeringMode.TouchButtons,
    };
}
