namespace Drovik.Engine.Timing;

/// <summary>
/// What a timed sequence yields. <c>yield return null</c> waits for the next frame; a nested
/// <see cref="System.Collections.IEnumerator"/> runs to its end first; a <see cref="SequenceHandle"/> waits for
/// that sequence to finish.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes right after the next physics step (none run while the time scale is 0).</summary>
    public static readonly Wait PhysicsStep = new PhysicsStepWait();

    /// <summary>Scaled seconds: slowed by the time scale, frozen at 0.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realTime: false);

    /// <summary>Real seconds: runs on while the game clock is slowed or stopped.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, realTime: true);

    /// <summary>Checked in each frame's sequence stage; an already-true condition still waits one frame.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    /// <summary>Checked in each frame's sequence stage, like <see cref="Until"/>.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, until: false);
}
