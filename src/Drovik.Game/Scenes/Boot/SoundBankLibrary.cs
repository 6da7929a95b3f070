using Drovik.Engine.Audio;
using Drovik.Game.Content.Sounds;

namespace Drovik.Game.Scenes.Boot;

/// <summary>The synthesised sound bank as the sound manager's clips. Building it renders every clip once,
/// in parallel, so the boot scene does not stall on synthesis.</summary>
public sealed class SoundBankLibrary : ISoundLibrary
{
    public SoundBankLibrary()
    {
        Parallel.ForEach(Enum.GetValues<SoundId>(), id => SoundBank.Get(id));
    }

    public AudioClip? MenuMusic => SoundBank.MenuMusic;

    public AudioClip? WalkingMusic => SoundBank.WalkingMusic;

    public AudioClip? WalkingAmbience => SoundBank.WalkingAmbience;

    public AudioClip? ButtonClick => SoundBank.ButtonClick;

    public AudioClip? PhoneRing => SoundBank.PhoneRing;

    public AudioClip? Success => SoundBank.MissionSuccess;

    public AudioClip? Checkpoint => SoundBank.CheckpointPass;

    public IReadOnlyList<AudioClip> RadioTracks => SoundBank.RadioTracks;
}
