namespace Drovik.Engine.Animation;

/// <summary>Animators and timelines register here while enabled; advanced in the frame's tween stage.</summary>
public sealed class AnimationStage
{
    private readonly List<IAnimated> _items = new();

    public void Register(IAnimated item)
    {
        if (!_items.Contains(item))
        {
            _items.Add(item);
        }
    }

    public void Unregister(IAnimated item) => _items.Remove(item);

    internal void Advance(float scaledDelta, float realDelta)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].Advance(scaledDelta, realDelta);
        }
    }
}
