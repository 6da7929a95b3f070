using Drovik.Engine.Input;

namespace Drovik.Game.Frontend.Settings;

/// <summary>One action's bindings: two keys (<see cref="Key.None"/> for an empty slot) and a pad button name
/// (empty for none).</summary>
public sealed record ActionBinding(string Action, Key Primary, Key Secondary, string Pad)
{
    public Key KeyAt(int slot) => slot == 0 ? Primary : Secondary;

    public ActionBinding WithKey(int slot, Key key) => slot == 0 ? this with { Primary = key } : this with { Secondary = key };

    public bool HasKey(Key key) => key != Key.None && (Primary == key || Secondary == key);
}
