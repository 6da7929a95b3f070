/*
 * Follows synthesised music from text to file: NoteList parses notes, Sequencer renders a Tune to
 * a clip, and WavEncoder turns a clip into bytes. Expected values are worked out by hand from
 * tempo, key numbers and sample rate. The tests use low sample rates and short tunes to keep
 * rendering cheap.
 */
using Drovik.Engine.Audio;
using Drovik.Engine.Audio.Synthesis;

namespace Drovik.Tests.Engine.Audio;

public sealed class SynthesisTests
{
    /// <summary>
    /// At 120 beats a minute a beat lasts 0.5 s. The two parts and two drum lines bring detune,
    /// low-pass, vibrato and echo into one render.
    /// </summary>
    private static Tune SmallTune(float lengthBeats) => new("small", 120, lengthBeats)
    {
        SampleRate = 8000,
        Parts =
        [
            TunePart.Of(new Instrument(Waveform.Square, new Envelope(0.01f, 0.1f, 0.5f, 0.4f)) { DetuneCents = 7, LowPassHz = 2000 },
                "C4 E4:0.5 G4:0.5 C5+E5:2"),
            TunePart.Of(new Instrument(Waveform.Saw, Envelope.Pluck(0.3f)) { VibratoHz = 5, VibratoCents = 20, EchoBeats = 0.5f }, "C2:3 G2"),
        ],
        Drums = [new DrumPattern(DrumSound.Kick, "x...x..."), new DrumPattern(DrumSound.HiHat, "..x.|..o.", 0.3f)],
    };

    [Fact]
    public void A_tune_renders_the_same_clip_every_time_at_its_length()
    {
        var first = Sequencer.Render(SmallTune(8));
        var second = Sequencer.Render(SmallTune(8));

        Assert.Equal(8 * 0.5f * 8000, first.Samples.Length);
        Assert.Equal(4f, first.LengthSeconds);
        // Compares sample by sample, so nothing in the render may vary from run to run.
        Assert.Equal(first.Samples, second.Samples);
        Assert.InRange(Mixer.Peak(first.Samples), 0.8f, 0.86f);
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_sounds_over_its_start()
    {
        var held = new Instrument(Waveform.Sine, new Envelope(0.001f, 0f, 1f, 0.5f)) { Gate = 1f };
        // One beat of rest, then a note held to the end of the 2 s tune. Its 0.5 s release falls
        // past the end, so in the loop it must be mixed into the start, while the one-off version
        // keeps its first 8000 samples silent.
        var tune = new Tune("wrap", 60, 2) { SampleRate = 8000, Parts = [TunePart.Of(held, "r A4")] };

        var loop = Sequencer.Render(tune).Samples;
        var once = Sequencer.Render(tune with { Loops = false }).Samples;

        Assert.True(Mixer.Rms(loop.AsSpan(0, 2000)) > 0.1f, "the release wraps to the start of the loop");
        Assert.Equal(0f, Mixer.Peak(once.AsSpan(0, 8000)));
        Assert.True(Math.Abs(once[^1]) < 1e-3f, "a one-off jingle is faded, not cut, at its end");
    }

    /// <summary>
    /// Starts add up along the text: A4 takes 0.5 beats and the rest 1.5, so F#3 starts at 2 and
    /// Bb5 at 3. Chord notes share a start, a bar line takes no time, and lower case is accepted.
    /// Keys are 12 * (octave + 1) plus the semitone, so b9 is 120 + 11 = 131.
    /// </summary>
    public static TheoryData<string, (float Start, int Key, float Beats)[], float> Notes => new()
    {
        { "C4", [(0, 60, 1)], 1 },
        { "A4:0.5 r:1.5 F#3 Bb5:2", [(0, 69, 0.5f), (2, 54, 1), (3, 82, 2)], 5 },
        { "C4+E4+G4:2 | B3", [(0, 60, 2), (0, 64, 2), (0, 67, 2), (2, 59, 1)], 3 },
        { "c0 b9", [(0, 12, 1), (1, 131, 1)], 2 },
    };

    [Theory]
    [MemberData(nameof(Notes))]
    public void Note_lists_parse_notes_chords_rests_and_durations(string text, (float Start, int Key, float Beats)[] expected, float lengthBeats)
    {
        var notes = NoteList.Parse(text);

        Assert.Equal(expected, notes.Events.Select(e => (e.StartBeat, e.Key, e.Beats)).ToArray());
        Assert.Equal(lengthBeats, notes.LengthBeats);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("C4:0")]
    [InlineData("C4:-1")]
    [InlineData("C4:x")]
    [InlineData("C4+")]
    [InlineData("C10")]
    public void Bad_note_tokens_are_refused_by_name(string text)
    {
        var error = Assert.Throws<FormatException>(() => NoteList.Parse(text));

        // The message must quote the faulty token, so that an error in a long score can be found.
        Assert.Contains(text, error.Message);
    }

    [Fact]
    public void Frequencies_follow_equal_temperament_from_a_440()
    {
        Assert.Equal(440.0, NoteEvent.FrequencyOf(69), 9);
        Assert.Equal(261.626, NoteEvent.FrequencyOf(NoteList.KeyOf("C4")), 3);
        // Key 81 is 12 semitones above 69, one octave, which doubles the frequency.
        Assert.Equal(880.0, NoteEvent.FrequencyOf(81), 9);
    }

    [Fact]
    public void A_wav_file_holds_the_clip_as_16_bit_mono()
    {
        var clip = new AudioClip("wav", [0f, 1f, -1f, 0.5f, 2f], 22050);

        var bytes = WavEncoder.Encode(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // A 44-byte header and five samples of two bytes each; the sample rate sits at byte 24.
        Assert.Equal(44 + 10, bytes.Length);
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        // Samples are scaled by 32767, so 0.5 gives 16383.5 and is rounded to 16384. The
        // out-of-range 2 is clamped instead of wrapping to a negative value.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767 }, Enumerable.Range(0, 5).Select(i => BitConverter.ToInt16(bytes, 44 + i * 2)));
    }
}
