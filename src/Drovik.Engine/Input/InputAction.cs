namespace Drovik.Engine.Input;

/// <summary>
/// A named thing the player does (accelerate, jump, menu up), with its default keys and pad buttons. The engine
/// declares only its menu actions (<see cref="MenuActions"/>); packages and the game declare theirs as static
/// fields and hand the host the full list to bind. The name is what settings files call it.
/// </summary>
public sealed class InputAction
{
    public InputAction(string name, Key[] keys, PadButton[]? padButtons = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        DefaultKeys = keys;
        DefaultPadButtons = padButtons ?? [];
    }

    public string Name { get; }

    public IReadOnlyList<Key> DefaultKeys { get; }

    public IReadOnlyList<PadButton> DefaultPadButtons { get; }

    public override string ToString() => Name;
}
