using System.Collections;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;

namespace Drovik.Engine.Timing;

/// <summary>
/// Runs the timed sequences of a world. A sequence runs at once up to its first yield, then resumes in the
/// frame's sequence stage (after updates) when its wait is over; physics-step waits resume after the next step.
/// Waits in seconds use scaled time unless real; scaled waits freeze at time scale 0.
/// </summary>
public sealed class SequenceRunner
{
    private const double Epsilon = 1e-7;

    private readonly GameClock _clock;
    private readonly EngineLog _log;
    private readonly List<Sequence> _running = new();
    private bool _rethrow;

    internal SequenceRunner(GameClock clock, EngineLog log)
    {
        _clock = clock;
        _log = log;
    }

    /// <summary>Sequences held, including stopped ones not yet removed in a sequence stage.</summary>
    public int Count => _running.Count;

    internal bool RethrowErrors
    {
        set => _rethrow = value;
    }

    /// <summary>
    /// Runs <paramref name="routine"/> at once up to its first yield. An inactive owner starts nothing: the handle
    /// comes back stopped and a warning is logged.
    /// </summary>
    public SequenceHandle Start(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(new SequenceHandle(owner));
        sequence.Stack.Push(routine);
        if (!owner.IsActiveAndEnabled)
        {
            _log.Warning($"A sequence on {owner} was not started: the component is inactive.");
            sequence.Handle.IsRunning = false;
            return sequence.Handle;
        }

        _running.Add(sequence);
        Advance(sequence);
        return sequence.Handle;
    }

    /// <summary>Stops the sequence before its next step; null or an ended handle does nothing.</summary>
    public void Stop(SequenceHandle? handle)
    {
        if (handle != null)
        {
            handle.IsRunning = false;
        }
    }

    /// <summary>Stops every sequence running on <paramref name="owner"/>.</summary>
    public void StopAll(Component owner)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Handle.Owner == owner)
            {
                _running[i].Handle.IsRunning = false;
            }
        }
    }

    internal void ResumeAfterPhysicsStep() => Resume(physicsStep: true);

    internal void ResumeFrame() => Resume(physicsStep: false);

    private void Resume(bool physicsStep)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = _running[i];
            if (!sequence.Handle.IsRunning)
            {
                continue;
            }

            if (IsReady(sequence, physicsStep))
            {
                Advance(sequence);
            }
        }

        if (!physicsStep)
        {
            _running.RemoveAll(static s => !s.Handle.IsRunning);
        }
    }

    private bool IsReady(Sequence sequence, bool physicsStep)
    {
        switch (sequence.Current)
        {
            case PhysicsStepWait:
                return physicsStep;
            case null:
                return !physicsStep && _clock.FrameCount > sequence.StartedFrame;
            case SecondsWait:
                if (physicsStep)
                {
                    return false;
                }

                var now = sequence.RealTime ? _clock.RealTimeAsDouble : _clock.TimeAsDouble;
                return now + Epsilon >= sequence.WakeAt;
            case ConditionWait condition:
                return !physicsStep && Satisfied(sequence, condition);
            case SequenceHandle other:
                return !physicsStep && !other.IsRunning;
            default:
                return !physicsStep;
        }
    }

    private void Advance(Sequence sequence)
    {
        var owner = sequence.Handle.Owner;
        while (sequence.Handle.IsRunning)
        {
            if (!owner.IsActiveAndEnabled)
            {
                sequence.Handle.IsRunning = false;
                return;
            }

            var top = sequence.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (!_rethrow)
            {
                _log.Error($"Sequence on {owner} failed: {e}");
                sequence.Handle.IsRunning = false;
                return;
            }

            if (!moved)
            {
                sequence.Stack.Pop();
                if (sequence.Stack.Count == 0)
                {
                    sequence.Handle.IsRunning = false;
                    return;
                }

                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                sequence.Stack.Push(nested);
                continue;
            }

            sequence.Current = yielded;

            // A frame wait made between frames is over after the coming frame.
            sequence.StartedFrame = _clock.InFrame ? _clock.FrameCount : _clock.FrameCount - 1;
            if (yielded is SecondsWait seconds)
            {
                sequence.RealTime = seconds.RealTime;
                sequence.WakeAt = (seconds.RealTime ? _clock.RealTimeAsDouble : _clock.TimeAsDouble) + seconds.Duration;
            }
            else if (yielded is ConditionWait condition && Satisfied(sequence, condition))
            {
                // An already-true condition still yields for a frame, as a frame wait would.
                sequence.Current = null;
            }

            return;
        }
    }

    /// <summary>A condition that throws ends its sequence as a failing step does: logged, never out of the frame.</summary>
    private bool Satisfied(Sequence sequence, ConditionWait condition)
    {
        try
        {
            return condition.Satisfied();
        }
        catch (Exception e) when (!_rethrow)
        {
            _log.Error($"Sequence on {sequence.Handle.Owner} failed: {e}");
            sequence.Handle.IsRunning = false;
            return false;
        }
    }

    private sealed class Sequence
    {
        public Sequence(SequenceHandle handle)
        {
            Handle = handle;
        }

        public SequenceHandle Handle { get; }

        public Stack<IEnumerator> Stack { get; } = new();

        public object? Current { get; set; }

        public long StartedFrame { get; set; }

        public double WakeAt { get; set; }

        public bool RealTime { get; set; }
    }
}
