/*
 * Mixes every part and drum line of a tune into one buffer, then removes the offset or fades the
 * end, and scales the peak last. RenderPart synthesises each note into a scratch buffer and
 * RenderDrums reuses one rendered hit; both place sound through MixAt, which wraps past the end
 * for a loop and cuts for a one-off. Start times are computed from absolute beats or steps, so
 * rounding to samples does not build up.
 */
namespace Drovik.Engine.Audio.Synthesis;

/// <summary>
/// Renders a <see cref="Tune"/> into a clip (a seamless loop unless the tune is a one-off jingle). Rendering is deterministic (no clock, no shared random), so a
/// tune is the same clip on every run and machine.
/// </summary>
public static class Sequencer
{
    /// <summary>
    /// Tolerance in beats: summed float offsets can land just short of the tune's end, and without
    /// it a stray extra pass or note would start there.
    /// </summary>
    private const float BeatEpsilon = 1e-4f;

    /// <summary>
    /// Renders the whole tune into a new clip named after it (allocates; call at load, not per frame). Throws <see
    /// cref="ArgumentException"/> without a positive tempo, length and sample rate, and <see
    /// cref="FormatException"/> on a bad drum line.
    /// </summary>
    public static AudioClip Render(Tune tune)
    {
        // The negated comparisons also reject NaN, which a plain "<= 0" test would let through.
        if (!(tune.BeatsPerMinute > 0f) || !(tune.LengthBeats > 0f) || tune.SampleRate <= 0)
        {
            throw new ArgumentException($"Tune '{tune.Name}' needs a positive tempo, length and sample rate.");
        }

        var loop = new float[tune.LengthSamples];
        // Shared by all parts and passed by reference, so a buffer grown for one note serves later
        // ones.
        var scratch = Array.Empty<float>();
        foreach (var part in tune.Parts)
        {
            RenderPart(loop, part, tune, ref scratch);
        }

        foreach (var drums in tune.Drums)
        {
            RenderDrums(loop, drums, tune);
        }

        if (tune.Loops)
        {
            // Subtracting one constant shifts both ends equally, so the join stays intact; a fade
            // would leave a dip at each repeat.
            Mixer.RemoveOffset(loop);
        }
        else
        {
            // Fades only the last 1/50 s, since sound cut at the buffer's end would click; the
            // start keeps its attack.
            Mixer.FadeEdges(loop, 0, tune.SampleRate / 50);
        }

        // Comes last so the peak is measured on the final samples. Overlapping sounds may sum
        // beyond 1 before this, and volumes therefore set only the balance between parts.
        Mixer.NormalizePeak(loop, Math.Clamp(tune.PeakLevel, 0f, 1f));
        return new AudioClip(tune.Name, loop, tune.SampleRate);
    }

    /// <summary>One note of <paramref name="instrument"/>, held for <paramref name="gateSeconds"/>, rendered from its start until silent.</summary>
    public static void RenderNote(Span<float> into, Instrument instrument, int key, float gateSeconds, int sampleRate)
    {
        var frequency = NoteEvent.FrequencyOf(key + instrument.Transpose);
        var main = new Oscillator(instrument.Waveform, 0, (uint)(key * 7919 + 17)) { PulseWidth = instrument.PulseWidth };
        // A different start phase and seed keep the second oscillator from simply doubling the
        // first.
        var thick = new Oscillator(instrument.Waveform, 0.37, (uint)(key * 104729 + 3)) { PulseWidth = instrument.PulseWidth };
        var detune = Math.Pow(2.0, instrument.DetuneCents / 1200.0);
        var filtered = instrument.LowPassHz > 0f;
        var filter = new BiquadFilter(FilterKind.LowPass, filtered ? instrument.LowPassHz : 1000, sampleRate, 0.8);
        // Cents become a natural-log ratio, so Exp below swings equally in pitch both ways: 50
        // cents gives 0.0289, a factor of about 1.029.
        var vibratoDepth = instrument.VibratoCents / 1200.0 * Math.Log(2.0);
        var vibrato = vibratoDepth > 0 && instrument.VibratoHz > 0f;
        var envelope = instrument.Envelope;
        for (var i = 0; i < into.Length; i++)
        {
            var t = (float)i / sampleRate;
            var f = frequency;
            if (vibrato)
            {
                // Vibrato fades in over the first quarter second, as a player would add it.
                var depth = vibratoDepth * Math.Min(1.0, t / 0.25);
                f *= Math.Exp(depth * Math.Sin(Math.Tau * instrument.VibratoHz * t));
            }

            var s = main.Next(f, sampleRate);
            if (instrument.DetuneCents > 0f)
            {
                // Halving the sum keeps two oscillators at the level of one. A negative detune
                // never gets here and leaves the tone single.
                s = 0.5f * (s + thick.Next(f * detune, sampleRate));
            }

            if (filtered)
            {
                s = filter.Process(s);
            }

            into[i] = s * envelope.LevelAt(t, gateSeconds);
        }
    }

