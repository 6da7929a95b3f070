using Drovik.Engine.Core;

namespace Drovik.Engine.Audio;

/// <summary>
/// Plays a clip. Its state is the model's: <see cref="IsPlaying"/> runs for the clip's length divided by
/// <see cref="Pitch"/> (for ever when looping) in real time, counted from the first audio advance after
/// <see cref="Play"/>; it is frozen while paused or while the listener is paused (unless
/// <see cref="IgnoreListenerPause"/>). A source that is disabled, hidden or destroyed stops. The device backend
/// follows this state.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private AudioClip? _clip;

    /// <summary>The clip <see cref="Play"/> plays. Changing it while playing stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            _clip = value;
            if (IsPlaying || IsPaused)
            {
                IsPlaying = false;
                IsPaused = false;
                PlaybackSeconds = 0f;
            }
        }
    }

    /// <summary>0..1; the backend multiplies it by the listener's master volume.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    /// <summary>Playback rate 0.1..3 (2 plays an octave up in half the time).</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 3f) : _pitch;
    }

    /// <summary>Start again from the beginning at the clip's end instead of stopping. May be changed while playing.</summary>
    public bool Loop { get; set; }

    /// <summary>A muted source keeps playing (and keeps time) but is not heard.</summary>
    public bool Mute { get; set; }

    /// <summary>Play from the start each time the source becomes enabled and shown.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>
    /// Keep playing through <see cref="AudioSystem.ListenerPaused"/> (menu sounds during a pause); suspension and
    /// background hold still apply.
    /// </summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>
    /// From <see cref="Play"/> until the clip ends (a looping one does not), a stop, a clip change or disabling;
    /// stays true while paused.
    /// </summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>Paused by <see cref="Pause"/>: keeps its position and is silent until <see cref="UnPause"/>.</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>Seconds into the clip (at the clip's own rate). Left at the clip's length when it ran out.</summary>
    public float PlaybackSeconds { get; internal set; }

    /// <summary>Bumped on each <see cref="Play"/> so the backend restarts the voice.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Bumped by <see cref="Stop"/> and by disabling or destroying: one-shots started before it end too.</summary>
    public int StopCount { get; private set; }

    /// <summary>One-shots of this source the model counts as playing now.</summary>
    public int OneShotsPlaying { get; internal set; }

    /// <summary>One-shot clips queued since the last advance (the audio system starts them).</summary>
    internal List<(AudioClip Clip, float Volume)> PendingOneShots { get; } = new();

    /// <summary>Set by <see cref="Play"/>: the next advance starts the count instead of advancing it.</summary>
    internal bool StartedSinceAdvance;


    /// <summary>Whether the audio system lists this source.</summary>
    internal bool IsTracked;

    /// <summary>Plays <see cref="Clip"/> from the start. Does nothing without a clip or on a hidden or disabled source.</summary>
    public void Play()
    {
        if (_clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        IsPlaying = true;
        IsPaused = false;
        PlaybackSeconds = 0f;
        StartedSinceAdvance = true;
        PlayCount++;
        World.Audio.Track(this);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        PlaybackSeconds = 0f;
        PendingOneShots.Clear();
        StopCount++;
    }

    /// <summary>Freezes a playing clip at its position (and this source's one-shots); does nothing when not playing.</summary>
    public void Pause()
    {
        if (IsPlaying)
        {
            IsPaused = true;
        }
    }

    /// <summary>Carries on from where <see cref="Pause"/> froze it. Safe to call when not paused.</summary>
    public void UnPause() => IsPaused = false;

    /// <summary>Plays a clip once over whatever this source plays, at volume × this source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        var scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 1f;
        PendingOneShots.Add((clip, scale));
        World.Audio.Track(this);
    }

    /// <summary>Whether this source's clip is heard now (playing, not paused, not held by the listener pause).</summary>
    public bool IsAudible => IsPlaying && !IsPaused && !Mute && IsActiveAndEnabled && !IsHeldByListener;

    /// <summary>The listener pause holds this source (it does not ignore the pause), or the audio is suspended.</summary>
    public bool IsHeldByListener => World.Audio.Suspended || World.Audio.HeldInBackground || (!IgnoreListenerPause && World.Audio.ListenerPaused);

    /// <summary>Tracks the source again and, with <see cref="PlayOnEnable"/>, plays from the start.</summary>
    protected internal override void OnEnabled()
    {
        World.Audio.Track(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <summary>Stops the clip and every one-shot of this source; <see cref="PlaybackSeconds"/> is kept.</summary>
    protected internal override void OnDisabled()
    {
        IsPlaying = false;
        IsPaused = false;
        PendingOneShots.Clear();
        StopCount++;
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    protected internal override void OnDestroyed()
    {
        IsPlaying = false;
        IsPaused = false;
        PendingOneShots.Clear();
        StopCount++;
    }
}
