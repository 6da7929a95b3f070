using Drovik.Engine.Input;

namespace Drovik.Game.Frontend.Settings;

/// <summary>Every rebindable action's bindings, in the order the settings page lists them. Immutable.</summary>
public sealed class KeyMap
{
    private readonly ActionBinding[] _bindings;

    public KeyMap(IEnumerable<ActionBinding> bindings)
    {
        _bindings = bindings.ToArray();
    }

    public IReadOnlyList<ActionBinding> Bindings => _bindings;

    public ActionBinding? For(string action)
    {
        foreach (var binding in _bindings)
        {
            if (binding.Action == action)
            {
                return binding;
            }
        }

        return null;
    }

    public KeyMap With(ActionBinding changed) => new(_bindings.Select(b => b.Action == changed.Action ? changed : b));

    /// <summary>The action other than <paramref name="except"/> that holds <paramref name="key"/> and would be live
    /// at the same time, or null.</summary>
    public ActionBinding? KeyHolder(Key key, string except)
    {
        foreach (var binding in _bindings)
        {
            if (binding.Action != except && binding.HasKey(key) && ActionContexts.Overlap(binding.Action, except))
            {
                return binding;
            }
        }

        return null;
    }

    public ActionBinding? PadHolder(string pad, string except)
    {
        foreach (var binding in _bindings)
        {
            if (binding.Action != except && pad.Length > 0 && binding.Pad == pad && ActionContexts.Overlap(binding.Action, except))
            {
                return binding;
            }
        }

        return null;
    }

    public bool SameAs(KeyMap other) => _bindings.SequenceEqual(other._bindings);
}
