namespace Drovik.Engine.Audio;

/// <summary>A one-shot the model counts as playing: queued by <see cref="AudioSource.PlayOneShot"/>.</summary>
public struct ActiveOneShot
{
    internal ActiveOneShot(long id, AudioSource source, AudioClip clip, float volumeScale)
    {
        Id = id;
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        StopCount = source.StopCount;
        IsNew = true;
        PlaybackSeconds = 0f;
    }

    /// <summary>Unique within its audio system, so a backend can match its voices across frames.</summary>
    public long Id { get; }

    /// <summary>The source that played it; its pitch, pause and stop apply to this one-shot too.</summary>
    public AudioSource Source { get; }

    /// <summary>The clip being played once.</summary>
    public AudioClip Clip { get; }

    /// <summary>The one-shot's own volume; heard at this × the source's volume × the master volume.</summary>
    public float VolumeScale { get; }

    /// <summary>Seconds into the clip (at the clip's own rate, following the source's pitch).</summary>
    public float PlaybackSeconds { get; internal set; }

    /// <summary>Started in this frame's advance: the backend starts a voice for it.</summary>
    public bool IsNew { get; internal set; }

    /// <summary>The source's <see cref="AudioSource.StopCount"/> when this started; a later stop ends it.</summary>
    public int StopCount { get; }

    /// <summary>Whether it is heard now (its source is not paused, muted or held by the listener pause).</summary>
    public readonly bool IsAudible => !Source.IsPaused && !Source.Mute && !Source.IsHeldByListener;
}
