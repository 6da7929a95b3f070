using Drovik.Game.Content;

namespace Drovik.Game.Play;

/// <summary>The per-car chase-camera record, indexed by car index.</summary>
public sealed class CamData
{
    public float DefaultCamDistance;
    public float DefaultCamHeight;
    public float NewCamDistance;
    public float NewCamHeight;
    public float TpsPitch = 11.5f;

    /// <summary>A fresh record for the mode handler's list from a car's catalogue camera.</summary>
    public static CamData From(CarCameraSpec spec) => new()
    {
        DefaultCamDistance = spec.DefaultDistanceM,
        DefaultCamHeight = spec.DefaultHeightM,
        NewCamDistance = spec.AltDistanceM,
        NewCamHeight = spec.AltHeightM,
        TpsPitch = spec.PitchDegrees,
    };
}
