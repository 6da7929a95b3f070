namespace Drovik.Game.Content.Sounds;

/// <summary>Every clip the game plays; <see cref="SoundBank.Get"/> builds each once.</summary>
public enum SoundId
{
    ButtonClick,
    PhoneRing,
    MissionSuccess,
    CheckpointPass,
    CoinPickup,
    Bark,
    EngineHum,
    NitroWhoosh,
    CrashThud,
    MenuMusic,
    WalkingMusic,
    WalkingAmbience,
    RadioTrack1,
    RadioTrack2,
    RadioTrack3,
}
