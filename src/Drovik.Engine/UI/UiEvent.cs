namespace Drovik.Engine.UI;

/// <summary>A list of listeners a widget calls in order. Listeners can be added, removed, replaced and cleared;
/// changes made while it is firing apply from the next call.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    /// <summary>Listeners attached now.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds <paramref name="listener"/> at the end; the same one added twice runs twice.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes the first match of <paramref name="listener"/>; an unknown one is ignored.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Replaces every listener with this one.</summary>
    public void SetListener(Action listener)
    {
        _listeners.Clear();
        _listeners.Add(listener);
    }

    /// <summary>Calls the listeners in order, on the calling thread; an exception stops the rest and goes to the caller.</summary>
    public void Invoke()
    {
        if (_listeners.Count == 0)
        {
            return;
        }

        var snapshot = _listeners.ToArray();
        foreach (var listener in snapshot)
        {
            listener();
        }
    }
}
