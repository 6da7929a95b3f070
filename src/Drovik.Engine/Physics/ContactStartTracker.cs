namespace Drovik.Engine.Physics;

/// <summary>Tells a touching pair's first step from its later ones, so collision-enter fires once per contact.</summary>
internal sealed class ContactStartTracker
{
    private readonly Dictionary<long, int> _lastTouch = new(256);
    private readonly List<long> _gone = new(256);

    /// <summary>Records a touch in <paramref name="step"/>; true when the pair did not touch in the step before.</summary>
    public bool Touch(Collider a, Collider b, int step)
    {
        var key = PairKey.Of(a, b);
        ref var last = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_lastTouch, key, out var known);
        var started = !known || last < step - 1;
        last = step;
        return started;
    }

    /// <summary>Forgets pairs that did not touch in <paramref name="step"/>.</summary>
    public void EndStep(int step)
    {
        foreach (var (key, last) in _lastTouch)
        {
            if (last != step)
            {
                _gone.Add(key);
            }
        }

        for (var i = 0; i < _gone.Count; i++)
        {
            _lastTouch.Remove(_gone[i]);
        }

        _gone.Clear();
    }

    public void Clear() => _lastTouch.Clear();
}
