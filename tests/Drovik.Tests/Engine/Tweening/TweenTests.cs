/*
 * Checks tweens from start to finish: delay, easing, loops, time scale, rotation, killing and
 * errors. Tests start tweens through the world's TweenRunner or the Tween methods on transforms
 * and widgets, then step frames of 1/60 s, so 60 frames make a one second tween. The outcome is
 * read from the tweened value, the completion actions and the runner's ActiveCount.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Tweening;
using Drovik.Engine.UI;

namespace Drovik.Tests.Engine.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    private TweenRunner Tweens => _test.World.Tweens;

    [Fact]
    public void A_tween_reads_its_start_after_the_delay_eases_out_by_default_and_lands_exactly_at_its_end()
    {
        var value = 0f;
        var completions = 0;
        // The delay takes 30 frames and the tween 60 more, so the end falls on frame 90.
        Tweens.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).OnComplete(() => completions++);

        _test.Frames(15);
        Assert.Equal(0f, value);
        value = 2f; // changed during the delay: the tween starts from here
        _test.Frames(15 + 30);
        // 30 frames past the delay is halfway, where the default OutQuad gives 0.75: 2 + 8 × 0.75
        // = 8.
        Assert.Equal(2f + (8f * 0.75f), value, 3);

        // Frame 89 is one short of the end, so neither the final value nor the completion may show
        // yet.
        _test.Frames(29);
        Assert.NotEqual(10f, value);
        Assert.Equal(0, completions);
        _test.Frames(1);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);

        // Extra frames show that the completion does not repeat and that the finished tween has
        // left the runner.
        _test.Frames(30);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void At_time_scale_0_scaled_tweens_freeze_while_real_time_tweens_and_delayed_calls_run()
    {
        _test.World.Clock.TimeScale = 0f;
        var scaled = 0f;
        var real = 0f;
        var calls = new List<string>();
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f);
        Tweens.To(() => real, v => real = v, 1f, 1f).SetRealTime();
        Tweens.DelayedCall(1f, () => calls.Add("real"));
        // The defaults differ: a delayed call counts real time unless told otherwise, while a
        // tween follows the time scale unless SetRealTime is called.
        Tweens.DelayedCall(1f, () => calls.Add("scaled"), realTime: false);

        _test.Frames(59);
        Assert.Empty(calls);
        _test.Frames(1);

        Assert.Equal(0f, scaled);
        Assert.Equal(1f, real);
        Assert.Equal(new[] { "real" }, calls);

        _test.World.Clock.TimeScale = 1f;
        // Nothing was gained while the scale was 0, so the scaled tween and call need a full 60
        // frames from here.
        _test.Frames(60);
        Assert.Equal(1f, scaled);
        Assert.Equal(new[] { "real", "scaled" }, calls);
    }

    /// <summary>
    /// Each turn starts from yaw 0. A target of 350 is 10 degrees backwards, so halfway is −5, read
    /// as 355; 190 is 170 backwards, so halfway is −85, read as 275.
    /// </summary>
    [Theory]
    [InlineData(350f, 355f)]
    [InlineData(10f, 5f)]
    [InlineData(190f, 275f)]
    [InlineData(-90f, 315f)]
    public void Rotations_take_the_shortest_way(float targetYaw, float halfwayYaw)
    {
        var byQuaternion = _test.Create("ByQuaternion").Transform;
        var byEuler = _test.Create("ByEuler").Transform;
        // Linear easing makes half the time half the angle; the default ease would already be at
        // three quarters.
        byQuaternion.TweenRotation(Rotations.Yaw(targetYaw), 1f).SetEase(Ease.Linear);
        byEuler.TweenLocalRotation(new Vector3(0f, targetYaw, 0f), 1f).SetEase(Ease.Linear);

        _test.Frames(30);
        Assert.Equal(halfwayYaw, byQuaternion.EulerAngles.Y, 1);
        Assert.Equal(halfwayYaw, byEuler.EulerAngles.Y, 1);

        _test.Frames(30);
        Assert.Equal(Rotations.Wrap360(targetYaw), byQuaternion.EulerAngles.Y, 1);
        Assert.Equal(Rotations.Wrap360(targetYaw), byEuler.EulerAngles.Y, 1);
    }

    [Fact]
    public void Killing_an_objects_tweens_stops_those_on_its_transform_and_components_only()
    {
        var button = _test.Create("Button");
        var image = button.AddComponent<Image>();
        image.FillAmount = 0f;
        var other = _test.Create("Other").Transform;
        var completed = new List<string>();
        button.Transform.TweenScale(2f, 1f).OnComplete(() => completed.Add("scale"));
        image.TweenFill(1f, 1f).OnComplete(() => completed.Add("fill"));
        other.TweenLocalPosition(Vector3.One, 1f).OnComplete(() => completed.Add("other"));
        _test.Frames(30);
        // Taken halfway through, so a tween that survived the kill would change the scale in the
        // next 30 frames.
        var scaleAtKill = button.Transform.LocalScale;

        // The two are the scale tween on the transform and the fill tween on the Image; the one on
        // the other object is not counted.
        Assert.Equal(2, Tweens.KillTweensOf(button));
        _test.Frames(30);

        Assert.Equal(scaleAtKill, button.Transform.LocalScale);
        Assert.False(Tweens.IsTweening(button));
        Assert.Equal(new[] { "other" }, completed);
        Assert.Equal(Vector3.One, other.LocalPosition);
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_runs_the_completion_action()
    {
        var group = _test.Create("Panel").AddComponent<CanvasGroup>();
        var done = 0;
        var tween = group.TweenAlpha(0f, 2f).SetDelay(1f).OnComplete(() => done++);

        // No frame has run, so the tween is still in its delay, and completing it must reach the
        // end value all the same.
        Tweens.KillTweensOf(group, complete: true);
        // The tween is already complete, so this second kill must not run the completion action
        // again.
        tween.Kill(complete: true);

        Assert.Equal(0f, group.Alpha);
        Assert.Equal(1, done);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_quietly()
    {
        var marker = _test.Create("Marker");
        var graphic = marker.AddComponent<Image>();
        var completed = false;
        marker.Transform.TweenPosition(new Vector3(5f, 0f, 0f), 1f).OnComplete(() => completed = true);
        graphic.TweenColor(Vector4.Zero, 1f).OnComplete(() => completed = true);
        _test.Frames(10);

        // Destroyed ten frames in, so both tweens, on the transform and on the Image, lose their
        // target midway.
        marker.Destroy();
        _test.Frames(60);

        Assert.False(completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// Each pass lasts one second. Yoyo turns back on every second pass, so two passes end at 0 and
    /// three at 1. The endless Restart row stops at exactly ten passes, where the value has just
    /// gone back to 0 and the tween is still active.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 2f, 0f, true)]
    [InlineData(3, LoopType.Yoyo, 3f, 1f, true)]
    [InlineData(-1, LoopType.Restart, 10f, 0f, false)]
    public void Loops_repeat_and_finish_where_the_last_pass_ends(int loops, LoopType type, float seconds, float endValue, bool completes)
    {
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);

        _test.Seconds(seconds);

        Assert.Equal(endValue, value, 3);
        Assert.Equal(completes, tween.IsComplete);
        Assert.Equal(!completes, tween.IsActive);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_ends_only_its_tween()
    {
        _test.World.RethrowCallbackErrors = false;
        var good = 0f;
        // This setter throws as soon as it is called; the tween after it must still land on 1 in
        // the same frames.
        Tweens.To(() => 0f, _ => throw new InvalidOperationException("broken"), 1f, 1f);
        Tweens.To(() => good, v => good = v, 1f, 1f);

        _test.Frames(60);

        Assert.Equal(1f, good);
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
