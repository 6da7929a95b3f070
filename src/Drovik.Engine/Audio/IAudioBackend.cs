namespace Drovik.Engine.Audio;

/// <summary>Plays the audio model's state on a device. The null backend keeps no device at all.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Called once a frame with the live sources, after the model advanced.</summary>
    void Sync(AudioSystem system);
}
