namespace Drovik.Engine.Audio.Synthesis;

/// <summary>
/// A two-pole filter (low-pass, high-pass or band-pass with a resonance Q). The cutoff may be moved while
/// processing (sweeps); <see cref="Process"/> itself does not allocate.
/// </summary>
public struct BiquadFilter
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    /// <summary>
    /// A filter with silent state. <paramref name="cutoffHz"/> is clamped to 10 Hz..0.45 × the rate; Q below 0.05
    /// counts as 0.05 (0.7071: no resonant peak).
    /// </summary>
    public BiquadFilter(FilterKind kind, double cutoffHz, int sampleRate, double q = 0.7071)
    {
        Kind = kind;
        SampleRate = sampleRate;
        Q = q;
        _b0 = _b1 = _b2 = _a1 = _a2 = 0;
        _x1 = _x2 = _y1 = _y2 = 0;
        SetCutoff(cutoffHz);
    }

    /// <summary>Low-pass, high-pass or band-pass; fixed for the filter's life.</summary>
    public FilterKind Kind { get; }

    /// <summary>Samples per second the filter was designed for.</summary>
    public int SampleRate { get; }

    /// <summary>Resonance: higher values ring more sharply at the cutoff (and narrow a band-pass).</summary>
    public double Q { get; }

    /// <summary>Moves the cutoff (centre, for band-pass) keeping the filter's state.</summary>
    public void SetCutoff(double cutoffHz)
    {
        var nyquistSafe = SampleRate * 0.45;
        var frequency = Math.Clamp(cutoffHz, 10.0, nyquistSafe);
        var omega = Math.Tau * frequency / SampleRate;
        var cos = Math.Cos(omega);
        var alpha = Math.Sin(omega) / (2.0 * Math.Max(Q, 0.05));
        double b0, b1, b2;
        switch (Kind)
        {
            case FilterKind.HighPass:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = b0;
                break;
            case FilterKind.BandPass:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
            default:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = b0;
                break;
        }

        var a0 = 1 + alpha;
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    /// <summary>Filters one sample and returns the output; the filter remembers the last two inputs and outputs.</summary>
    public float Process(float input)
    {
        var y = _b0 * input + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = input;
        _y2 = _y1;
        _y1 = y;
        return (float)y;
    }
}
