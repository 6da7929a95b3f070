/*
 * Turns a drum kind into raw samples by multiplying sine or filtered noise with exponential
 * decays. Sequencer sizes a buffer from LengthSeconds, has Render fill it once per drum line, then
 * mixes that buffer in at each hit. Render builds its noise, filter and oscillator afresh, so
 * calls share no state and equal arguments give equal samples. Samples are not limited to -1..1
 * here; Sequencer scales the finished mix.
 */
namespace Drovik.Engine.Audio.Synthesis;

/// <summary>Synthesised drum hits: pitched sine for the kick, filtered noise for snare, hats, shaker and clap.</summary>
public static class DrumVoice
{
    /// <summary>Seconds one hit of <paramref name="sound"/> rings (the buffer size <see cref="Render"/> expects).</summary>
    public static float LengthSeconds(DrumSound sound) => sound switch
    {
        DrumSound.Kick => 0.45f,
        DrumSound.Snare => 0.28f,
        DrumSound.HiHat => 0.08f,
        DrumSound.OpenHat => 0.35f,
        DrumSound.Shaker => 0.12f,
        _ => 0.3f,
    };

    /// <summary>Writes one hit at full velocity into <paramref name="into"/> (its length sets how much is rendered).</summary>
    public static void Render(DrumSound sound, Span<float> into, int sampleRate, uint seed)
    {
        var noise = new NoiseGenerator(seed);
        var dt = 1.0 / sampleRate;
        switch (sound)
        {
            case DrumSound.Kick:
                RenderKick(into, sampleRate, ref noise);
                break;
            case DrumSound.Snare:
            {
                var band = new BiquadFilter(FilterKind.BandPass, 2600, sampleRate, 0.7);
                var tone = new Oscillator(Waveform.Sine);
                for (var i = 0; i < into.Length; i++)
                {
                    var t = i * dt;
                    // The rattle's longer time constant (75 ms against 45 ms) lets the noise
                    // outlast the tone, which sinks only from 190 to about 182 Hz.
                    var body = tone.Next(190 - 30 * t, sampleRate) * Math.Exp(-t / 0.045) * 0.55;
                    var rattle = band.Process(noise.Next()) * Math.Exp(-t / 0.075) * 1.6;
                    into[i] = (float)(body + rattle);
                }

                break;
            }

            case DrumSound.HiHat or DrumSound.OpenHat:
            {
                var high = new BiquadFilter(FilterKind.HighPass, 7500, sampleRate, 0.8);
                // Time constant in seconds: the closed hat's 0.08 s buffer spans five of them,
                // ending near 0.7% of its starting level.
                var decay = sound == DrumSound.HiHat ? 0.016 : 0.09;
                for (var i = 0; i < into.Length; i++)
                {
                    into[i] = (float)(high.Process(noise.Next()) * Math.Exp(-i * dt / decay) * 0.8);
                }

                break;
            }

            case DrumSound.Shaker:
            {
                var band = new BiquadFilter(FilterKind.BandPass, 6500, sampleRate, 1.1);
                for (var i = 0; i < into.Length; i++)
                {
                    var t = i * dt;
                    // The 12 ms ramp multiplies a decay already running, so the level peaks at 12
                    // ms at about 0.67, not 1.
                    var level = Math.Min(1.0, t / 0.012) * Math.Exp(-t / 0.03);
                    into[i] = (float)(band.Process(noise.Next()) * level * 1.5);
                }

                break;
            }

            default:
            {
                var band = new BiquadFilter(FilterKind.BandPass, 1400, sampleRate, 0.9);
                for (var i = 0; i < into.Length; i++)
                {
                    var t = i * dt;
                    // The remainder restarts the decay at 0, 10 and 20 ms; from 30 ms a slower
                    // tail starts again at full level.
                    var burst = t < 0.03 ? Math.Exp(-(t % 0.01) / 0.003) : Math.Exp(-(t - 0.03) / 0.07);
                    into[i] = (float)(band.Process(noise.Next()) * burst * 1.8);
                }

                break;
            }
        }
    }

    /// <summary>
    /// Takes the noise by reference so that the caller's generator advances, not a copy.
    /// </summary>
    private static void RenderKick(Span<float> into, int sampleRate, ref NoiseGenerator noise)
    {
        var dt = 1.0 / sampleRate;
        var phase = 0.0;
        for (var i = 0; i < into.Length; i++)
        {
            var t = i * dt;
            // Falls from 166 Hz towards 46 Hz, passing about 90 Hz at 30 ms.
            var frequency = 46 + 120 * Math.Exp(-t / 0.03);
            // Phase is summed in cycles because the pitch moves; multiplying the current frequency
            // by t would bend the sweep.
            phase += frequency * dt;
            var body = Math.Sin(phase * Math.Tau) * Math.Exp(-t / 0.15);
            var click = noise.Next() * Math.Exp(-t / 0.002) * 0.25;
            into[i] = (float)(body + click);
        }
    }
}
