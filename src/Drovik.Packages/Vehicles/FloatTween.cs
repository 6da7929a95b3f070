namespace Drovik.Packages.Vehicles;

/// <summary>A value easing from one number to another over a time (out-quad), advanced by its owner.</summary>
internal struct FloatTween
{
    private float _from;
    private float _to;
    private float _duration;
    private float _elapsed;
    private Action? _onComplete;

    public bool IsRunning { get; private set; }

    public void Start(float from, float to, float durationSeconds, Action? onComplete)
    {
        _from = from;
        _to = to;
        _duration = float.IsFinite(durationSeconds) ? MathF.Max(0f, durationSeconds) : 0f;
        _elapsed = 0f;
        _onComplete = onComplete;
        IsRunning = true;
    }

    public void Stop()
    {
        IsRunning = false;
        _onComplete = null;
    }

    /// <summary>Advances by <paramref name="seconds"/> and returns the new value; completes (once) at the end.</summary>
    public float Advance(float seconds)
    {
        _elapsed += seconds;
        var t = _duration <= 0f ? 1f : Math.Clamp(_elapsed / _duration, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t);
        var value = _from + (_to - _from) * eased;
        if (t >= 1f)
        {
            IsRunning = false;
            var done = _onComplete;
            _onComplete = null;
            done?.Invoke();
        }

        return value;
    }
}
