namespace Drovik.Game.Content;

/// <summary>A car's chase-camera settings: the default and the alternative view, and the pitch.</summary>
public sealed record CarCameraSpec(
    float DefaultDistanceM,
    float DefaultHeightM,
    float AltDistanceM,
    float AltHeightM,
    float PitchDegrees = CarCameraSpec.DefaultPitchDegrees)
{
    public const float DefaultPitchDegrees = 11.5f;
}
