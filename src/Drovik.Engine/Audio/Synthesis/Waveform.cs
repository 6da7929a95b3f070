namespace Drovik.Engine.Audio.Synthesis;

/// <summary>The tone shape an <see cref="Oscillator"/> makes.</summary>
public enum Waveform
{
    /// <summary>Pure tone.</summary>
    Sine,
    /// <summary>Hollow, reedy tone; its duty cycle is the pulse width.</summary>
    Square,
    /// <summary>Soft tone between sine and square.</summary>
    Triangle,
    /// <summary>Bright, buzzy tone.</summary>
    Saw,
    /// <summary>White noise; the frequency is ignored.</summary>
    Noise,
}
