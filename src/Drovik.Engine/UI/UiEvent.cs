namespace Drovik.Engine.UI;

/// <summary>A list of listeners a widget calls in order. Listeners can be added, removed, replaced and cleared;
/// changes made while it is firing apply from the next call.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Replaces every listener with this one.</summary>
    public void SetListener(Action listener)
    {
        _listeners.Clear();
        _listeners.Add(listener);
    }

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
