using Drovik.Engine.Audio;
using Drovik.Engine.Audio.Synthesis;

namespace Drovik.Game.Content.Sounds;

/// <summary>
/// Every clip the game plays, each synthesised the first time it is asked for and then shared by the whole process
/// (clips are immutable data, so worlds and threads may share them).
/// </summary>
public static class SoundBank
{
    private static readonly Lazy<AudioClip>[] Clips = Enum.GetValues<SoundId>().Select(Make).ToArray();

    private static readonly Lazy<IReadOnlyList<AudioClip>> Radio =
        new(() => [Get(SoundId.RadioTrack1), Get(SoundId.RadioTrack2), Get(SoundId.RadioTrack3)]);

    public static AudioClip ButtonClick => Get(SoundId.ButtonClick);

    /// <summary>Loops: set the source's Loop.</summary>
    public static AudioClip PhoneRing => Get(SoundId.PhoneRing);

    public static AudioClip MissionSuccess => Get(SoundId.MissionSuccess);

    public static AudioClip CheckpointPass => Get(SoundId.CheckpointPass);

    public static AudioClip CoinPickup => Get(SoundId.CoinPickup);

    public static AudioClip Bark => Get(SoundId.Bark);

    /// <summary>Loops; follow the car's speed with the source's Pitch (1 is idle-to-cruise, about 2.5 at full speed).</summary>
    public static AudioClip EngineHum => Get(SoundId.EngineHum);

    public static AudioClip NitroWhoosh => Get(SoundId.NitroWhoosh);

    public static AudioClip CrashThud => Get(SoundId.CrashThud);

    public static AudioClip MenuMusic => Get(SoundId.MenuMusic);

    public static AudioClip WalkingMusic => Get(SoundId.WalkingMusic);

    public static AudioClip WalkingAmbience => Get(SoundId.WalkingAmbience);

    /// <summary>The driving tracks of the car radio, in radio order.</summary>
    public static IReadOnlyList<AudioClip> RadioTracks => Radio.Value;

    /// <summary>Whether the clip loops when played as music or an effect loop.</summary>
    public static bool IsLoop(SoundId id) => id is SoundId.PhoneRing or SoundId.EngineHum or SoundId.MenuMusic
        or SoundId.WalkingMusic or SoundId.WalkingAmbience or SoundId.RadioTrack1 or SoundId.RadioTrack2
        or SoundId.RadioTrack3;

    public static AudioClip Get(SoundId id) => Clips[(int)id].Value;

    private static Lazy<AudioClip> Make(SoundId id) => new(() => Build(id), LazyThreadSafetyMode.ExecutionAndPublication);

    private static AudioClip Build(SoundId id) => id switch
    {
        SoundId.ButtonClick => EffectSounds.ButtonClick(),
        SoundId.PhoneRing => EffectSounds.PhoneRing(),
        SoundId.MissionSuccess => EffectSounds.MissionSuccess(),
        SoundId.CheckpointPass => EffectSounds.CheckpointPass(),
        SoundId.CoinPickup => EffectSounds.CoinPickup(),
        SoundId.Bark => EffectSounds.Bark(),
        SoundId.EngineHum => EffectSounds.EngineHum(),
        SoundId.NitroWhoosh => EffectSounds.NitroWhoosh(),
        SoundId.CrashThud => EffectSounds.CrashThud(),
        SoundId.MenuMusic => Sequencer.Render(MusicTunes.Menu),
        SoundId.WalkingMusic => Sequencer.Render(MusicTunes.Walking),
        SoundId.WalkingAmbience => AmbienceSound.Render(),
        SoundId.RadioTrack1 => Sequencer.Render(MusicTunes.Radio1),
        SoundId.RadioTrack2 => Sequencer.Render(MusicTunes.Radio2),
        SoundId.RadioTrack3 => Sequencer.Render(MusicTunes.Radio3),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, null),
    };
}
