namespace Drovik.Engine.UI;

/// <summary>A listener list with one argument (slider values, edited text).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    /// <summary>Listeners attached now.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds <paramref name="listener"/> at the end; the same one added twice runs twice.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes the first match of <paramref name="listener"/>; an unknown one is ignored.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Replaces every listener with this one.</summary>
    public void SetListener(Action<T> listener)
    {
        _listeners.Clear();
        _listeners.Add(listener);
    }

    /// <summary>
    /// Calls the listeners in order with <paramref name="value"/>, on the calling thread; an exception stops the
    /// rest and goes to the caller.
    /// </summary>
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
