using Drovik.Engine.Core;

namespace Drovik.Engine.Input;

/// <summary>
/// What the player presses for each action, as short labels ("E", "Shift"), by action name. The host fills it
/// from its current bindings; on-screen hints read it, so they follow a rebinding.
/// </summary>
public sealed class BoundKeyLabels
{
    private readonly Dictionary<string, string> _labels = new(StringComparer.Ordinal);

    /// <summary>Bumped on every change, so hints can redraw only then.</summary>
    public int Version { get; private set; }

    public static BoundKeyLabels Of(World world) => world.Services.GetOrAdd(static () => new BoundKeyLabels());

    public void Set(string actionName, string label)
    {
        if (_labels.TryGetValue(actionName, out var old) && old == label)
        {
            return;
        }

        _labels[actionName] = label;
        Version++;
    }

    /// <summary>The label bound to <paramref name="actionName"/>, or <paramref name="fallback"/> when none is known.</summary>
    public string Get(string actionName, string fallback) =>
        _labels.TryGetValue(actionName, out var label) && label.Length > 0 ? label : fallback;
}
