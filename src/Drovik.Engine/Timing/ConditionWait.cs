namespace Drovik.Engine.Timing;

/// <summary>Waits until the condition holds (<see cref="IsUntil"/>) or while it holds; checked once a frame.</summary>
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
