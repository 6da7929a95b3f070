/*
 * Computes sound clips from formulas when a method is called, keeping nothing between calls, since
 * buffers, oscillators and filters are local. A typical one-shot takes an array from Buffer, fills
 * it as a function of the time t in seconds, and passes it to Finish, which fades the edges, sets
 * the peak and wraps the clip. PhoneRing skips the fade because it loops, EngineHum blends its own
 * seam, and MissionSuccess is a short score rendered by Sequencer. Oscillators and filters carry
 * state from sample to sample, so loops must step them once per sample and in order.
 */
using Drovik.Engine.Audio;
using Drovik.Engine.Audio.Synthesis;

namespace Drovik.Game.Content.Sounds;

/// <summary>The game's short sounds and effect loops, synthesised from oscillators, noise and filters.</summary>
public static class EffectSounds
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Seconds per sample; loops multiply it by the index instead of adding it up, so rounding
    /// errors do not pile up over a long clip.
    /// </summary>
    private const double Dt = 1.0 / SampleRate;

    public static AudioClip ButtonClick()
    {
        var samples = Buffer(0.07);
        var tone = new Oscillator(Waveform.Sine);
        var noise = new NoiseGenerator(11);
        var tick = new BiquadFilter(FilterKind.HighPass, 3000, SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i * Dt;
            // The pitch drops from 2000 Hz towards 1500 Hz within a few hundredths of a second,
            // while the noise snap below dies about five times sooner than this body.
            var body = tone.Next(1500 + 500 * Math.Exp(-t / 0.01), SampleRate) * Math.Exp(-t / 0.014);
            var snap = tick.Process(noise.Next()) * Math.Exp(-t / 0.003);
            samples[i] = (float)(body * 0.8 + snap * 0.6);
        }

        return Finish(nameof(SoundId.ButtonClick), samples, 0.6f);
    }

    /// <summary>A looping two-tone ring: two bursts of alternating bell notes, then a pause, 3 s a cycle.</summary>
    public static AudioClip PhoneRing()
    {
        var samples = Buffer(3.0);
        for (var burst = 0; burst < 2; burst++)
        {
            for (var n = 0; n < 8; n++)
            {
                // The bursts start at 0 and 0.95 s. The last note starts at 0.95 + 0.7 = 1.65 s
                // and Bell lets it ring for 5 * 0.16 = 0.8 s, so sound ends at 2.45 s and the rest
                // of the 3 s is the pause.
                var start = burst * 0.95 + n * 0.1;
                var frequency = n % 2 == 0 ? NoteEvent.FrequencyOf(83) : NoteEvent.FrequencyOf(79);
                Bell(samples, start, frequency, 0.16, 0.5);
            }
        }

        // The cycle opens on Bell's own ramp from zero and closes in silence, so the seam needs no
        // edge fade.
        return Finish(nameof(SoundId.PhoneRing), samples, 0.7f, fadeEdges: false);
    }

    /// <summary>
    /// At 150 beats a minute, 4.5 beats last 1.8 s. The lead's first three notes add up to one
    /// beat, so its long C6 lands together with the chord held back by r:1 and the bass's last C3.
    /// The written notes end by beat 3.5, which leaves a beat for them to die away.
    /// </summary>
    public static AudioClip MissionSuccess() => Sequencer.Render(new Tune(nameof(SoundId.MissionSuccess), 150, 4.5f)
    {
        SampleRate = SampleRate,
        Loops = false,
        PeakLevel = 0.8f,
        Parts =
        [
            TunePart.Of(new Instrument(Waveform.Square, new Envelope(0.005f, 0.5f, 0.35f, 0.6f), 0.3f)
            {
                PulseWidth = 0.3f, LowPassHz = 4000, Gate = 0.9f, VibratoHz = 6f, VibratoCents = 10,
            }, "C5:0.33 E5:0.33 G5:0.34 C6:2.5"),
            TunePart.Of(new Instrument(Waveform.Triangle, Envelope.Pluck(1.6f, 0.4f), 0.35f),
                "r:1 C4+E4+G4+C5:2.5"),
            TunePart.Of(new Instrument(Waveform.Triangle, Envelope.Pluck(1.2f, 0.3f), 0.5f), "C3:0.33 C3:0.33 G2:0.34 C3:2"),
        ],
        Drums = [new DrumPattern(DrumSound.OpenHat, "....x", 0.3f)],
    });

    /// <summary>Two quick rising bell notes.</summary>
    public static AudioClip CheckpointPass()
    {
        var samples = Buffer(0.7);
        Bell(samples, 0.0, NoteEvent.FrequencyOf(88), 0.25, 0.6);
        // Starts while the first note still sounds, which works because Bell adds to the buffer.
        // It would ring for 2 s, so Bell stops at the buffer's end with the note still at about a
        // fifth of its level, and Finish fades that cut.
        Bell(samples, 0.09, NoteEvent.FrequencyOf(95), 0.4, 0.7);
        return Finish(nameof(SoundId.CheckpointPass), samples, 0.7f);
    }

    /// <summary>The classic two-note blip, B5 then E6.</summary>
    public static AudioClip CoinPickup()
    {
        var samples = Buffer(0.32);
        // One oscillator plays both notes, so the wave's phase runs on across the change of pitch
        // at 0.07 s.
        var square = new Oscillator(Waveform.Square) { PulseWidth = 0.5f };
        var soften = new BiquadFilter(FilterKind.LowPass, 5000, SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i * Dt;
            var frequency = t < 0.07 ? NoteEvent.FrequencyOf(83) : NoteEvent.FrequencyOf(88);
            // The decay counts from 0.07 s, so the level leaves 0.8 without a jump.
            var level = t < 0.07 ? 0.8 : 0.8 * Math.Exp(-(t - 0.07) / 0.09);
            samples[i] = (float)(soften.Process(square.Next(frequency, SampleRate)) * level);
        }

        return Finish(nameof(SoundId.CoinPickup), samples, 0.55f);
    }

    /// <summary>One "woof": a buzzy voiced burst whose pitch jumps up then falls, through a mouth-like resonance.</summary>
    public static AudioClip Bark()
    {
        var samples = Buffer(0.3);
        var voice = new Oscillator(Waveform.Saw);
        var noise = new NoiseGenerator(23);
        var mouth = new BiquadFilter(FilterKind.BandPass, 900, SampleRate, 1.3);
        var breath = new BiquadFilter(FilterKind.BandPass, 1600, SampleRate, 0.9);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i * Dt;
            // Rises from 380 to 600 Hz in 30 ms, then falls from the same 600 Hz, so the two
            // branches meet; change the peak in both.
            var pitch = t < 0.03 ? 380 + t / 0.03 * 220 : 600 * Math.Exp(-(t - 0.03) / 0.14);
            var level = Math.Min(1.0, t / 0.008) * Math.Exp(-t / 0.07);
            // Slides the resonance from 1600 Hz down towards 700 Hz, like a mouth closing.
            mouth.SetCutoff(700 + 900 * Math.Exp(-t / 0.06));
            var voiced = mouth.Process(voice.Next(pitch, SampleRate)) * 2.2;
            var rough = breath.Process(noise.Next()) * 0.5;
            samples[i] = (float)((voiced + rough) * level);
        }

        return Finish(nameof(SoundId.Bark), samples, 0.8f);
    }

    /// <summary>
    /// A one-second engine loop at a 50 Hz firing note; the car's code raises <see cref="AudioSource.Pitch"/> with
    /// speed. Whole-hertz partials repeat exactly each second; the noise is cross-faded over the seam.
    /// </summary>
    public static AudioClip EngineHum()
    {
        const int loopSamples = SampleRate;
        // The first 0.2 s only lets the filters settle from their silent start and is sliced off
        // below; the 0.25 s beyond the loop supplies the material for the cross-fade.
        var warmUp = SampleRate / 5;
        var overlap = SampleRate / 4;
        var rendered = new float[warmUp + loopSamples + overlap];
        var noise = new NoiseGenerator(31);
        var rumble = new BiquadFilter(FilterKind.LowPass, 220, SampleRate, 0.9);
        var tone = new BiquadFilter(FilterKind.LowPass, 700, SampleRate, 0.7);
        var saw = new Oscillator(Waveform.Saw);
        var sub = new Oscillator(Waveform.Sine);
        var firing = new Oscillator(Waveform.Sine);
        for (var i = 0; i < rendered.Length; i++)
        {
            // Swings between 0.5 and 1 at 25 Hz, half the saw's pitch, so every second cycle of
            // the engine note is weaker.
            var throb = 0.75 + 0.25 * firing.Next(25, SampleRate);
            var body = tone.Process(saw.Next(50, SampleRate)) * 0.7 + sub.Next(25, SampleRate) * 0.35;
            var grit = rumble.Process(noise.Next()) * 0.6;
            rendered[i] = (float)(body * throb + grit);
        }

        var loop = Mixer.FoldIntoLoop(rendered.AsSpan(warmUp), loopSamples);
        Mixer.NormalizePeak(loop, 0.7f);
        // Does not go through Finish, whose default edge fade would put a dip into every repeat.
        return new AudioClip(nameof(SoundId.EngineHum), loop, SampleRate);
    }

    /// <summary>A rush of air: band-passed noise sweeping up fast, then settling as the boost burns.</summary>
    public static AudioClip NitroWhoosh()
    {
        var samples = Buffer(1.4);
        var noise = new NoiseGenerator(41);
        var band = new BiquadFilter(FilterKind.BandPass, 400, SampleRate, 1.2);
        var roar = new BiquadFilter(FilterKind.LowPass, 300, SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i * Dt;
            // Both branches give 3000 Hz at 0.3 s (400 * 7.5 and 1200 + 1800), so the sweep turns
            // without a jump and then sinks towards 1200 Hz.
            var centre = t < 0.3 ? 400 * Math.Pow(7.5, t / 0.3) : 1200 + 1800 * Math.Exp(-(t - 0.3) / 0.3);
            band.SetCutoff(centre);
            var level = Math.Min(1.0, t / 0.05) * (t < 0.5 ? 1.0 : Math.Exp(-(t - 0.5) / 0.35));
            // One noise value feeds both filters, so hiss and roar come from the same rush of air.
            var n = noise.Next();
            samples[i] = (float)((band.Process(n) * 1.6 + roar.Process(n) * 0.5) * level);
        }

        return Finish(nameof(SoundId.NitroWhoosh), samples, 0.75f);
    }

    /// <summary>A heavy low thump with a burst of debris noise and a short metallic ring.</summary>
    public static AudioClip CrashThud()
    {
        var samples = Buffer(0.8);
        var noise = new NoiseGenerator(53);
        var debris = new BiquadFilter(FilterKind.LowPass, 900, SampleRate);
        var thump = new Oscillator(Waveform.Sine);
        var metal1 = new Oscillator(Waveform.Sine);
        var metal2 = new Oscillator(Waveform.Sine);
        var metal3 = new Oscillator(Waveform.Sine);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i * Dt;
            // The pitch sinks from 95 Hz towards 35 Hz, which makes a thump instead of a steady
            // tone.
            var low = thump.Next(35 + 60 * Math.Exp(-t / 0.05), SampleRate) * Math.Exp(-t / 0.22);
            var burst = debris.Process(noise.Next()) * Math.Exp(-t / 0.07) * 1.4;
            // The three frequencies are not whole multiples of one another, which makes them sound
            // like struck metal and not like a musical note.
            var ring = (metal1.Next(523, SampleRate) + metal2.Next(1187, SampleRate) * 0.7 + metal3.Next(1873, SampleRate) * 0.5)
                * Math.Exp(-t / 0.12) * 0.12;
            samples[i] = (float)(low + burst + ring);
        }

        return Finish(nameof(SoundId.CrashThud), samples, 0.9f);
    }

    /// <summary>A struck bell or marimba bar: the note, a faster-fading partial four times up, and a short strike.</summary>
    private static void Bell(float[] into, double startSeconds, double frequency, double decaySeconds, double gain)
    {
        var start = (int)(startSeconds * SampleRate);
        var fundamental = new Oscillator(Waveform.Sine);
        var partial = new Oscillator(Waveform.Sine);
        // After five decay times the note is down to e^-5, under 1% of its level, so stopping
        // there is barely heard.
        var length = (int)(decaySeconds * 5 * SampleRate);
        for (var i = 0; i < length && start + i < into.Length; i++)
        {
            var t = i * Dt;
            // A 2 ms ramp from zero keeps the strike from clicking.
            var attack = Math.Min(1.0, t / 0.002);
            var s = fundamental.Next(frequency, SampleRate) * Math.Exp(-t / decaySeconds)
                + partial.Next(frequency * 4.0, SampleRate) * 0.25 * Math.Exp(-t / (decaySeconds * 0.25));
            into[start + i] += (float)(s * attack * gain);
        }
    }

    /// <summary>
    /// Rounds, so a product just under a whole number does not lose a sample: 0.07 s gives 3087.
    /// </summary>
    private static float[] Buffer(double seconds) => new float[(int)Math.Round(seconds * SampleRate)];

    private static AudioClip Finish(string name, float[] samples, float peak, bool fadeEdges = true)
    {
        if (fadeEdges)
        {
            // The lengths are 22 and 441 samples, about 0.5 ms and 10 ms. Fading comes before
            // normalising, so the peak is measured on the samples that remain.
            Mixer.FadeEdges(samples, SampleRate / 2000, SampleRate / 100);
        }

        Mixer.NormalizePeak(samples, peak);
        return new AudioClip(name, samples, SampleRate);
    }
}
