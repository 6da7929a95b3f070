namespace Drovik.Engine.Audio.Synthesis;

/// <summary>Which synthesised drum a <see cref="DrumPattern"/> strikes (see <see cref="DrumVoice"/>).</summary>
public enum DrumSound
{
    /// <summary>Deep pitched thump, 0.45 s.</summary>
    Kick,
    /// <summary>Short tone with a noise rattle, 0.28 s.</summary>
    Snare,
    /// <summary>Closed hat: a tick of high noise, 0.08 s.</summary>
    HiHat,
    /// <summary>Open hat: high noise ringing 0.35 s.</summary>
    OpenHat,
    /// <summary>Soft band of noise with a short swell, 0.12 s.</summary>
    Shaker,
    /// <summary>Three quick noise bursts and a tail, 0.3 s.</summary>
    Clap,
}
