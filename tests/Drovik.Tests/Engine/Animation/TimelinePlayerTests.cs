/*
 * Checks TimelinePlayer, which moves a time value through tracks that raise signals, move a
 * transform or switch an object on and off. Each test builds a player with its tracks in a fresh
 * test world, then either plays it and steps the world or sets Time directly. Between them the
 * tests cover how playback ends, how it pauses and what the tracks yield at a given time.
 */
using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;

namespace Drovik.Tests.Engine.Animation;

public sealed class TimelinePlayerTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_end_signal_comes_once_at_the_end_and_may_stop_and_hide_the_cutscene()
    {
        var cutscene = _test.Create("RaceCutscene");
        var player = cutscene.AddComponent<TimelinePlayer>();
        player.Duration = 2f;
        var stops = new List<long>();
        // The handler calls Stop and hides its own object while Stopped is being raised. The
        // player must not raise the signal again from there, nor in the 60 frames that follow.
        player.Stopped += () =>
        {
            stops.Add(_test.World.Clock.FrameCount);
            player.Stop();
            cutscene.SetActive(false);
        };

        player.Play();
        _test.Frames(119);
        Assert.Empty(stops);
        Assert.True(player.IsPlaying);
        _test.Frames(60);

        Assert.Equal(new long[] { 119 }, stops); // the 120th frame
        Assert.False(player.IsPlaying);
        Assert.False(cutscene.ActiveSelf);
    }

    /// <summary>
    /// Duration is 2 s and the horn sounds at 1.5 s. In 3.5 s Loop meets it at 1.5 and again at
    /// 3.5, while None and Hold meet it once. Hold still counts as playing after its end, so it has
    /// not raised Stopped.
    /// </summary>
    [Theory]
    [InlineData(TimelineWrapMode.None, 3.5f, 1, 1, false)]
    [InlineData(TimelineWrapMode.Hold, 3.5f, 1, 0, true)]
    [InlineData(TimelineWrapMode.Loop, 3.5f, 2, 0, true)]
    public void Wrap_modes_decide_what_happens_at_the_end(
        TimelineWrapMode mode, float seconds, int expectedSignals, int stopsAtEnd, bool stillPlaying)
    {
        var player = _test.Create("Timeline").AddComponent<TimelinePlayer>();
        player.WrapMode = mode;
        player.Duration = 2f;
        player.AddTrack(new SignalTrack()).AddSignal(1.5f, "Horn");
        var signals = 0;
        var stops = 0;
        player.BindSignal("Horn", () => signals++);
        player.Stopped += () => stops++;

        player.Play();
        _test.Seconds(seconds);

        Assert.Equal(expectedSignals, signals);
        Assert.Equal(stillPlaying, player.IsPlaying);
        Assert.Equal(stopsAtEnd, stops);
        // The total is 1 in each mode: Stop raises the signal for Hold and Loop but not again for
        // None, which has already stopped.
        player.Stop();
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_camera_path_passes_through_its_keys_with_no_jump_in_speed()
    {
        var camera = _test.Create("CutsceneCamera").Transform;
        var player = camera.GameObject.AddComponent<TimelinePlayer>();
        var path = player.AddTrack(new TransformPathTrack(camera))
            .AddKey(0f, new Vector3(0, 0, 0), new Vector3(0, 0, 0))
            .AddKey(1f, new Vector3(10, 0, 0), new Vector3(0, 90, 0))
            .AddKey(3f, new Vector3(10, 0, 20), new Vector3(0, 180, 0));

        foreach (var key in path.Keys)
        {
            // Setting Time moves the camera immediately, without Play or a frame.
            player.Time = key.Time;
            Assert.True(Vector3.Distance(key.Position, camera.Position) < 1e-4f);
            Assert.True(Rotations.Angle(key.Rotation, camera.Rotation) < 0.01f);
        }

        // Compares the steps over 0.01 s on both sides of the key at 1 s. Straight segments would
        // step 0.1 along X, then 0.1 along Z, a difference of about 0.14 that fails the 0.01
        // limit.
        var before = path.Sample(1f).Position - path.Sample(0.99f).Position;
        var after = path.Sample(1.01f).Position - path.Sample(1f).Position;
        Assert.True(Vector3.Distance(before, after) < 0.01f, $"{before} then {after}");
        var midTurn = Rotations.ToEulerDegrees(path.Sample(2f).Rotation).Y;
        Assert.InRange(midTurn, 100f, 170f);
    }

    [Fact]
    public void Activation_follows_its_clips_and_pausing_keeps_the_time()
    {
        var banner = _test.Create("StartBanner");
        var player = _test.Create("Timeline").AddComponent<TimelinePlayer>();
        // The arguments are start and end times: the banner shows at 0.75 s and is hidden at 1.25
        // s, which a clip lasting 1 s from 0.5 would not allow.
        player.AddTrack(new ActivationTrack(banner)).AddClip(0.5f, 1f);
        player.Duration = 2f;

        player.Play();
        // The banner was created active; Play applies the track at time 0 before any frame runs.
        Assert.False(banner.ActiveSelf);
        _test.Seconds(0.75f);
        Assert.True(banner.ActiveSelf);

        player.Pause();
        _test.Seconds(1f);
        Assert.Equal(0.75f, player.Time, 3);
        player.Play();
        _test.Seconds(0.5f);
        Assert.False(banner.ActiveSelf);
        Assert.Equal(1.25f, player.Time, 3);
    }
}
