using Drovik.Engine.Core;

namespace Drovik.Engine.Timing;

/// <summary>A call scheduled for later; <see cref="Cancel"/> stops it.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component? owner, Action action, double dueAt, float repeatSeconds, bool realTime)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
        RepeatSeconds = repeatSeconds;
        RealTime = realTime;
    }

    public Component? Owner { get; }

    internal Action Action { get; }

    internal double DueAt { get; set; }

    internal float RepeatSeconds { get; }

    public bool RealTime { get; }

    public bool IsCancelled { get; private set; }

    public bool IsDone { get; internal set; }

    public void Cancel() => IsCancelled = true;
}
