/*
 * Drives Animator components inside a small test world and checks state transitions, clip events,
 * animated properties and playback control. Tests either use the multi-state controller from
 * DropDownController or wrap one clip with AnimatorFor, then step the world by frames or seconds
 * and read the result. Assigning the controller already enters the first state, so tests set
 * parameters or bind events afterwards and before stepping. The expected numbers rest on 60 frames
 * to the second.
 */
using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Tests.Engine.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no clock or object carries
    /// over from one case to the next.
    /// </summary>
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Idle is added first and is therefore the starting state. It has several ways out, which lets
    /// one controller serve the bool, float, integer and trigger cases.
    /// </summary>
    private static AnimatorController DropDownController()
    {
        var controller = new AnimatorController()
            .AddBool("Down")
            .AddBool("Up")
            .AddTrigger("BallThrow")
            .AddInteger("Level")
            .AddFloat("Speed")
            .AddState("Idle")
            .AddState("Open")
            .AddState("Closed")
            .AddState("Throw", new AnimationClip("Throw", lengthSeconds: 0.5f))
            .AddState("Run")
            .AddState("Boss");
        // The paired If and IfNot make the two directions exclusive: with Down and Up both set,
        // neither transition fires and the state stays put.
        controller.AddTransition("Idle", "Open").If("Down").IfNot("Up");
        controller.AddTransition("Open", "Closed").If("Up").IfNot("Down");
        controller.AddTransition("Idle", "Run").Greater("Speed", 1.5f);
        controller.AddTransition("Idle", "Boss").EqualTo("Level", 2);
        // Has no parameter condition, so only the end of the 0.5 s Throw clip lets the state
        // return to Idle.
        controller.AddTransition("Throw", "Idle").AfterExitTime();
        controller.AddAnyStateTransition("Throw").If("BallThrow");
        return controller;
    }

    /// <summary>
    /// Each row gives a label, the parameter changes and the state expected one frame later.
    /// Greater is strict, so 1.5 stays in Idle and 1.6 reaches Run. With Down and BallThrow both
    /// set, the any-state transition wins over Idle to Open. An unknown name or a setter of the
    /// wrong type must neither throw nor change the state.
    /// </summary>
    public static TheoryData<string, Action<Animator>, string> ParameterCases => new()
    {
        { "nothing set", _ => { }, "Idle" },
        { "bool", a => a.SetBool("Down", true), "Open" },
        { "both bools", a => { a.SetBool("Down", true); a.SetBool("Up", true); }, "Idle" },
        { "float at threshold", a => a.SetFloat("Speed", 1.5f), "Idle" },
        { "float above", a => a.SetFloat("Speed", 1.6f), "Run" },
        { "int", a => a.SetInteger("Level", 2), "Boss" },
        { "int other", a => a.SetInteger("Level", 3), "Idle" },
        { "trigger from any state", a => { a.SetBool("Down", true); a.SetTrigger("BallThrow"); }, "Throw" },
        { "trigger reset", a => { a.SetTrigger("BallThrow"); a.ResetTrigger("BallThrow"); }, "Idle" },
        { "unknown name", a => a.SetBool("Nope", true), "Idle" },
        { "wrong type", a => a.SetFloat("Down", 1f), "Idle" },
    };

    [Theory]
    [MemberData(nameof(ParameterCases))]
    public void Parameters_drive_transitions(string name, Action<Animator> set, string expectedState)
    {
        // The name only labels the case in the test results; the discard marks the parameter as
        // used.
        _ = name;
        var animator = _test.Create("DropDown").AddComponent<Animator>();
        animator.Controller = DropDownController();
        Assert.Equal("Idle", animator.CurrentStateName);

        set(animator);
        _test.Frames(1);

        Assert.Equal(expectedState, animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_is_consumed_by_its_transition_and_an_exit_time_returns_after_the_clip()
    {
        var animator = _test.Create("Dog").AddComponent<Animator>();
        animator.Controller = DropDownController();

        animator.SetTrigger("BallThrow");
        _test.Frames(1);
        Assert.Equal("Throw", animator.CurrentStateName);
        // If the trigger stayed set, the any-state transition could fire again and Throw would not
        // settle back to Idle.
        Assert.False(animator.GetTrigger("BallThrow"));

        _test.Seconds(0.5f);
        Assert.Equal(1f, animator.NormalizedTime, 3);
        // Normalised time reads 1 once the clip has run its 0.5 s; one further frame is allowed
        // for the exit transition.
        _test.Frames(1);
        Assert.Equal("Idle", animator.CurrentStateName);
        _test.Frames(10);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    /// <summary>
    /// The clip lasts 1 s, up to its last event. Looping for 2.5 s passes ContinueOn at 0.5, 1.5
    /// and 2.5 and AnimOff at 1 and 2, hence 3 and 2. Stopping at 0.45 s reaches neither.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 1, 1)]
    [InlineData(true, 2.5f, 3, 2)]
    [InlineData(true, 0.45f, 0, 0)]
    public void Clip_events_fire_once_per_pass_at_their_time(bool loop, float seconds, int continueCount, int offCount)
    {
        // The later event is added first on purpose of the check below: events must be raised in
        // time order, not in the order they were added.
        var clip = new AnimationClip("Refill", loop).AddEvent(1f, "AnimOff").AddEvent(0.5f, "ContinueOn");
        var animator = AnimatorFor(_test.Create("Gauge"), clip);
        var raised = new List<string>();
        var continueFrames = new List<long>();
        animator.EventRaised += raised.Add;
        animator.BindEvent("ContinueOn", () => continueFrames.Add(_test.World.Clock.FrameCount));

        _test.Seconds(seconds);

        Assert.Equal(continueCount, raised.Count(n => n == "ContinueOn"));
        Assert.Equal(offCount, raised.Count(n => n == "AnimOff"));
        if (continueCount > 0)
        {
            Assert.Equal("ContinueOn", raised[0]);
            Assert.Equal(29, continueFrames[0]); // the 30th frame, 0.5 s in
        }
    }

    [Fact]
    public void Tracks_write_their_targets_and_a_hidden_animation_plays_from_the_start_when_shown_again()
    {
        var coin = _test.Create("MoneyAnim");
        var icon = coin.CreateChild("Icon");
        var image = icon.AddComponent<Image>();
        // No object is created at Icon/Spark, so this also checks that a track without a target
        // does not disturb the others.
        var clip = new AnimationClip("Coin")
            .Add(AnimationTrack.LocalScale("Icon", (0f, Vector3.Zero), (1f, new Vector3(2f))))
            .Add(AnimationTrack.ImageFill("Icon", (0f, 0f), (1f, 1f)))
            .Add(AnimationTrack.GraphicAlpha("Icon", (0f, 1f), (1f, 0f)))
            .Add(AnimationTrack.Active("Icon/Spark", (0f, false)))
            .AddEvent(1f, "AnimOff");
        var paid = 0;
        var animator = AnimatorFor(coin, clip);
        // The handler hides the animated object from within its own event. That must end playback,
        // so the half second left over in the run below pays nothing more.
        animator.BindEvent("AnimOff", () =>
        {
            paid += 50;
            coin.SetActive(false);
        });

        // No frame has run yet: assigning the controller writes the pose at time 0 immediately.
        Assert.Equal(Vector3.Zero, icon.Transform.LocalScale);
        _test.Seconds(0.5f);
        Assert.Equal(new Vector3(1f), icon.Transform.LocalScale);
        Assert.Equal(0.5f, image.FillAmount, 4);
        Assert.Equal(0.5f, image.Alpha, 4);

        _test.Seconds(1f);
        Assert.False(coin.ActiveSelf);
        Assert.Equal(50, paid);

        // Showing the object again restarts the clip and resets the pose without waiting for a
        // frame, so a second full pass pays another 50.
        coin.SetActive(true);
        Assert.Equal("Coin", animator.CurrentStateName);
        Assert.Equal(Vector3.Zero, icon.Transform.LocalScale);
        _test.Seconds(1f);
        Assert.Equal(100, paid);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void At_time_scale_0_only_a_real_time_animator_moves(bool realTime, float expectedStateTime)
    {
        // The 10 s length keeps the 1 s run well away from the loop point, so StateTime can be
        // compared directly.
        var animator = AnimatorFor(_test.Create("Menu"), new AnimationClip("Slide", loop: true, lengthSeconds: 10f));
        animator.UpdateInRealTime = realTime;
        _test.World.Clock.TimeScale = 0f;

        _test.Seconds(1f);

        Assert.Equal(expectedStateTime, animator.StateTime, 3);
    }

    [Fact]
    public void Stop_freezes_the_pose_and_rewind_returns_to_the_first_frame()
    {
        var gauge = _test.Create("FillPng");
        var image = gauge.AddComponent<Image>();
        var animator = AnimatorFor(gauge, new AnimationClip("Fill").Add(AnimationTrack.ImageFill("", (0f, 0f), (2f, 1f))));
        _test.Seconds(1f);

        animator.Stop();
        // The fill was about 0.5 when stopped. Writing 0.9 by hand exposes an animator that still
        // writes its track, because the value would be overwritten.
        image.FillAmount = 0.9f;
        _test.Seconds(1f);
        Assert.Equal(0.9f, image.FillAmount);
        Assert.False(animator.IsPlaying);

        // Rewind must write the first frame itself, since no frame runs before the check. Play is
        // then needed to move again.
        animator.Rewind();
        Assert.Equal(0f, image.FillAmount);
        animator.Play("Fill");
        _test.Seconds(2f);
        Assert.Equal(1f, image.FillAmount);
    }

    /// <summary>
    /// Names the only state after the clip, so tests can pass the clip's name to Play and compare
    /// it with CurrentStateName. Playback begins without a call to Play.
    /// </summary>
    private static Animator AnimatorFor(GameObject obj, AnimationClip clip)
    {
        var animator = obj.AddComponent<Animator>();
        animator.Controller = new AnimatorController().AddState(clip.Name, clip);
        return animator;
    }
}
