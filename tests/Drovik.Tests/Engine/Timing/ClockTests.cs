/*
 * Checks how game time drives waiting sequences and physics steps under different time scales and
 * frame lengths. A test world advances frames by hand, so the results are exact frame and step
 * counts.
 */
using System.Collections;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;

namespace Drovik.Tests.Engine.Timing;

public sealed class ClockTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// At scale 0.05 a scaled wait of 2.2 s takes 44 real seconds, or 2640 frames at 60 a second;
    /// the real-time wait takes 132. At scale 0 a scaled wait never ends, and -1 comes back at the
    /// frame limit.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f, -1)]
    [InlineData(0f, true, 1f, 60)]
    [InlineData(1f, false, 1f, 60)]
    [InlineData(0.05f, false, 2.2f, 2640)]
    [InlineData(0.05f, true, 2.2f, 132)]
    public void Waits_follow_their_clock(float timeScale, bool realTime, float seconds, int expectedFrames)
    {
        _test.World.Clock.TimeScale = timeScale;
        var done = false;
        var owner = _test.Create().AddComponent<Idle>();
        owner.StartSequence(WaitThenMark());

        var frames = _test.FramesUntil(() => done, limit: 3000);

        Assert.Equal(expectedFrames, frames);
        if (frames > 0)
        {
            Assert.Equal(frames * TestWorld.FrameSeconds, _test.World.Clock.RealTime, 3);
        }

        IEnumerator WaitThenMark()
        {
            yield return realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
            done = true;
        }
    }

    /// <summary>
    /// A step is 0.02 s: 60 frames make one second and 50 steps, or 25 at half scale. In the capped
    /// rows 4 × 0.1 s is 0.4 s, so 20 steps are due but 8 run, and three such frames give 24.
    /// </summary>
    [Theory]
    [InlineData(1f, TestWorld.FrameSeconds, 60, 50)]
    [InlineData(0.5f, TestWorld.FrameSeconds, 60, 25)]
    [InlineData(0f, TestWorld.FrameSeconds, 60, 0)]
    [InlineData(1f, 1f, 1, 5)] // a stalled frame counts as 0.1 s
    [InlineData(4f, 0.1f, 1, 8)] // 20 steps due, capped
    [InlineData(4f, 0.1f, 3, 24)] // the capped rest is dropped, not carried
    public void Physics_steps_follow_scaled_time_up_to_eight_a_frame(float timeScale, float realDelta, int frames, int expectedSteps)
    {
        _test.World.Clock.TimeScale = timeScale;
        var counter = _test.Create().AddComponent<StepCounter>();

        _test.Frames(frames, realDelta);

        Assert.Equal(expectedSteps, counter.Steps);
    }

    private sealed class Idle : Component
    {
    }

    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected internal override void OnPhysicsStep()
        {
            // Inside a physics step Time.DeltaTime must be the fixed step, whatever the frame
            // length or time scale.
            Assert.Equal(GameClock.FixedDeltaTime, Time.DeltaTime);
            Steps++;
        }
    }
}
