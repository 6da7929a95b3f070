using Drovik.Engine.Core;

namespace Drovik.Engine.Animation;

/// <summary>
/// Plays keyframed tracks over time (cutscenes): transform paths, activation and signals. Advanced in the
/// tween stage on scaled time unless <see cref="UpdateInRealTime"/>; each frame the tracks are evaluated at
/// the new time, then the signals passed are raised. At the end, <see cref="WrapMode"/> decides: None stops
/// there and raises <see cref="Stopped"/> (the end signal), Hold stays on the last frame, Loop starts over.
/// Hiding the player halts it where it is; showing it again carries on.
/// </summary>
public sealed class TimelinePlayer : Component, IAnimated
{
    private readonly List<TimelineTrack> _tracks = new();
    private readonly NamedEventTable _signals = new();
    private double _time;
    private double _lastClock;
    private float _duration;
    private bool _realTime;
    private int _version;

    /// <summary>The tracks in the order added.</summary>
    public IReadOnlyList<TimelineTrack> Tracks => _tracks;

    /// <summary>Seconds; when not set (0), the end of the latest track.</summary>
    public float Duration
    {
        get
        {
            if (_duration > 0f)
            {
                return _duration;
            }

            var end = 0f;
            for (var i = 0; i < _tracks.Count; i++)
            {
                end = MathF.Max(end, _tracks[i].End);
            }

            return end;
        }
        set => _duration = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>What happens at the end: stop, hold the last frame, or loop.</summary>
    public TimelineWrapMode WrapMode { get; set; }

    /// <summary>Starts playing from the beginning each time the player is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Advances on real time, ignoring the time scale.</summary>
    public bool UpdateInRealTime
    {
        get => _realTime;
        set
        {
            _realTime = value;
            _lastClock = ClockNow();
        }
    }

    /// <summary>From <see cref="Play"/> until a pause, a stop or the end with wrap None.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Stopped by <see cref="Pause"/>, keeping its place.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the timeline (hides the component's clock: use World.Clock there); setting it
    /// evaluates the tracks there without raising signals.</summary>
    public new float Time
    {
        get => (float)_time;
        set
        {
            _time = float.IsFinite(value) ? Math.Clamp(value, 0f, Duration) : 0f;
            Evaluate();
        }
    }

    /// <summary>Raised when playback ends by itself (wrap None) or is stopped.</summary>
    public event Action? Stopped;

    /// <summary>Raised for every signal passed, before the handlers bound to its name.</summary>
    public event Action<string>? SignalRaised;

    /// <summary>Adds <paramref name="track"/> and returns it, for building a track in one expression.</summary>
    public T AddTrack<T>(T track) where T : TimelineTrack
    {
        _tracks.Add(track);
        return track;
    }

    /// <summary>
    /// Calls <paramref name="handler"/> whenever a signal named <paramref name="name"/> passes; several handlers
    /// may share a name.
    /// </summary>
    public void BindSignal(string name, Action handler) => _signals.Bind(name, handler);

    /// <summary>Removes a handler bound with <see cref="BindSignal"/>; an unknown one is ignored.</summary>
    public void UnbindSignal(string name, Action handler) => _signals.Unbind(name, handler);

    /// <summary>Plays from the current time (from the start after the end or a stop).</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        if (!IsPaused && _time >= Duration)
        {
            _time = 0;
        }

        var starting = !IsPaused && _time <= 0;
        IsPlaying = true;
        IsPaused = false;
        _version++;
        _lastClock = ClockNow();
        Evaluate();
        if (starting)
        {
            PassSignals(-1e-6, 0, _version);
        }
    }

    /// <summary>Stops advancing where it is; nothing happens when not playing.</summary>
    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
            _version++;
        }
    }

    /// <summary>Stops and rewinds to 0 (objects stay where they are); raises <see cref="Stopped"/> when it was
    /// playing or paused.</summary>
    public void Stop()
    {
        var wasOn = IsPlaying || IsPaused;
        IsPlaying = false;
        IsPaused = false;
        _time = 0;
        _version++;
        if (wasOn)
        {
            RaiseStopped();
        }
    }

    /// <summary>Puts every track's objects where they are at the current time.</summary>
    public void Evaluate()
    {
        var time = (float)_time;
        for (var i = 0; i < _tracks.Count; i++)
        {
            _tracks[i].Evaluate(time);
        }
    }

    /// <summary>Registers with the animation stage; with <see cref="PlayOnEnable"/>, plays from the start.</summary>
    protected internal override void OnEnabled()
    {
        _lastClock = ClockNow();
        World.Animation.Register(this);
        if (PlayOnEnable)
        {
            IsPlaying = false;
            IsPaused = false;
            _time = 0;
            Play();
        }
    }

    /// <summary>Halts where it is (still playing; it carries on when shown again).</summary>
    protected internal override void OnDisabled() => World.Animation.Unregister(this);

    /// <summary>Stops advancing for good.</summary>
    protected internal override void OnDestroyed() => World.Animation.Unregister(this);

    internal void RaiseSignal(string name) => _signals.Raise(this, name, SignalRaised);

    internal bool IsStillPlaying(int version) => version == _version && IsActiveAndEnabled;

    void IAnimated.Advance(float scaledDelta, float realDelta)
    {
        var now = ClockNow();
        var delta = now - _lastClock;
        _lastClock = now;
        if (!IsPlaying || delta <= 0)
        {
            return;
        }

        var duration = (double)Duration;
        var from = _time;
        var to = _time + delta;
        var version = _version;
        if (to + 1e-6 < duration)
        {
            _time = to;
            Evaluate();
            PassSignals(from, to, version);
            return;
        }

        switch (WrapMode)
        {
            case TimelineWrapMode.Loop when duration > 0:
                _time = duration;
                Evaluate();
                PassSignals(from, duration, version);
                if (!IsStillPlaying(version))
                {
                    return;
                }

                _time = (to - duration) % duration;
                Evaluate();
                PassSignals(-1e-6, _time, version);
                break;
            case TimelineWrapMode.Hold:
                _time = duration;
                Evaluate();
                PassSignals(from, duration, version);
                break;
            default:
                _time = duration;
                Evaluate();
                PassSignals(from, duration, version);
                if (IsStillPlaying(version))
                {
                    IsPlaying = false;
                    _version++;
                    RaiseStopped();
                }

                break;
        }
    }

    private void PassSignals(double from, double to, int version)
    {
        for (var i = 0; i < _tracks.Count && IsStillPlaying(version); i++)
        {
            _tracks[i].Pass(from, to, this, version);
        }
    }

    private void RaiseStopped()
    {
        try
        {
            Stopped?.Invoke();
        }
        catch (Exception e) when (!World.RethrowCallbackErrors)
        {
            Log.Error($"{this} stop handler failed: {e}");
        }
    }

    private double ClockNow()
    {
        var clock = GameObject?.World.Clock;
        return clock == null ? 0 : _realTime ? clock.RealTimeAsDouble : clock.TimeAsDouble;
    }
}
