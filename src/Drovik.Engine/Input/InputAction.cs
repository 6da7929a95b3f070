namespace Drovik.Engine.Input;

/// <summary>
/// A named thing the player does (accelerate, jump, menu up), with its default keys and pad buttons. The engine
/// declares only its menu actions (<see cref="MenuActions"/>); packages and the game declare theirs as static
/// fields and hand the host the full list to bind. The name is what settings files call it.
/// </summary>
public sealed class InputAction
{
    /// <summary>
    /// Declares an action; throws <see cref="ArgumentException"/> on a null, empty or blank
    /// <paramref name="name"/>. The arrays are kept, not copied. Actions are matched by reference, so declare each
    /// once (a static field).
    /// </summary>
    public InputAction(string name, Key[] keys, PadButton[]? padButtons = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        DefaultKeys = keys;
        DefaultPadButtons = padButtons ?? [];
    }

    /// <summary>The action's name in settings files and scripts; keep it stable once players have saved bindings.</summary>
    public string Name { get; }

    /// <summary>Keys bound until the player rebinds the action.</summary>
    public IReadOnlyList<Key> DefaultKeys { get; }

    /// <summary>Pad buttons bound until the player rebinds the action; empty when none.</summary>
    public IReadOnlyList<PadButton> DefaultPadButtons { get; }

    /// <summary>The action's <see cref="Name"/>.</summary>
    public override string ToString() => Name;
}
