namespace Drovik.Engine.Tweening;

/// <summary>Tweens any value reached through a getter and a setter, blending with <paramref name="blend"/>.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _blend;
    private T _start = default!;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float durationSeconds, Func<T, T, float, T> blend)
        : base(durationSeconds)
    {
        _getter = getter;
        _setter = setter;
        _blend = blend;
        End = end;
    }

    /// <summary>The value the tween ends on.</summary>
    public T End { get; }

    protected override void Begin() => _start = _getter();

    protected override void Apply(float eased) => _setter(_blend(_start, End, eased));
}
