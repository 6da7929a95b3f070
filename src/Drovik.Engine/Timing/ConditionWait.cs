namespace Drovik.Engine.Timing;

/// <summary>Waits until the condition holds (<see cref="IsUntil"/>) or while it holds; checked once a frame.</summary>
public sealed class ConditionWait : Wait
{
    internal ConditionWait(Func<bool> condition, bool until)
    {
        Condition = condition;
        IsUntil = until;
    }

    /// <summary>Asked once a frame, on the main thread, until the wait ends.</summary>
    public Func<bool> Condition { get; }

    /// <summary>True: wait until <see cref="Condition"/> is true; false: wait while it is true.</summary>
    public bool IsUntil { get; }

    internal bool Satisfied() => Condition() == IsUntil;
}
