namespace Drovik.Engine.Animation;

/// <summary>Something advanced once a frame in the tween stage while it is registered with the
/// <see cref="AnimationStage"/>.</summary>
public interface IAnimated
{
    /// <summary>Called once a frame after sequences, with this frame's scaled and real seconds. Animators and
    /// timelines read their own clock instead, so one started mid-frame does not count the part already gone.</summary>
    void Advance(float scaledDelta, float realDelta);
}
