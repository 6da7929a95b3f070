namespace Drovik.Game.Content.Town;

/// <summary>A speed camera: the pole's place (facing the road), the trigger across the road, and its set speed.</summary>
public sealed record SpeedCameraSpot(Placement Pole, Placement Gate, float GateWidthM, int SpeedKmh);
