using Drovik.Game.Play;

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

    /// <summary>A fresh per-car camera record for the mode handler's list.</summary>
    public CamData ToCamData() => new()
    {
        DefaultCamDistance = DefaultDistanceM,
        DefaultCamHeight = DefaultHeightM,
        NewCamDistance = AltDistanceM,
        NewCamHeight = AltHeightM,
        TpsPitch = PitchDegrees,
    };
}
