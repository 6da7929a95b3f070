/*
 * Times World.RunFrame under three loads, each in its own world that is disposed before the next
 * is built, so earlier objects add nothing to later figures. The first world stays empty and gives
 * the base cost, the second holds components with a tiny update, and the third is filled by
 * BuildAnimated. FrameStats.Measure runs the uncounted warm-up first, and its result is printed
 * under the case's own name.
 */
using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.Tweening;

namespace Drovik.Bench;

/// <summary>The engine's frame loop alone: an empty scene, 10 000 per-frame components, and the tween stage
/// busy with looping tweens, animators and a timeline.</summary>
public sealed class EngineFrameBench : IBenchScenario
{
    private const float Frame = 1f / 60f;

    public string Name => "engine-frame";

    public string Description => "frame loop cost and allocation: empty, 10 000 updates, tweens and animators";

    public void Run()
    {
        using (var empty = new World())
        {
            FrameStats.Measure(() => empty.RunFrame(Frame), 2_000, 20_000).Print("engine-frame-empty");
        }

        using (var busy = new World())
        {
            busy.BeginBuild();
            for (var i = 0; i < 10_000; i++)
            {
                busy.CreateObject("Mover" + i).AddComponent<Mover>();
            }

            busy.EndBuild();
            FrameStats.Measure(() => busy.RunFrame(Frame), 200, 2_000).Print("engine-frame-10k");
        }

        using (var animated = new World())
        {
            BuildAnimated(animated);
            FrameStats.Measure(() => animated.RunFrame(Frame), 600, 2_000).Print("engine-frame-animated");
        }
    }

    // 1000 looping tweens, 100 animators with four tracks and an event, one looping camera path. The warm-up
    // (10 s) covers every first pass: the longest tween turns back after 7 s, the path wraps after 4 s.
    private static void BuildAnimated(World world)
    {
        for (var i = 0; i < 1_000; i++)
        {
            var value = 0f;
            // The variable is declared inside the loop, so each tween drives its own copy. The
            // remainder spreads the durations over 1 to 7 s (i = 9 gives 3 s), so the turns don't
            // all fall on the same frame.
            world.Tweens.To(() => value, v => value = v, 1f, 1f + (i % 7)).SetLoops(-1, LoopType.Yoyo);
        }

        var clip = new AnimationClip("Pulse", loop: true)
            .Add(AnimationTrack.LocalScale("", (0f, Vector3.One), (0.5f, new Vector3(1.2f)), (1f, Vector3.One)))
            .Add(AnimationTrack.LocalPosition("", (0f, Vector3.Zero), (1f, Vector3.UnitY)))
            .Add(AnimationTrack.LocalEulerAngles("", (0f, Vector3.Zero), (1f, new Vector3(0f, 360f, 0f))))
            .Add(AnimationTrack.Active("Child", (0f, true), (0.5f, false)))
            .AddEvent(0.5f, "Beat");
        var controller = new AnimatorController().AddBool("On").AddState("Pulse", clip).AddState("Off");
        controller.AddTransition("Pulse", "Off").If("On");
        for (var i = 0; i < 100; i++)
        {
            var obj = world.CreateObject("Animated" + i);
            obj.CreateChild("Child");
            var animator = obj.AddComponent<Animator>();
            // All 100 animators share this one controller and its clip; only the objects they
            // animate differ.
            animator.Controller = controller;
            // A static lambda captures nothing, so binding it needs no closure per animator.
            animator.BindEvent("Beat", static () => { });
        }

        var camera = world.CreateObject("Camera");
        var timeline = camera.AddComponent<TimelinePlayer>();
        timeline.WrapMode = TimelineWrapMode.Loop;
        // The last key repeats the first pose, so the looping path wraps at 4 s without a jump.
        timeline.AddTrack(new TransformPathTrack(camera.Transform))
            .AddKey(0f, Vector3.Zero, Quaternion.Identity)
            .AddKey(1f, new Vector3(5, 1, 0), Rotations.Yaw(90))
            .AddKey(2f, new Vector3(5, 1, 5), Rotations.Yaw(180))
            .AddKey(4f, Vector3.Zero, Quaternion.Identity);
        timeline.Play();
    }

    private sealed class Mover : Component
    {
        private float _travelled;

        protected override void OnUpdate() => _travelled += Time.DeltaTime;
    }
}
