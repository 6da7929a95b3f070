namespace Drovik.Engine.Audio.Synthesis;

public enum DrumSound
{
    Kick,
    Snare,
    HiHat,
    OpenHat,
    Shaker,
    Clap,
}
