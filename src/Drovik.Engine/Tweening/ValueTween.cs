namespace Drovik.Engine.Tweening;

/// <summary>Tweens any value reached through a getter and a setter, blending with the blend function it is given.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _blend;
    private T _start = default!;

    /// <summary>
    /// Moves the value read by <paramref name="getter"/> to <paramref name="end"/>, writing
    /// <paramref name="blend"/>(start, end, eased progress) through <paramref name="setter"/> each frame.
    /// </summary>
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

    /// <inheritdoc/>
    protected override void Begin() => _start = _getter();

    /// <inheritdoc/>
    protected override void Apply(float eased) => _setter(_blend(_start, End, eased));
}
