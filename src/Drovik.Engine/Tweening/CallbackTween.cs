namespace Drovik.Engine.Tweening;

/// <summary>A tween that changes nothing: its completion action is the point (delayed calls).</summary>
public sealed class CallbackTween : Tween
{
    public CallbackTween(float durationSeconds)
        : base(durationSeconds)
    {
    }

    protected override void Begin()
    {
    }

    protected override void Apply(float eased)
    {
    }
}
