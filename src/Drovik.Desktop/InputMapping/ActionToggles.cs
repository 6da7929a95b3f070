namespace Drovik.Desktop.InputMapping;

/// <summary>Actions the player chose to toggle: a press turns one on, the next press off; holding changes nothing.</summary>
internal sealed class ActionToggles
{
    private readonly Dictionary<string, (bool Held, bool On)> _states = new(StringComparer.Ordinal);

    public bool IsEmpty => _states.Count == 0;

    public void Set(IEnumerable<string> actions)
    {
        _states.Clear();
        foreach (var action in actions)
        {
            _states[action] = default;
        }
    }

    public bool Handles(string action) => _states.ContainsKey(action);

    /// <summary>Whether the action counts as down, given whether its key or button is held this frame.</summary>
    public bool Next(string action, bool held)
    {
        var state = _states[action];
        var on = held && !state.Held ? !state.On : state.On;
        _states[action] = (held, on);
        return on;
    }
}
