namespace Drovik.Engine.Audio.Synthesis;

/// <summary>
/// A phase-accumulating oscillator. Square and saw are smoothed at their steps (poly-BLEP) so high notes do not
/// alias into harsh noise. Output is in [-1, 1] (a narrow pulse is centred, so slightly beyond).
/// </summary>
public struct Oscillator
{
    private double _phase;
    private NoiseGenerator _noise;

    /// <summary>
    /// Starts at <paramref name="startPhase"/> (only its fraction counts); <paramref name="noiseSeed"/> seeds the
    /// noise waveform.
    /// </summary>
    public Oscillator(Waveform waveform, double startPhase = 0, uint noiseSeed = 1)
    {
        Waveform = waveform;
        _phase = startPhase - Math.Floor(startPhase);
        _noise = new NoiseGenerator(noiseSeed);
        PulseWidth = 0.5f;
    }

    /// <summary>The wave shape; may change between samples without resetting the phase.</summary>
    public Waveform Waveform { get; set; }

    /// <summary>Share of each period the square wave is high (0.05..0.95).</summary>
    public float PulseWidth { get; set; }

    /// <summary>Phase 0..1 within the current period.</summary>
    public readonly double Phase => _phase;

    /// <summary>The next sample at <paramref name="frequencyHz"/>.</summary>
    public float Next(double frequencyHz, int sampleRate)
    {
        var step = Math.Clamp(frequencyHz / sampleRate, 0.0, 0.5);
        var phase = _phase;
        float value;
        switch (Waveform)
        {
            case Waveform.Sine:
                value = (float)Math.Sin(phase * Math.Tau);
                break;
            case Waveform.Triangle:
                value = (float)(4.0 * Math.Abs(phase - 0.5) - 1.0);
                break;
            case Waveform.Saw:
                value = (float)(2.0 * phase - 1.0 - PolyBlep(phase, step));
                break;
            case Waveform.Square:
                var width = Math.Clamp(PulseWidth, 0.05f, 0.95f);
                var high = phase < width ? 1.0 : -1.0;
                var fall = phase - width;
                fall -= Math.Floor(fall);
                // Centred: a pulse narrower than half a period would otherwise carry a DC offset.
                value = (float)(high + PolyBlep(phase, step) - PolyBlep(fall, step) - (2.0 * width - 1.0));
                break;
            default:
                value = _noise.Next();
                break;
        }

        phase += step;
        _phase = phase >= 1.0 ? phase - Math.Floor(phase) : phase;
        return value;
    }

    /// <summary>The band-limiting correction around a unit step at phase 0.</summary>
    private static double PolyBlep(double phase, double step)
    {
        if (step <= 0)
        {
            return 0;
        }

        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1.0;
        }

        if (phase > 1.0 - step)
        {
            var t = (phase - 1.0) / step;
            return t * t + t + t + 1.0;
        }

        return 0;
    }
}
