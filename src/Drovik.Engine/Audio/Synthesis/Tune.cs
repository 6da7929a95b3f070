namespace Drovik.Engine.Audio.Synthesis;

/// <summary>
/// A piece of music: parts and drum lines at a tempo, <see cref="LengthBeats"/> long. Each part and line repeats to
/// fill the tune; in a loop, notes that ring past the end sound over its start, so the loop has no seam.
/// </summary>
public sealed record Tune(string Name, float BeatsPerMinute, float LengthBeats)
{
    /// <summary>Pitched voices, each repeated to fill the tune.</summary>
    public IReadOnlyList<TunePart> Parts { get; init; } = [];

    /// <summary>Drum lines, each repeated to fill the tune.</summary>
    public IReadOnlyList<DrumPattern> Drums { get; init; } = [];

    /// <summary>Delay of every second step of the drums, as a share of a step (0: straight, 0.33: a shuffle).</summary>
    public float Swing { get; init; }

    /// <summary>The finished mix is scaled to this peak.</summary>
    public float PeakLevel { get; init; } = 0.85f;

    /// <summary>Samples per second of the rendered clip.</summary>
    public int SampleRate { get; init; } = 44100;

    /// <summary>False for a jingle played once: sound past the end is cut instead of wrapping to the start.</summary>
    public bool Loops { get; init; } = true;

    /// <summary>Seconds in one beat at <see cref="BeatsPerMinute"/>.</summary>
    public float SecondsPerBeat => 60f / BeatsPerMinute;

    /// <summary>Length of the tune in seconds.</summary>
    public float LengthSeconds => LengthBeats * SecondsPerBeat;

    /// <summary>Samples in the rendered loop.</summary>
    public int LengthSamples => (int)Math.Round(LengthBeats * 60.0 / BeatsPerMinute * SampleRate);
}
