using Drovik.Engine.Audio;

namespace Drovik.Game.Scenes.Boot;

/// <summary>The clips the sound manager's sources play (the synthesised sound bank, or silence in tests).</summary>
public interface ISoundLibrary
{
    AudioClip? MenuMusic { get; }

    AudioClip? WalkingMusic { get; }

    AudioClip? WalkingAmbience { get; }

    AudioClip? ButtonClick { get; }

    AudioClip? PhoneRing { get; }

    AudioClip? Success { get; }

    AudioClip? Checkpoint { get; }

    IReadOnlyList<AudioClip> RadioTracks { get; }
}
