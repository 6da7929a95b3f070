using Drovik.Engine.Core;

namespace Drovik.Engine.Animation;

/// <summary>Handlers bound by event name, shared by animators (clip events) and timelines (signals).</summary>
internal sealed class NamedEventTable
{
    private readonly Dictionary<string, Action> _handlers = new(StringComparer.Ordinal);
    private HashSet<string>? _warned;

    public void Bind(string name, Action handler)
    {
        _handlers[name] = _handlers.TryGetValue(name, out var existing) ? existing + handler : handler;
    }

    public void Unbind(string name, Action handler)
    {
        if (!_handlers.TryGetValue(name, out var existing))
        {
            return;
        }

        var left = existing - handler;
        if (left == null)
        {
            _handlers.Remove(name);
        }
        else
        {
            _handlers[name] = left;
        }
    }

    /// <summary>Runs the hook and the bound handlers; failures are logged (or rethrown in tests). An event
    /// nobody listens to is reported once per name.</summary>
    public void Raise(Component owner, string name, Action<string>? hook)
    {
        var world = owner.World;
        _handlers.TryGetValue(name, out var handler);
        if (handler == null && hook == null)
        {
            _warned ??= new HashSet<string>(StringComparer.Ordinal);
            if (_warned.Add(name))
            {
                world.Log.Warning($"Event \"{name}\" on {owner} has no handler.");
            }

            return;
        }

        try
        {
            hook?.Invoke(name);
            handler?.Invoke();
        }
        catch (Exception e) when (!world.RethrowCallbackErrors)
        {
            world.Log.Error($"Event \"{name}\" on {owner} failed: {e}");
        }
    }
}
