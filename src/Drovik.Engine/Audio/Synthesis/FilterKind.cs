namespace Drovik.Engine.Audio.Synthesis;

/// <summary>The response of a <see cref="BiquadFilter"/>.</summary>
public enum FilterKind
{
    /// <summary>Passes below the cutoff.</summary>
    LowPass,
    /// <summary>Passes above the cutoff.</summary>
    HighPass,
    /// <summary>Passes a band centred on the cutoff, narrower as Q rises.</summary>
    BandPass,
}
