namespace Drovik.Engine.Audio.Synthesis;

/// <summary>How a <see cref="TunePart"/> sounds: an oscillator shaped by an envelope and an optional low-pass.</summary>
public sealed record Instrument(Waveform Waveform, Envelope Envelope, float Volume = 0.3f)
{
    /// <summary>Low-pass cutoff in Hz; 0 leaves the tone unfiltered.</summary>
    public float LowPassHz { get; init; }

    /// <summary>A second oscillator this many cents sharp thickens the tone (0: none).</summary>
    public float DetuneCents { get; init; }

    /// <summary>Vibrato rate in Hz (0: none); the vibrato fades in over a note's first 0.25 s.</summary>
    public float VibratoHz { get; init; }

    /// <summary>Vibrato depth in cents either side of the note (0: none).</summary>
    public float VibratoCents { get; init; }

    /// <summary>Share of each period a square wave is high.</summary>
    public float PulseWidth { get; init; } = 0.5f;

    /// <summary>Share of a note's written length it is held before its release (0..1).</summary>
    public float Gate { get; init; } = 0.85f;

    /// <summary>Semitones added to every note.</summary>
    public int Transpose { get; init; }

    /// <summary>Echo delay in beats (0: none) and the level of each repeat.</summary>
    public float EchoBeats { get; init; }

    /// <summary>Level of each echo repeat relative to the one before (clamped to 0..0.9; up to four repeats).</summary>
    public float EchoFeedback { get; init; } = 0.35f;
}
