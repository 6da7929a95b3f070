namespace Drovik.Engine.Audio;

/// <summary>The listener (master volume, global pause) and the live sources (filled in by the audio work).</summary>
public sealed class AudioSystem : IDisposable
{
    private readonly IAudioBackend _backend;

    public AudioSystem(IAudioBackend backend)
    {
        _backend = backend;
    }

    public IAudioBackend Backend => _backend;

    /// <summary>Master volume 0..1.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Listener pause: every source that does not ignore it is silent and frozen.</summary>
    public bool ListenerPaused { get; set; }

    private readonly List<AudioSource> _sources = new();

    public IReadOnlyList<AudioSource> Sources => _sources;

    internal void Track(AudioSource source)
    {
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    internal void Advance(float realDelta)
    {
        _backend.Sync(this);
    }

    public void Dispose() => _backend.Dispose();
}
