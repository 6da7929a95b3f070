/*
 * Load opens a stream or an alias, Start plays it from the beginning, and Hold, SetLevel and Feed
 * then keep it in step with its source until Stop or Unload. Calls that come before a Load do
 * nothing, and Hold and Feed also need a Start. The last hold state, volume and pitch are
 * remembered, so the device hears only about changes. After Unload the object can be loaded again
 * with another clip.
 */
using Drovik.Engine.Audio;
using Raylib_cs;

namespace Drovik.Desktop.Audio;

/// <summary>
/// The device voice of one <see cref="AudioSource"/>: a looping clip plays as a stream (seamless loops), any other
/// clip as an alias of the clip's sound (so several sources can play one clip at their own volume and pitch).
/// </summary>
internal sealed class SourceVoice
{
    private Music _stream;
    private Sound _alias;
    private bool _loaded;
    private bool _started;
    private bool _held;
    /// <summary>
    /// No volume of 0 or more equals -1, so the first SetLevel after a load always reaches the
    /// device.
    /// </summary>
    private float _volume = -1f;
    private float _pitch = -1f;

    public AudioClip? Clip { get; private set; }

    public bool Looping { get; private set; }

    /// <summary>
    /// Load and Unload set this back to -1, so the backend sees a difference from the source's
    /// count and calls Start on a source that is playing.
    /// </summary>
    public int PlayCount { get; set; } = -1;

    /// <summary>Frame stamp of the last sync that listed this voice's source.</summary>
    public long SeenFrame { get; set; }

    /// <summary>
    /// _started stays true when an alias runs out by itself, so the device has to be asked as well.
    /// </summary>
    public bool IsSoundingOnDevice => _loaded && _started
        && (Looping ? Raylib.IsMusicStreamPlaying(_stream) : Raylib.IsSoundPlaying(_alias));

    public void Load(AudioClip clip, bool looping, ClipAssets assets)
    {
        // Unload picks the stream or alias call by the old Looping value, so it must run before
        // Looping is overwritten.
        Unload();
        Clip = clip;
        Looping = looping;
        if (looping)
        {
            _stream = assets.OpenStream();
            // Music is a struct, so the flag has to be set on the field that is later passed to
            // UpdateMusicStream.
            _stream.Looping = true;
        }
        else
        {
            _alias = Raylib.LoadSoundAlias(assets.Sound);
        }

        _loaded = true;
        PlayCount = -1;
    }

    public void Start()
    {
        if (!_loaded)
        {
            return;
        }

        if (Looping)
        {
            // Stopping rewinds the stream; PlayMusicStream alone would carry on from the current
            // position.
            Raylib.StopMusicStream(_stream);
            Raylib.PlayMusicStream(_stream);
        }
        else
        {
            Raylib.StopSound(_alias);
            Raylib.PlaySound(_alias);
        }

        _started = true;
        // A fresh start is not paused, so a source that is paused needs a Hold call after Start.
        _held = false;
    }

    public void Stop()
    {
        if (!_loaded || !_started)
        {
            return;
        }

        if (Looping)
        {
            Raylib.StopMusicStream(_stream);
        }
        else
        {
            Raylib.StopSound(_alias);
        }

        _started = false;
        _held = false;
    }

    /// <summary>Pauses (hold) or resumes the voice, calling the device only on a change.</summary>
    public void Hold(bool hold)
    {
        if (!_loaded || !_started || hold == _held)
        {
            return;
        }

        _held = hold;
        switch (Looping, hold)
        {
            case (true, true):
                Raylib.PauseMusicStream(_stream);
                break;
            case (true, false):
                Raylib.ResumeMusicStream(_stream);
                break;
            case (false, true):
                Raylib.PauseSound(_alias);
                break;
            default:
                Raylib.ResumeSound(_alias);
                break;
        }
    }

    public void SetLevel(float volume, float pitch)
    {
        if (!_loaded)
        {
            return;
        }

        if (volume != _volume)
        {
            _volume = volume;
            if (Looping)
            {
                Raylib.SetMusicVolume(_stream, volume);
            }
            else
            {
                Raylib.SetSoundVolume(_alias, volume);
            }
        }

        if (pitch != _pitch)
        {
            _pitch = pitch;
            if (Looping)
            {
                Raylib.SetMusicPitch(_stream, pitch);
            }
            else
            {
                Raylib.SetSoundPitch(_alias, pitch);
            }
        }
    }

    /// <summary>Streams need feeding every frame while they play.</summary>
    public void Feed()
    {
        if (_loaded && _started && Looping && !_held)
        {
            Raylib.UpdateMusicStream(_stream);
        }
    }

    public void Unload()
    {
        if (!_loaded)
        {
            return;
        }

        // Stop needs _loaded and _started still set, so it comes before the resets below.
        Stop();
        if (Looping)
        {
            Raylib.UnloadMusicStream(_stream);
        }
        else
        {
            Raylib.UnloadSoundAlias(_alias);
        }

        _loaded = false;
        _started = false;
        _held = false;
        _volume = -1f;
        _pitch = -1f;
        Clip = null;
        PlayCount = -1;
    }
}
