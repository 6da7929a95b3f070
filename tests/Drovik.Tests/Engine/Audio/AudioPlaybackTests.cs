/*
 * Checks how AudioSource and AudioSystem keep time: when clips end, loop, pause and leave the
 * system's lists, and how master volume treats odd values. Source builds a speaker with a silent
 * clip, the test starts it and steps the world, and the result is read from the source or from
 * Audio. Only timing and bookkeeping are tested, so the sample contents do not matter.
 */
using Drovik.Engine.Audio;

namespace Drovik.Tests.Engine.Audio;

public sealed class AudioPlaybackTests : IDisposable
{
    /// <summary>
    /// A low rate keeps the buffers small, and the lengths used here still come to whole samples:
    /// 0.25 s is 250.
    /// </summary>
    private const int SampleRate = 1000;

    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    private AudioSystem Audio => _test.World.Audio;

    private static AudioClip Clip(float seconds) => new("test", new float[(int)(seconds * SampleRate)], SampleRate);

    private AudioSource Source(float clipSeconds, bool loop = false)
    {
        var source = _test.Create("Speaker").AddComponent<AudioSource>();
        source.Clip = Clip(clipSeconds);
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// Heard time is length divided by pitch: 1 s at pitch 2 lasts 0.5 s, and 0.5 s at pitch 0.5
    /// lasts 1 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f)]
    public void A_clip_plays_for_its_length_over_pitch_then_stops_and_is_dropped(float clipSeconds, float pitch, float heardSeconds)
    {
        var source = Source(clipSeconds);
        source.Pitch = pitch;
        source.Play();

        var frames = _test.FramesUntil(() => !source.IsPlaying, limit: 600);

        // Counting starts with the frame after Play, so the clip is heard for whole frames covering its length.
        Assert.InRange(frames * TestWorld.FrameSeconds, heardSeconds, heardSeconds + 2.5f * TestWorld.FrameSeconds);
        // The position is measured in clip time, not heard time, so it ends at the full clip
        // length whatever the pitch, and stays there after the stop.
        Assert.Equal(clipSeconds, source.PlaybackSeconds);
        Assert.DoesNotContain(source, Audio.Sources);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_its_position()
    {
        var source = Source(0.5f, loop: true);
        source.Play();

        _test.Seconds(3.1f);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackSeconds, 0f, 0.5f);
        Assert.Contains(source, Audio.Sources);
    }

    [Fact]
    public void Listener_pause_freezes_only_sources_that_do_not_ignore_it_and_a_paused_source_freezes_too()
    {
        var held = Source(1f);
        var ignoring = Source(1f);
        ignoring.IgnoreListenerPause = true;
        var paused = Source(1f);
        foreach (var source in (AudioSource[])[held, ignoring, paused])
        {
            source.Play();
        }

        _test.Seconds(0.5f);
        paused.Pause();
        Audio.ListenerPaused = true;
        // Read after the listener is paused, so any later movement of the position shows as an
        // exact mismatch.
        var heldAt = held.PlaybackSeconds;
        _test.Seconds(2f);

        Assert.True(held.IsPlaying);
        // A source held by the listener still counts as playing; only IsAudible tells that it is
        // silent.
        Assert.False(held.IsAudible);
        Assert.Equal(heldAt, held.PlaybackSeconds);
        // This source had 0.5 s left and 2 s have run, so it has finished normally.
        Assert.False(ignoring.IsPlaying);
        Assert.True(paused.IsPlaying && paused.IsPaused);

        // The rest of the clip plays once the listener resumes.
        Audio.ListenerPaused = false;
        paused.UnPause();
        Assert.True(held.IsAudible);
        // Held and paused both stopped about halfway, so both should be done when this wait ends.
        // The 0.02 s margin is slightly more than one frame.
        var left = _test.FramesUntil(() => !held.IsPlaying, limit: 600) * TestWorld.FrameSeconds;
        Assert.InRange(left, 1f - heldAt - 0.02f, 1f - heldAt + 0.02f);
        Assert.False(paused.IsPlaying);
    }

    [Fact]
    public void One_shots_count_as_playing_for_their_length_and_stop_with_their_source()
    {
        var source = Source(1f);
        source.PlayOneShot(Clip(0.5f), 0.5f);
        source.PlayOneShot(Clip(0.25f));
        _test.Frames(1);

        Assert.Equal(2, Audio.ActiveOneShots.Count);
        // IsNew is still true after the first frame and false on later ones.
        Assert.All(Audio.ActiveOneShots, shot => Assert.True(shot.IsNew));
        Assert.Equal(0.5f, Audio.ActiveOneShots[0].VolumeScale);
        Assert.Equal(2, source.OneShotsPlaying);
        // One-shots are counted in OneShotsPlaying and do not make IsPlaying true.
        Assert.False(source.IsPlaying);

        // About 0.32 s have now run, which ends the 0.25 s shot but not the 0.5 s one.
        _test.Seconds(0.3f);
        Assert.Single(Audio.ActiveOneShots);
        Assert.False(Audio.ActiveOneShots[0].IsNew);

        _test.Seconds(0.25f);
        Assert.Empty(Audio.ActiveOneShots);
        Assert.DoesNotContain(source, Audio.Sources);

        // A 5 s clip cannot run out within these frames, so only Stop can empty the list.
        source.PlayOneShot(Clip(5f));
        _test.Frames(1);
        source.Stop();
        _test.Frames(1);
        Assert.Empty(Audio.ActiveOneShots);
        Assert.Equal(0, source.OneShotsPlaying);

        // A one-shot requested on an inactive object must not start at all.
        source.GameObject.SetActive(false);
        source.PlayOneShot(Clip(5f));
        _test.Frames(1);
        Assert.Empty(Audio.ActiveOneShots);
    }

    [Fact]
    public void A_source_destroyed_mid_play_stops_and_is_dropped_with_its_one_shots()
    {
        // Neither the loop nor the 2 s one-shot would end by itself in this time, so the
        // destruction must be what removes them.
        var source = Source(2f, loop: true);
        source.Play();
        source.PlayOneShot(Clip(2f));
        _test.Seconds(0.5f);

        source.GameObject.Destroy();
        _test.Frames(2);

        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, Audio.Sources);
        Assert.Empty(Audio.ActiveOneShots);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0.25f)]
    [InlineData(float.PositiveInfinity, 0.25f)]
    public void Master_volume_is_clamped_and_ignores_non_numbers(float set, float expected)
    {
        // Starting from 0.25, which is neither limit, shows the difference between clamping and
        // ignoring: 3 becomes 1, while infinity leaves 0.25 in place.
        Audio.MasterVolume = 0.25f;

        Audio.MasterVolume = set;

        Assert.Equal(expected, Audio.MasterVolume);
    }
}
