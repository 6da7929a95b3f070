namespace Drovik.Engine.Audio;

/// <summary>No device: the model's state (is-playing for the clip's length) is all there is.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>Nothing to sync.</summary>
    public void Sync(AudioSystem system)
    {
    }

    /// <summary>Nothing to free.</summary>
    public void Dispose()
    {
    }
}
