namespace Drovik.Packages.Vehicles;

/// <summary>The driver's controls for one step: pedals 0..1, steering -1 (left) .. 1 (right).</summary>
public readonly record struct DriverCommand(float Throttle, float Brake, float Steer, bool Handbrake, bool Nitro);