    private static void RenderPart(float[] loop, TunePart part, Tune tune, ref float[] scratch)
    {
        var pass = part.Notes.LengthBeats;
        // A pass of zero beats would never advance the loop below.
        if (pass <= 0f || part.Notes.Events.Count == 0)
        {
            return;
        }

        var instrument = part.Instrument;
        var secondsPerBeat = tune.SecondsPerBeat;
        var rate = tune.SampleRate;
        for (var offset = 0f; offset < tune.LengthBeats - BeatEpsilon; offset += pass)
        {
            foreach (var note in part.Notes.Events)
            {
                var startBeat = offset + note.StartBeat;
                // Leaving early relies on events being in start order, which NoteList.Parse
                // ensures. A note that starts in time is still rendered whole, even past the end.
                if (startBeat >= tune.LengthBeats - BeatEpsilon)
                {
                    break;
                }

                // At 0.5 s per beat, a one-beat note with gate 0.85 is held 0.425 s; the release
                // is added after that and may overlap the next note.
                var gate = note.Beats * secondsPerBeat * Math.Clamp(instrument.Gate, 0.05f, 1f);
                var count = (int)Math.Ceiling(instrument.Envelope.LengthSeconds(gate) * rate);
                if (scratch.Length < count)
                {
                    scratch = new float[count];
                }

                // The scratch may be longer than this note and hold old samples, so only the slice
                // is used; RenderNote overwrites all of it, so no clearing is needed.
                var voice = scratch.AsSpan(0, count);
                RenderNote(voice, instrument, note.Key, gate, rate);
                var startSample = (int)Math.Round(startBeat * secondsPerBeat * rate);
                MixAt(loop, voice, startSample, instrument.Volume, tune.Loops);
                // Echoes reuse the rendered voice, so they must be mixed before the next note
                // overwrites the scratch.
                MixEcho(loop, voice, startSample, instrument, secondsPerBeat * rate, tune.Loops);
            }
        }
    }

    private static void MixEcho(
        float[] loop, ReadOnlySpan<float> voice, int startSample, Instrument instrument, float samplesPerBeat, bool loops)
    {
        if (instrument.EchoBeats <= 0f)
        {
            return;
        }

        var feedback = Math.Clamp(instrument.EchoFeedback, 0f, 0.9f);
        var gain = instrument.Volume;
        for (var tap = 1; tap <= 4; tap++)
        {
            gain *= feedback;
            // Stops once a repeat drops below 1% of the dry level: feedback 0.2 gives 0.2 and
            // 0.04, then 0.008 ends it after two repeats.
            if (gain < 0.01f * instrument.Volume)
            {
                break;
            }

            var delay = (int)Math.Round(tap * instrument.EchoBeats * samplesPerBeat);
            MixAt(loop, voice, startSample + delay, gain, loops);
        }
    }

    private static void MixAt(float[] target, ReadOnlySpan<float> sound, int start, float gain, bool loops)
    {
        if (loops)
        {
            Mixer.MixLooped(target, sound, start, gain);
        }
        else
        {
            Mixer.Mix(target, sound, start, gain);
        }
    }

    private static void RenderDrums(float[] loop, DrumPattern drums, Tune tune)
    {
        var stepsInPass = drums.StepCount;
        // Parsed before the guard, so a bad character throws even when the line would render
        // nothing.
        var hits = drums.Hits();
        if (stepsInPass == 0 || hits.Count == 0 || drums.StepsPerBeat <= 0)
        {
            return;
        }

        var rate = tune.SampleRate;
        var hit = new float[(int)Math.Ceiling(DrumVoice.LengthSeconds(drums.Sound) * rate)];
        // Gives each drum its own fixed seed; the added 1 keeps Kick, whose value is 0, from
        // producing seed 0.
        DrumVoice.Render(drums.Sound, hit, rate, (uint)(drums.Sound + 1) * 2654435761u);
        // The decay has not reached zero when the buffer ends, so the last 1/200 s is faded to
        // avoid a click.
        Mixer.FadeEdges(hit, 0, Math.Min(hit.Length, rate / 200));

        var stepSeconds = tune.SecondsPerBeat / drums.StepsPerBeat;
        var totalSteps = (int)Math.Round(tune.LengthBeats * drums.StepsPerBeat);
        for (var passStart = 0; passStart < totalSteps; passStart += stepsInPass)
        {
            foreach (var (step, velocity) in hits)
            {
                var globalStep = passStart + step;
                // Hits are in step order, so the rest of the pass is late too. A 12-step line in a
                // 16-step tune plays its second pass only through step 3.
                if (globalStep >= totalSteps)
                {
                    break;
                }

                var seconds = globalStep * stepSeconds;
                // Swing delays odd steps counted from the tune's start, not the pass, so a line of
                // odd length swings different characters on alternate passes.
                if (globalStep % 2 == 1)
                {
                    seconds += tune.Swing * stepSeconds;
                }

                MixAt(loop, hit, (int)Math.Round(seconds * rate), drums.Volume * velocity, tune.Loops);
            }
        }
    }
}
