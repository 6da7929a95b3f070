using Drovik.Engine.Core;

namespace Drovik.Packages.Vehicles;

/// <summary>The vehicle package's settings for one world: which on-screen steering the player uses, and the player's
/// tuning of key steering and of the chase camera.</summary>
public sealed class VehicleSettings
{
    /// <summary>The on-screen steering the player chose (keys and pad work in every mode).</summary>
    public SteeringMode SteeringMode { get; set; } = SteeringMode.TouchButtons;

    /// <summary>The player's share of the car's own key steering rate (1 as tuned; 2 turns in twice as fast).</summary>
    public float KeySteerSpeedScale { get; set; } = 1f;

    /// <summary>The player's share of the car's own return-to-centre rate for key steering.</summary>
    public float KeyReturnSpeedScale { get; set; } = 1f;

    /// <summary>Degrees added to the chase camera's field of view, at every speed.</summary>
    public float FieldOfViewOffsetDeg { get; set; }

    /// <summary>Which of the two chase views the camera key moves between.</summary>
    public ChaseViews ChaseViews { get; set; } = ChaseViews.Both;

    /// <summary>The chase camera's distance behind the car as a share of the view's own.</summary>
    public float ChaseDistanceScale { get; set; } = 1f;

    /// <summary>The world's settings (made on first use).</summary>
    public static VehicleSettings Of(World world) => world.Services.GetOrAdd(static () => new VehicleSettings());
}
