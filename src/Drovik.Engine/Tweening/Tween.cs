using Drovik.Engine.Core;

namespace Drovik.Engine.Tweening;

/// <summary>
/// A running change of a value over time, advanced once a frame in the tween stage (after sequences).
/// Time counts from the moment the tween is made, on the scaled clock unless <see cref="UseRealTime"/>; scaled
/// tweens freeze at time scale 0. The start value is read when the delay is over. A tween whose target
/// object is destroyed stops quietly, without its completion action. Setters return the tween for chaining;
/// set them right after creating it.
/// </summary>
public abstract class Tween
{
    /// <summary>Blinks a flash ease makes when <see cref="SetFlashes"/> is not called.</summary>
    public const int DefaultFlashes = 3;

    private const double Epsilon = 1e-6;

    private TweenRunner? _runner;
    private double _lastClock;
    private double _elapsed;
    private bool _started;
    private bool _realTime;
    private Action? _onComplete;

    /// <summary>
    /// A tween of one loop of <paramref name="durationSeconds"/> (negative or not finite: 0); add it to a
    /// <see cref="TweenRunner"/> to run it.
    /// </summary>
    protected Tween(float durationSeconds)
    {
        Duration = float.IsFinite(durationSeconds) ? MathF.Max(0f, durationSeconds) : 0f;
    }

    /// <summary>Seconds one loop takes; negative or non-finite durations are 0 (the end value at once).</summary>
    public float Duration { get; }

    /// <summary>Seconds waited before the first loop starts and the start value is read.</summary>
    public float Delay { get; private set; }

    /// <summary>The curve from start to end value; out-quad unless set.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Times the tween plays; -1 repeats until killed.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How each loop after the first runs: from the start again, or back the way the last one came.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>Blinks of the flash eases.</summary>
    public int Flashes { get; private set; } = DefaultFlashes;

    /// <summary>What <see cref="TweenRunner.KillTweensOf"/> matches and whose destruction stops the tween.</summary>
    public object? Target { get; private set; }

    /// <summary>Runs on real time, ignoring the time scale.</summary>
    public bool UseRealTime
    {
        get => _realTime;
        set
        {
            _realTime = value;
            if (_runner != null)
            {
                _lastClock = _runner.Now(value);
            }
        }
    }

    /// <summary>Still running or waiting out its delay: neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Played all its loops (a killed tween is inactive but not complete).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds played since the delay ended, across loops.</summary>
    public float Elapsed => (float)Math.Max(0.0, _elapsed - Delay);

    internal GameObject? TargetObject { get; private set; }

    /// <summary>Sets <see cref="Ease"/>.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Sets <see cref="Delay"/>; negative or non-finite values are 0.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>
    /// Plays <paramref name="loops"/> times (any negative number repeats until killed, 0 counts as 1).
    /// </summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>Sets <see cref="UseRealTime"/>.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        UseRealTime = realTime;
        return this;
    }

    /// <summary>Sets <see cref="Flashes"/> (at least 1).</summary>
    public Tween SetFlashes(int flashes)
    {
        Flashes = Math.Max(1, flashes);
        return this;
    }

    /// <summary>
    /// Sets <see cref="Target"/>; a game object, component or transform also stops the tween when destroyed.
    /// </summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        TargetObject = target switch
        {
            GameObject obj => obj,
            Component component => component.GameObject,
            Transform transform => transform.GameObject,
            _ => null,
        };
        return this;
    }

    /// <summary>Sets the action run once when the last loop ends (replacing an earlier one). Never run for a
    /// tween killed without completing, nor for an endless loop.</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> the value jumps to its end and the completion
    /// action runs.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (!complete)
        {
            IsActive = false;
            return;
        }

        if (!_started)
        {
            _started = true;
            Begin();
        }

        Finish();
    }

    /// <summary>Reads the start value.</summary>
    protected abstract void Begin();

    /// <summary>Applies eased progress (0 start, 1 end; may overshoot).</summary>
    protected abstract void Apply(float eased);

    internal void Attach(TweenRunner runner)
    {
        _runner = runner;
        _lastClock = runner.Now(_realTime);
    }

    internal bool IsTargetGone() => Target switch
    {
        GameObject obj => !obj.IsAlive,
        Component component => !component.IsAlive,
        Transform transform => !transform.GameObject.IsAlive,
        _ => false,
    };

    /// <summary>Moves the tween on to the clock's present; false once it is no longer active.</summary>
    internal bool Step()
    {
        if (!IsActive)
        {
            return false;
        }

        if (IsTargetGone())
        {
            IsActive = false;
            return false;
        }

        var now = _runner!.Now(_realTime);
        _elapsed += now - _lastClock;
        _lastClock = now;
        if (_elapsed + Epsilon < Delay)
        {
            return true;
        }

        if (!_started)
        {
            _started = true;
            Begin();
        }

        var played = _elapsed - Delay;
        if (Duration <= 0f || (Loops > 0 && played + Epsilon >= (double)Duration * Loops))
        {
            Finish();
            return false;
        }

        var loop = (long)Math.Floor(played / Duration);
        var progress = (float)((played - (loop * (double)Duration)) / Duration);
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
        {
            progress = 1f - progress;
        }

        Apply(Easing.Evaluate(Ease, progress, Flashes));
        return true;
    }

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        var endsAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        Apply(endsAtStart ? 0f : 1f);
        _onComplete?.Invoke();
    }
}
