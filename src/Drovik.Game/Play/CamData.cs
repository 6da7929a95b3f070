namespace Drovik.Game.Play;

/// <summary>The per-car chase-camera record, indexed by car index.</summary>
public sealed class CamData
{
    public float DefaultCamDistance;
    public float DefaultCamHeight;
    public float NewCamDistance;
    public float NewCamHeight;
    public float TpsPitch = 11.5f;
}
