namespace Drovik.Engine.Audio;

/// <summary>Mono 32-bit float samples at <see cref="SampleRate"/>, synthesised in code or loaded.</summary>
public sealed class AudioClip
{
    /// <summary>
    /// Wraps <paramref name="samples"/> (kept, not copied: do not change them while the clip is in use) at
    /// <paramref name="sampleRate"/> samples a second.
    /// </summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>A label for logs and the backend's voice cache; not required to be unique.</summary>
    public string Name { get; }

    /// <summary>The mono samples, nominally in [-1, 1] (the encoder clamps beyond).</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples ÷ rate; 0 when the rate is not positive.</summary>
    public float LengthSeconds => SampleRate > 0 ? (float)Samples.Length / SampleRate : 0f;

    /// <summary>The clip's name.</summary>
    public override string ToString() => Name;
}
