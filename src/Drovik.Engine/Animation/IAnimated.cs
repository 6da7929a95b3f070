namespace Drovik.Engine.Animation;

public interface IAnimated
{
    /// <summary>Called once a frame after sequences, with this frame's scaled and real seconds.</summary>
    void Advance(float scaledDelta, float realDelta);
}
