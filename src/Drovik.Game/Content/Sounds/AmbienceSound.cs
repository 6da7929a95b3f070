using Drovik.Engine.Audio;
using Drovik.Engine.Audio.Synthesis;

namespace Drovik.Game.Content.Sounds;

/// <summary>
/// The town heard while walking: a low hum of distant traffic that swells as cars pass, a little wind, and birds
/// calling now and then. 20 s, cross-faded over its seam so it loops without a jump.
/// </summary>
public static class AmbienceSound
{
    public const int SampleRate = 44100;
    public const float LengthSeconds = 20f;

    private const double Dt = 1.0 / SampleRate;

    /// <summary>(start s, first chirp Hz, chirps) of each bird call.</summary>
    private static readonly (double Start, double Hz, int Chirps)[] BirdCalls =
    [
        (0.8, 3600, 3), (3.1, 4400, 2), (5.9, 3200, 4), (7.4, 4800, 2), (10.2, 3900, 3),
        (12.6, 3400, 2), (14.9, 4600, 3), (17.3, 3700, 4), (19.0, 4200, 2),
    ];

    public static AudioClip Render()
    {
        var loopSamples = (int)(LengthSeconds * SampleRate);
        var warmUp = SampleRate / 4;
        var overlap = SampleRate;
        var rendered = new float[warmUp + loopSamples + overlap];
        RenderTown(rendered, warmUp);
        var body = rendered.AsSpan(warmUp);
        foreach (var (start, hz, chirps) in BirdCalls)
        {
            BirdCall(body, start, hz, chirps, loopSamples);
        }

        var loop = Mixer.FoldIntoLoop(body, loopSamples);
        Mixer.NormalizePeak(loop, 0.6f);
        return new AudioClip(nameof(SoundId.WalkingAmbience), loop, SampleRate);
    }

    private static void RenderTown(float[] into, int warmUp)
    {
        var noise = new NoiseGenerator(61);
        var traffic = new BiquadFilter(FilterKind.LowPass, 260, SampleRate, 0.6);
        var wind = new BiquadFilter(FilterKind.BandPass, 700, SampleRate, 0.5);
        for (var i = 0; i < into.Length; i++)
        {
            var t = (i - warmUp) * Dt;
            // Whole cycles over the loop's length, so the swells meet themselves at the seam.
            var swell = 0.6 + 0.25 * Math.Sin(Math.Tau * t * 2 / LengthSeconds) + 0.15 * Math.Sin(Math.Tau * t * 5 / LengthSeconds + 1.3);
            var gust = 0.5 + 0.5 * Math.Sin(Math.Tau * t * 3 / LengthSeconds + 0.4);
            var n = noise.Next();
            into[i] = (float)(traffic.Process(n) * 1.1 * swell + wind.Process(n) * 0.05 * gust);
        }
    }

    /// <summary>A bird's call: quick chirps that sweep up and flutter. Chirps running past the loop wrap to its start.</summary>
    private static void BirdCall(Span<float> into, double startSeconds, double hz, int chirps, int loopSamples)
    {
        var chirp = new float[(int)(0.09 * SampleRate)];
        for (var c = 0; c < chirps; c++)
        {
            var tone = new Oscillator(Waveform.Sine);
            var flutter = new Oscillator(Waveform.Sine);
            var rise = hz * (1 + 0.06 * c);
            for (var i = 0; i < chirp.Length; i++)
            {
                var t = i * Dt;
                var share = t / 0.09;
                var frequency = rise * (0.85 + 0.3 * share) + 180 * flutter.Next(38, SampleRate);
                var level = Math.Sin(Math.PI * share);
                chirp[i] = (float)(tone.Next(frequency, SampleRate) * level * level * 0.05);
            }

            var start = (int)((startSeconds + c * 0.14) * SampleRate);
            Mixer.MixLooped(into[..loopSamples], chirp, start, 1f);
        }
    }
}
