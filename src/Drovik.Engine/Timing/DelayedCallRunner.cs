using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;

namespace Drovik.Engine.Timing;

/// <summary>
/// Delayed and repeating calls. Runs in the sequence stage of the frame. A call owned by a component is
/// cancelled when that component is destroyed; a call without owner (engine or tween use) runs regardless.
/// </summary>
public sealed class DelayedCallRunner
{
    private readonly GameClock _clock;
    private readonly EngineLog _log;
    private readonly List<DelayedCall> _calls = new();
    private bool _rethrow;

    internal DelayedCallRunner(GameClock clock, EngineLog log)
    {
        _clock = clock;
        _log = log;
    }

    internal bool RethrowErrors
    {
        set => _rethrow = value;
    }

    /// <summary>
    /// Runs <paramref name="action"/> once <paramref name="delaySeconds"/> have passed (negative or not finite:
    /// next frame), then every <paramref name="repeatSeconds"/> when that is positive, at most once a frame. An
    /// exception from it is logged, not thrown.
    /// </summary>
    public DelayedCall Schedule(Component? owner, Action action, float delaySeconds, float repeatSeconds, bool realTime)
    {
        var delay = float.IsFinite(delaySeconds) ? MathF.Max(0f, delaySeconds) : 0f;
        var now = realTime ? _clock.RealTimeAsDouble : _clock.TimeAsDouble;
        var call = new DelayedCall(owner, action, now + delay, MathF.Max(0f, repeatSeconds), realTime);
        _calls.Add(call);
        return call;
    }

    /// <summary>Cancels every call owned by <paramref name="owner"/>.</summary>
    public void CancelAll(Component owner)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner)
            {
                call.Cancel();
            }
        }
    }

    /// <summary>Whether a call owned by <paramref name="owner"/> is still waiting to run.</summary>
    public bool HasAny(Component owner)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && !call.IsCancelled && !call.IsDone)
            {
                return true;
            }
        }

        return false;
    }

    internal void Advance()
    {
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.IsCancelled || call.IsDone)
            {
                continue;
            }

            if (call.Owner != null && !call.Owner.IsAlive)
            {
                call.Cancel();
                continue;
            }

            var now = call.RealTime ? _clock.RealTimeAsDouble : _clock.TimeAsDouble;
            if (now + 1e-7 < call.DueAt)
            {
                continue;
            }

            if (call.RepeatSeconds > 0f)
            {
                call.DueAt += call.RepeatSeconds;
            }
            else
            {
                call.IsDone = true;
            }

            try
            {
                call.Action();
            }
            catch (Exception e) when (!_rethrow)
            {
                _log.Error($"Delayed call on {call.Owner} failed: {e}");
            }
        }

        _calls.RemoveAll(static c => c.IsCancelled || c.IsDone);
    }
}
