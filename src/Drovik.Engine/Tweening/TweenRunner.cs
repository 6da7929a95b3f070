using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Timing;

namespace Drovik.Engine.Tweening;

/// <summary>
/// Makes and advances the world's tweens (frame stage 5, after sequences and delayed calls). Tweens made during
/// a frame start counting from that moment. Advancing allocates nothing; a failing setter or completion
/// action is logged and ends that tween.
/// </summary>
public sealed class TweenRunner
{
    private readonly GameClock _clock;
    private readonly EngineLog _log;
    private readonly List<Tween> _tweens = new();

    internal TweenRunner(GameClock clock, EngineLog log)
    {
        _clock = clock;
        _log = log;
    }

    /// <summary>Tweens still running or waiting out a delay.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _tweens.Count; i++)
            {
                if (_tweens[i].IsActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal bool RethrowErrors { get; set; }

    /// <summary>
    /// Tweens a value read through <paramref name="getter"/> to <paramref name="end"/> over <paramref
    /// name="durationSeconds"/>, writing each frame through <paramref name="setter"/>.
    /// </summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float durationSeconds) =>
        Add(new ValueTween<float>(getter, setter, end, durationSeconds, static (a, b, t) => a + ((b - a) * t)));

    /// <summary>Tweens a 2D value, component by component.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float durationSeconds) =>
        Add(new ValueTween<Vector2>(getter, setter, end, durationSeconds, static (a, b, t) => Vector2.Lerp(a, b, t)));

    /// <summary>Tweens a 3D value, component by component.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float durationSeconds) =>
        Add(new ValueTween<Vector3>(getter, setter, end, durationSeconds, static (a, b, t) => Vector3.Lerp(a, b, t)));

    /// <summary>Four components at once: colours (RGBA 0..1).</summary>
    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float durationSeconds) =>
        Add(new ValueTween<Vector4>(getter, setter, end, durationSeconds, static (a, b, t) => Vector4.Lerp(a, b, t)));

    /// <summary>A rotation, the shortest way round.</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float durationSeconds) =>
        Add(new ValueTween<Quaternion>(getter, setter, end, durationSeconds, static (a, b, t) => Quaternion.Slerp(a, b, t)));

    /// <summary>A rotation to euler degrees, each angle the shortest way round.</summary>
    public Tween RotateTo(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 endEulerDegrees, float durationSeconds) =>
        Add(new EulerRotationTween(getter, setter, endEulerDegrees, durationSeconds));

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/>, in real time unless told
    /// otherwise (so it runs while the clock is stopped). It has no owner: give it a target to tie it to one.</summary>
    public Tween DelayedCall(float seconds, Action action, bool realTime = true) =>
        Add(new CallbackTween(seconds)).SetEase(Ease.Linear).SetRealTime(realTime).OnComplete(action);

    /// <summary>Adds a tween made elsewhere (custom tween classes).</summary>
    public T Add<T>(T tween) where T : Tween
    {
        tween.Attach(this);
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every active tween of <paramref name="target"/>; for an object, also those of its transform
    /// and components. Returns how many.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && Matches(tween, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Any active tween has <paramref name="target"/> as its <see cref="Tween.Target"/>.</summary>
    public bool IsTweening(object target)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].IsActive && Matches(_tweens[i], target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Kills every tween without completing it (safe from inside a completion action).</summary>
    public void KillAll()
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            _tweens[i].Kill();
        }
    }

    internal double Now(bool realTime) => realTime ? _clock.RealTimeAsDouble : _clock.TimeAsDouble;

    internal void Advance()
    {
        // Tweens added by completion actions wait for the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                tween.Step();
            }
            catch (Exception e) when (!RethrowErrors)
            {
                tween.Kill();
                _log.Error($"Tween on {tween.Target?.ToString() ?? "no target"} failed: {e}");
            }
        }

        RemoveInactive();
    }

    /// <summary>Drops tweens whose targets are gone (after a scene unload).</summary>
    internal void KillDead()
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].IsTargetGone())
            {
                _tweens[i].Kill();
            }
        }

        RemoveInactive();
    }

    private static bool Matches(Tween tween, object target) =>
        ReferenceEquals(tween.Target, target) || (target is GameObject obj && ReferenceEquals(tween.TargetObject, obj));

    private void RemoveInactive()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.IsActive)
            {
                _tweens[write++] = tween;
            }
        }

        if (write < _tweens.Count)
        {
            _tweens.RemoveRange(write, _tweens.Count - write);
        }
    }
}
