/*
 * Implements the sound library with zero-filled clips made once per instance, so code that plays
 * or measures a sound gets a clip of a definite length without any synthesis.
 */
using Drovik.Engine.Audio;
using Drovik.Game.Scenes.Boot;

namespace Drovik.Game.Scenes.Common;

/// <summary>Short silent clips in place of the sound bank (tests and headless runs that skip synthesis).</summary>
public sealed class SilentSounds : ISoundLibrary
{
    /// <summary>
    /// The sample count is seconds times the 8000 Hz rate, cut to a whole number: 1.5 seconds gives
    /// 12000 samples. A new float array holds zeros, which is silence.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 8000)], 8000);

    public AudioClip? MenuMusic { get; } = Clip("menu", 20f);

    public AudioClip? WalkingMusic { get; } = Clip("walking", 20f);

    public AudioClip? WalkingAmbience { get; } = Clip("ambience", 10f);

    public AudioClip? ButtonClick { get; } = Clip("click", 0.08f);

    public AudioClip? PhoneRing { get; } = Clip("ring", 2f);

    public AudioClip? Success { get; } = Clip("success", 1.5f);

    public AudioClip? Checkpoint { get; } = Clip("checkpoint", 0.6f);

    public IReadOnlyList<AudioClip> RadioTracks { get; } = new[] { Clip("radio0", 20f), Clip("radio1", 20f), Clip("radio2", 20f) };
}
