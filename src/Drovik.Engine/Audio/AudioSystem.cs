namespace Drovik.Engine.Audio;

/// <summary>
/// The listener (master volume, global pause) and the tracked sources. Once a frame, in real time, the world calls
/// <see cref="Advance"/>: every playing source and one-shot moves on, the backend syncs the device to the model,
/// and sources that no longer play are dropped from tracking (Play, PlayOneShot and enabling track them again).
/// </summary>
public sealed class AudioSystem : IDisposable
{
    /// <summary>One-shots beyond this many at once are dropped (a busy mixer drops the sound).</summary>
    public const int MaxOneShots = 64;

    private readonly IAudioBackend _backend;
    private readonly List<AudioSource> _sources = new();
    private readonly List<ActiveOneShot> _oneShots = new(MaxOneShots);
    private float _masterVolume = 1f;
    private long _nextOneShotId = 1;

    /// <summary>Owns <paramref name="backend"/>: <see cref="Dispose"/> disposes it. Made by the world, one per world.</summary>
    public AudioSystem(IAudioBackend backend)
    {
        _backend = backend;
    }

    /// <summary>The device backend synced once a frame (the null backend when headless).</summary>
    public IAudioBackend Backend => _backend;

    /// <summary>Master volume 0..1 (out-of-range values are clamped, non-numbers ignored).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _masterVolume;
    }

    /// <summary>Listener pause: every source that does not ignore it is silent and frozen.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>Something covers the whole game (a full-screen advert): every source is held, even those that ignore the listener pause.</summary>
    public bool Suspended { get; set; }

    /// <summary>The window is in the background and the player wants quiet then: every source is held, as when suspended.
    /// Kept apart from <see cref="Suspended"/>, whose owner saves and restores it.</summary>
    public bool HeldInBackground { get; set; }

    /// <summary>Sources the model tracks: playing, paused, or touched since the last advance.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>One-shots counted as playing, oldest first.</summary>
    public IReadOnlyList<ActiveOneShot> ActiveOneShots => _oneShots;

    internal void Track(AudioSource source)
    {
        if (!source.IsTracked)
        {
            source.IsTracked = true;
            _sources.Add(source);
        }
    }

    /// <summary>Moves the model on by <paramref name="realDelta"/> seconds, then syncs the backend.</summary>
    internal void Advance(float realDelta)
    {
        var delta = float.IsFinite(realDelta) && realDelta > 0f ? realDelta : 0f;
        AdvanceOneShots(delta);
        for (var i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            if (!source.IsAlive || !source.IsActiveAndEnabled)
            {
                source.IsPlaying = false;
                source.IsPaused = false;
                source.PendingOneShots.Clear();
                continue;
            }

            AdvanceSource(source, delta);
            StartPendingOneShots(source);
        }

        _backend.Sync(this);
        DropIdleSources();
    }

    private static void AdvanceSource(AudioSource source, float delta)
    {
        if (!source.IsPlaying)
        {
            return;
        }

        var clip = source.Clip;
        if (clip == null)
        {
            source.IsPlaying = false;
            source.IsPaused = false;
            return;
        }

        if (source.StartedSinceAdvance)
        {
            source.StartedSinceAdvance = false;
            return;
        }

        if (source.IsPaused || source.IsHeldByListener)
        {
            return;
        }

        var length = clip.LengthSeconds;
        var position = source.PlaybackSeconds + delta * source.Pitch;
        if (position < length)
        {
            source.PlaybackSeconds = position;
        }
        else if (source.Loop)
        {
            source.PlaybackSeconds = length > 0f ? position % length : 0f;
        }
        else
        {
            source.PlaybackSeconds = length;
            source.IsPlaying = false;
        }
    }

    private void StartPendingOneShots(AudioSource source)
    {
        var pending = source.PendingOneShots;
        for (var i = 0; i < pending.Count; i++)
        {
            if (_oneShots.Count >= MaxOneShots)
            {
                break;
            }

            var (clip, volume) = pending[i];
            _oneShots.Add(new ActiveOneShot(_nextOneShotId++, source, clip, volume));
            source.OneShotsPlaying++;
        }

        pending.Clear();
    }

    /// <summary>Moves one-shots on; ends finished ones and those of stopped or gone sources.</summary>
    private void AdvanceOneShots(float delta)
    {
        var write = 0;
        for (var read = 0; read < _oneShots.Count; read++)
        {
            var shot = _oneShots[read];
            var source = shot.Source;
            var keep = source.IsAlive && source.IsActiveAndEnabled && shot.StopCount == source.StopCount;
            if (keep && !source.IsPaused && !source.IsHeldByListener)
            {
                shot.PlaybackSeconds += delta * source.Pitch;
                keep = shot.PlaybackSeconds < shot.Clip.LengthSeconds;
            }

            shot.IsNew = false;
            if (keep)
            {
                _oneShots[write++] = shot;
            }
            else
            {
                source.OneShotsPlaying--;
            }
        }

        if (write < _oneShots.Count)
        {
            _oneShots.RemoveRange(write, _oneShots.Count - write);
        }
    }

    private void DropIdleSources()
    {
        var write = 0;
        for (var read = 0; read < _sources.Count; read++)
        {
            var source = _sources[read];
            var keep = source.IsAlive && (source.IsPlaying || source.OneShotsPlaying > 0 || source.PendingOneShots.Count > 0);
            if (keep)
            {
                _sources[write++] = source;
            }
            else
            {
                source.IsTracked = false;
            }
        }

        if (write < _sources.Count)
        {
            _sources.RemoveRange(write, _sources.Count - write);
        }
    }

    /// <summary>Disposes the backend (closes the device). Called by the world's own dispose.</summary>
    public void Dispose() => _backend.Dispose();
}
