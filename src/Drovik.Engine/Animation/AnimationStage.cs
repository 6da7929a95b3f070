namespace Drovik.Engine.Animation;

/// <summary>
/// Animators and timelines register here while enabled; advanced in the frame's tween stage. Items may register
/// or unregister (be hidden, destroyed) while the stage runs: a newly registered item waits for the next frame,
/// an unregistered one is skipped from then on.
/// </summary>
public sealed class AnimationStage
{
    private readonly List<IAnimated?> _items = new();
    private readonly HashSet<IAnimated> _registered = new(ReferenceEqualityComparer.Instance);
    private bool _advancing;
    private bool _hasGaps;

    /// <summary>Items registered now.</summary>
    public int Count => _registered.Count;

    /// <summary>Adds <paramref name="item"/> from the next advance on; registering twice does nothing.</summary>
    public void Register(IAnimated item)
    {
        if (_registered.Add(item))
        {
            _items.Add(item);
        }
    }

    /// <summary>Removes <paramref name="item"/> at once (skipped for the rest of a running advance); unknown items are ignored.</summary>
    public void Unregister(IAnimated item)
    {
        if (!_registered.Remove(item))
        {
            return;
        }

        var index = _items.IndexOf(item);
        if (_advancing)
        {
            _items[index] = null;
            _hasGaps = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }

    internal void Advance(float scaledDelta, float realDelta)
    {
        _advancing = true;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                _items[i]?.Advance(scaledDelta, realDelta);
            }
        }
        finally
        {
            _advancing = false;
            if (_hasGaps)
            {
                _items.RemoveAll(static item => item == null);
                _hasGaps = false;
            }
        }
    }
}
