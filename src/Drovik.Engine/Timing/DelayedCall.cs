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

    /// <summary>The component whose destroy cancels this call (it still runs while the owner is only disabled); null for none.</summary>
    public Component? Owner { get; }

    internal Action Action { get; }

    internal double DueAt { get; set; }

    internal float RepeatSeconds { get; }

    /// <summary>Counted in real seconds (runs while the game is paused) rather than scaled ones.</summary>
    public bool RealTime { get; }

    /// <summary><see cref="Cancel"/> was called or the owner was destroyed; it will not run again.</summary>
    public bool IsCancelled { get; private set; }

    /// <summary>A one-off call that has run; a repeating call never is.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Stops the call from running (again). Safe to call more than once or after it ran.</summary>
    public void Cancel() => IsCancelled = true;
}
