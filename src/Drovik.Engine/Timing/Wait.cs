namespace Drovik.Engine.Timing;

/// <summary>
/// What a timed sequence yields. <c>yield return null</c> waits for the next frame; a nested
/// <see cref="System.Collections.IEnumerator"/> runs to its end first; a <see cref="SequenceHandle"/> waits for
/// that sequence to finish.
/// </summary>
public abstract class Wait
{
    public static readonly Wait PhysicsStep = new PhysicsStepWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realTime: false);

    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, realTime: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, until: false);
}

public sealed class SecondsWait : Wait
{
    internal SecondsWait(float seconds, bool realTime)
    {
        Duration = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        RealTime = realTime;
    }

    public float Duration { get; }

    public bool RealTime { get; }
}

public sealed class ConditionWait : Wait
{
    internal ConditionWait(Func<bool> condition, bool until)
    {
        Condition = condition;
        IsUntil = until;
    }

    public Func<bool> Condition { get; }

    public bool IsUntil { get; }

    internal bool Satisfied() => Condition() == IsUntil;
}

public sealed class PhysicsStepWait : Wait
{
    internal PhysicsStepWait()
    {
    }
}
