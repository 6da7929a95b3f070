using Drovik.Engine.Core;

namespace Drovik.Engine.Audio;

/// <summary>
/// Plays a clip. Its state is the model's: <see cref="IsPlaying"/> runs for the clip's length (for ever when
/// looping) in real time, frozen while paused or while the listener is paused (unless
/// <see cref="IgnoreListenerPause"/>). The device backend follows this state.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 3f) : _pitch;
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IgnoreListenerPause { get; set; }

    public bool IsPlaying { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackSeconds { get; internal set; }

    /// <summary>Bumped on each <see cref="Play"/> so the backend restarts the voice.</summary>
    public int PlayCount { get; private set; }

    /// <summary>One-shot clips queued this frame (the backend plays and clears them).</summary>
    internal List<(AudioClip Clip, float Volume)> PendingOneShots { get; } = new();

    public void Play()
    {
        if (Clip == null)
        {
            return;
        }

        IsPlaying = true;
        IsPaused = false;
        PlaybackSeconds = 0f;
        PlayCount++;
        World.Audio.Track(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        PlaybackSeconds = 0f;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPaused = true;
        }
    }

    public void UnPause() => IsPaused = false;

    /// <summary>Plays a clip over whatever this source plays, at volume × this source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        PendingOneShots.Add((clip, Math.Clamp(volumeScale, 0f, 1f)));
        World.Audio.Track(this);
    }

    /// <summary>Whether this source is heard now (playing, not paused, not held by the listener pause).</summary>
    public bool IsAudible => IsPlaying && !IsPaused && !Mute && IsActiveAndEnabled
        && (IgnoreListenerPause || !World.Audio.ListenerPaused);

    protected internal override void OnEnabled()
    {
        World.Audio.Track(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisabled()
    {
        IsPlaying = false;
        IsPaused = false;
    }
}
