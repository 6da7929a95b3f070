namespace Drovik.Engine.UI;

/// <summary>A listener list with one argument (slider values, edited text).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void SetListener(Action<T> listener)
    {
        _listeners.Clear();
        _listeners.Add(listener);
    }

    public void Invoke(T value)
    {
        if (_listeners.Count == 0)
        {
            return;
        }

        var snapshot = _listeners.ToArray();
        foreach (var listener in snapshot)
        {
            listener(value);
        }
    }
}
