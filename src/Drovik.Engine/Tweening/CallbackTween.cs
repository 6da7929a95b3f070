namespace Drovik.Engine.Tweening;

/// <summary>A tween that changes nothing: its completion action is the point (delayed calls).</summary>
public sealed class CallbackTween : Tween
{
    /// <summary>A tween that only waits <paramref name="durationSeconds"/> (plus its delay) and then completes.</summary>
    public CallbackTween(float durationSeconds)
        : base(durationSeconds)
    {
    }

    /// <inheritdoc/>
    protected override void Begin()
    {
    }

    /// <inheritdoc/>
    protected override void Apply(float eased)
    {
    }
}
