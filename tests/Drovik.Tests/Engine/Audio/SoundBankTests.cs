/*
 * Checks the generated sounds for level, clean endings and loop points, and the music scores for
 * correct bar lengths. The first test fetches each SoundId from SoundBank and measures its samples
 * with Mixer; the last works on the tunes themselves, where a miscount can be reported by tune
 * name.
 */
using Drovik.Engine.Audio.Synthesis;
using Drovik.Game.Content.Sounds;

namespace Drovik.Tests.Engine.Audio;

public sealed class SoundBankTests
{
    public static TheoryData<SoundId> AllSounds => new(Enum.GetValues<SoundId>());

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_sound_is_audible_without_clipping_and_loops_without_a_jump(SoundId id)
    {
        var clip = SoundBank.Get(id);
        var samples = clip.Samples;

        // A second request must return the same clip object, not a newly rendered copy.
        Assert.Same(clip, SoundBank.Get(id));
        Assert.Equal(id.ToString(), clip.Name);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Mixer.Peak(samples), 0.3f, 0.95f);
        Assert.InRange(Mixer.Rms(samples), 0.05f, 0.4f);
        if (SoundBank.IsLoop(id))
        {
            // The clip's own largest step between neighbouring samples sets the scale: if it is
            // 0.2, the jump from last sample to first may be at most 0.1.
            var largestStep = 0f;
            for (var i = 1; i < samples.Length; i++)
            {
                largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
            }

            Assert.True(Math.Abs(samples[^1] - samples[0]) <= largestStep * 0.5f, $"{id} jumps where it loops");
        }
        else
        {
            // A one-off sound must finish near silence, since a cut at a higher level is heard as
            // a click.
            Assert.True(Math.Abs(samples[^1]) < 0.01f, $"{id} ends with a click");
        }
    }

    [Theory]
    [InlineData(SoundId.MenuMusic)]
    [InlineData(SoundId.WalkingMusic)]
    [InlineData(SoundId.WalkingAmbience)]
    [InlineData(SoundId.RadioTrack1)]
    [InlineData(SoundId.RadioTrack2)]
    [InlineData(SoundId.RadioTrack3)]
    public void Music_and_ambience_loop_for_15_to_30_seconds(SoundId id)
    {
        Assert.InRange(SoundBank.Get(id).LengthSeconds, 15f, 30f);
        Assert.True(SoundBank.IsLoop(id));
    }

    [Fact]
    public void Every_part_and_drum_line_of_the_music_fits_its_tune_a_whole_number_of_times()
    {
        // A miscounted bar would slide the melody against the chords on each repeat.
        foreach (var tune in MusicTunes.All)
        {
            foreach (var part in tune.Parts)
            {
                // A 32-beat tune fits an 8-beat part 4 times; a 12-beat part gives 2.67 and fails.
                // The small tolerance absorbs float rounding.
                var passes = tune.LengthBeats / part.Notes.LengthBeats;
                Assert.True(Math.Abs(passes - MathF.Round(passes)) < 1e-4f, $"{tune.Name}: a part of {part.Notes.LengthBeats} beats");
            }

            foreach (var drums in tune.Drums)
            {
                // Counts steps instead of beats: 32 beats at 4 steps are 128, which a 16-step
                // pattern divides evenly.
                Assert.Equal(0, (int)(tune.LengthBeats * drums.StepsPerBeat) % drums.StepCount);
            }
        }

        Assert.Equal(3, SoundBank.RadioTracks.Count);
    }
}
