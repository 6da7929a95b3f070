using Drovik.Engine.Audio;
using Drovik.Engine.Diagnostics;
using Raylib_cs;

namespace Drovik.Desktop.Audio;

/// <summary>
/// Plays the audio model on the sound device. Each <see cref="Sync"/> compares the model with the voices it made
/// (play count, playing, paused, listener pause, volume × master, pitch) and changes only what differs.
/// Create it with <see cref="TryCreate"/> after the window is open (the device is initialised after InitWindow);
/// without a device the game runs silent on the null backend.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly EngineLog _log;
    private readonly ClipCache _clips = new();
    private readonly Dictionary<AudioSource, SourceVoice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<SourceVoice> _spareVoices = new();
    private readonly List<AudioSource> _goneSources = new();
    private readonly OneShotPool _oneShots = new();
    private long _frame;
    private bool _disposed;

    private RaylibAudioBackend(EngineLog log)
    {
        _log = log;
    }

    /// <summary>
    /// Opens the sound device. Call after InitWindow. On failure, or when there is no device (CI, a virtual
    /// display), logs one line and returns a <see cref="NullAudioBackend"/>: the game runs silent, never fails.
    /// Raylib's own lines are muted while the device opens (so a missing device is that one line) and set back to
    /// the Info level the log bridge uses.
    /// </summary>
    public static IAudioBackend TryCreate(EngineLog log)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            var ready = Raylib.IsAudioDeviceReady();
            Raylib.SetTraceLogLevel(TraceLogLevel.Info);
            if (ready)
            {
                Raylib.SetMasterVolume(1f);
                log.Info("Sound device ready.");
                return new RaylibAudioBackend(log);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Warning($"No sound device; running silent. ({e.Message})");
            return new NullAudioBackend();
        }

        log.Warning("No sound device; running silent.");
        return new NullAudioBackend();
    }

    public void Sync(AudioSystem system)
    {
        if (_disposed)
        {
            return;
        }

        _frame++;
        var master = system.MasterVolume;
        var sources = system.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!_voices.TryGetValue(source, out var voice))
            {
                if (!source.IsPlaying || source.Clip == null)
                {
                    continue;
                }

                voice = _spareVoices.Count > 0 ? _spareVoices.Pop() : new SourceVoice();
                _voices.Add(source, voice);
            }

            voice.SeenFrame = _frame;
            Follow(source, voice, master);
        }

        ReleaseUnlistedVoices();
        _oneShots.Sync(system, _clips, _frame);
    }

    private void Follow(AudioSource source, SourceVoice voice, float master)
    {
        var clip = source.Clip;
        if (clip == null)
        {
            voice.Stop();
            return;
        }

        if (!ReferenceEquals(clip, voice.Clip) || source.Loop != voice.Looping)
        {
            voice.Load(clip, source.Loop, _clips.Get(clip));
        }

        if (source.PlayCount != voice.PlayCount)
        {
            voice.PlayCount = source.PlayCount;
            if (source.IsPlaying)
            {
                voice.Start();
            }
        }

        if (!source.IsPlaying)
        {
            // A clip that ran out is left to finish on the device; a stopped one is cut.
            var ranOut = !source.Loop && source.PlaybackSeconds >= clip.LengthSeconds && source.IsAlive;
            if (!ranOut)
            {
                voice.Stop();
            }

            return;
        }

        voice.Hold(source.IsPaused || source.IsHeldByListener || !source.IsActiveAndEnabled);
        voice.SetLevel(source.Mute ? 0f : source.Volume * master, source.Pitch);
        voice.Feed();
    }

    /// <summary>Voices of sources the model no longer tracks go once the device has finished with them.</summary>
    private void ReleaseUnlistedVoices()
    {
        foreach (var (source, voice) in _voices)
        {
            if (voice.SeenFrame != _frame && (!source.IsAlive || !voice.IsSoundingOnDevice))
            {
                _goneSources.Add(source);
            }
        }

        for (var i = 0; i < _goneSources.Count; i++)
        {
            var source = _goneSources[i];
            var voice = _voices[source];
            voice.Unload();
            _voices.Remove(source);
            _spareVoices.Push(voice);
        }

        _goneSources.Clear();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var voice in _voices.Values)
        {
            voice.Unload();
        }

        _voices.Clear();
        _oneShots.Release();
        _clips.Release();
        Raylib.CloseAudioDevice();
        _log.Info("Sound device closed.");
    }
}
