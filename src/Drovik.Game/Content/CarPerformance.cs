using Drovik.Packages.Vehicles;

namespace Drovik.Game.Content;

/// <summary>How a car drives: the numbers the vehicle controller is tuned from.</summary>
/// <param name="TopSpeedKmh">Top speed on the flat without nitro.</param>
/// <param name="ZeroTo100Seconds">Time from rest to 100 km/h on the flat.</param>
/// <param name="MassKg">Body mass.</param>
/// <param name="Grip">Tyre friction coefficient (about 1 for road tyres).</param>
/// <param name="BrakeDecelerationMps2">Deceleration under full braking.</param>
/// <param name="SteerLockDegrees">Front wheel angle at full lock.</param>
public sealed record CarPerformance(
    float TopSpeedKmh,
    float ZeroTo100Seconds,
    float MassKg,
    float Grip,
    float BrakeDecelerationMps2,
    float SteerLockDegrees)
{
    public float TopSpeedMps => TopSpeedKmh / 3.6f;

    /// <summary>The vehicle package's tuning: the engine force is solved for the 0-100 time.</summary>
    public CarHandling ToVehicleHandling()
    {
        var basis = CarHandling.Mid with
        {
            Grip = Grip,
            BrakeForceN = MassKg * BrakeDecelerationMps2,
            MaxSteerAngleDeg = SteerLockDegrees,
        };
        return CarHandling.ForPerformance(TopSpeedKmh, ZeroTo100Seconds, MassKg, basis);
    }
}
