using System.Numerics;
using Drovik.Engine.Animation;

namespace Drovik.Packages.Walker;

/// <summary>
/// The figure's animator: states Idle, Walk, Run and Throw; bools "Walk" and "Run" choose the gait, the trigger
/// "BallThrow" plays the throw from any state and returns to Idle. Clips swing the limbs built by
/// <see cref="WalkerFigureBuilder"/> ("ArmL", "ArmR", "LegL", "LegR" under the figure).
/// </summary>
public static class WalkerAnimations
{
    /// <summary>The standing state (the default).</summary>
    public const string Idle = "Idle";
    /// <summary>The walking gait state.</summary>
    public const string Walk = "Walk";
    /// <summary>The running gait state.</summary>
    public const string Run = "Run";
    /// <summary>The throwing state, back to idle once played.</summary>
    public const string Throw = "Throw";

    /// <summary>A new controller with the four states, their clips and the transitions between them.</summary>
    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController()
            .AddBool(WalkerController.WalkParameter)
            .AddBool(WalkerController.RunParameter)
            .AddTrigger(WalkerController.BallThrowTrigger)
            .AddState(Idle, IdleClip())
            .AddState(Walk, Gait(Walk, 1.0f, 28f, 22f))
            .AddState(Run, Gait(Run, 0.62f, 50f, 45f))
            .AddState(Throw, ThrowClip());
        controller.AddAnyStateTransition(Throw).If(WalkerController.BallThrowTrigger);
        controller.AddTransition(Throw, Idle).AfterExitTime();
        controller.AddTransition(Idle, Run).If(WalkerController.RunParameter);
        controller.AddTransition(Idle, Walk).If(WalkerController.WalkParameter);
        controller.AddTransition(Walk, Run).If(WalkerController.RunParameter);
        controller.AddTransition(Walk, Idle).IfNot(WalkerController.WalkParameter).IfNot(WalkerController.RunParameter);
        controller.AddTransition(Run, Walk).IfNot(WalkerController.RunParameter).If(WalkerController.WalkParameter);
        controller.AddTransition(Run, Idle).IfNot(WalkerController.RunParameter).IfNot(WalkerController.WalkParameter);
        return controller;
    }

    private static AnimationClip IdleClip() =>
        new AnimationClip(Idle, loop: true, lengthSeconds: 2.4f)
            .Add(Swing("ArmL", 2.4f, -3f, 3f, 0f, 6f))
            .Add(Swing("ArmR", 2.4f, 3f, -3f, 0f, -6f))
            .Add(AnimationTrack.LocalEulerAngles("LegL", (0f, Vector3.Zero)))
            .Add(AnimationTrack.LocalEulerAngles("LegR", (0f, Vector3.Zero)));

    /// <summary>Legs and the opposite arms swing forward and back over one stride (negative pitch is forward).</summary>
    private static AnimationClip Gait(string name, float strideSeconds, float legDeg, float armDeg) =>
        new AnimationClip(name, loop: true, lengthSeconds: strideSeconds)
            .Add(Swing("LegL", strideSeconds, -legDeg, legDeg))
            .Add(Swing("LegR", strideSeconds, legDeg, -legDeg))
            .Add(Swing("ArmL", strideSeconds, armDeg, -armDeg, 0f, 5f))
            .Add(Swing("ArmR", strideSeconds, -armDeg, armDeg, 0f, -5f));

    private static AnimationClip ThrowClip() =>
        new AnimationClip(Throw, loop: false, lengthSeconds: 0.8f)
            .Add(AnimationTrack.LocalEulerAngles("ArmR",
                (0f, Vector3.Zero), (0.25f, new Vector3(-170f, 0f, -10f)), (0.42f, new Vector3(-60f, 0f, 0f)), (0.8f, Vector3.Zero)))
            .Add(AnimationTrack.LocalEulerAngles("ArmL", (0f, Vector3.Zero), (0.3f, new Vector3(-20f, 0f, 10f)), (0.8f, Vector3.Zero)))
            .Add(AnimationTrack.LocalEulerAngles("LegL", (0f, Vector3.Zero)))
            .Add(AnimationTrack.LocalEulerAngles("LegR", (0f, Vector3.Zero)));

    private static AnimationTrack Swing(string path, float period, float fromDeg, float toDeg, float fromRoll = 0f, float toRoll = 0f) =>
        AnimationTrack.LocalEulerAngles(path,
            (0f, new Vector3(fromDeg, 0f, fromRoll)),
            (period * 0.5f, new Vector3(toDeg, 0f, toRoll)),
            (period, new Vector3(fromDeg, 0f, fromRoll)));
}
