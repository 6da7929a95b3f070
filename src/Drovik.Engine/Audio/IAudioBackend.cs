namespace Drovik.Engine.Audio;

/// <summary>Plays the audio model's state on a device. The null backend keeps no device at all.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>
    /// Called once a frame, after the model advanced. <see cref="AudioSystem.Sources"/> still lists the sources that
    /// stopped this frame; a source missing from it since the last call is no longer tracked, so its voice can go.
    /// One-shots with <see cref="ActiveOneShot.IsNew"/> started in this frame's advance; one missing from
    /// <see cref="AudioSystem.ActiveOneShots"/> has ended or was stopped. Must not allocate once voices exist.
    /// </summary>
    void Sync(AudioSystem system);
}
