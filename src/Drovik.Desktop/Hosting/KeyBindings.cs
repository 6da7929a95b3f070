using Drovik.Engine.Input;
using Drovik.Game.Shell;

namespace Drovik.Desktop.Hosting;

/// <summary>
/// Which keys (up to two) and pad buttons drive each of the game's actions (<see cref="GameInputs.Actions"/>), plus
/// the fullscreen toggle. Keys and pad buttons come from settings.json by action name (defaults: each action's own)
/// and from the settings page.
/// </summary>
public sealed class KeyBindings
{
    public const int MaxKeysPerAction = 2;

    /// <summary>The name of the fullscreen toggle in settings.json (it is the host's, not a game action).</summary>
    public const string FullscreenName = "Fullscreen";

    private readonly Dictionary<InputAction, Key[]> _keys = new();
    private readonly Dictionary<InputAction, PadButton[]> _pad = new();
    private Key[] _fullscreen = [Key.F11];

    private KeyBindings()
    {
        foreach (var action in Actions)
        {
            _keys[action] = Limit(action.DefaultKeys);
            _pad[action] = action.DefaultPadButtons.ToArray();
        }
    }

    /// <summary>The actions bound, in settings-file order.</summary>
    public static IReadOnlyList<InputAction> Actions => GameInputs.Actions;

    /// <summary>W/S or Up/Down drive, A/D or Left/Right steer, Space handbrake, Shift nitro, E get in/out, C camera,
    /// R reset, P pause, Esc back, F11 fullscreen.</summary>
    public static KeyBindings Defaults() => new();

    /// <summary>The bound action of that settings name (exact case), if any.</summary>
    public static InputAction? FindAction(string name)
    {
        foreach (var action in Actions)
        {
            if (action.Name == name)
            {
                return action;
            }
        }

        return null;
    }

    public IReadOnlyList<Key> KeysFor(InputAction action) => _keys.TryGetValue(action, out var keys) ? keys : [];

    public IReadOnlyList<PadButton> PadButtonsFor(InputAction action) => _pad.TryGetValue(action, out var buttons) ? buttons : [];

    public IReadOnlyList<Key> FullscreenKeys => _fullscreen;

    /// <summary>Binds up to two keys (none unbinds); <see cref="Key.None"/> entries are dropped.</summary>
    public void Bind(InputAction action, params Key[] keys) => _keys[action] = Limit(keys);

    public void BindFullscreen(params Key[] keys) => _fullscreen = Limit(keys);

    /// <summary>Binds the action's pad buttons (none unbinds).</summary>
    public void BindPad(InputAction action, params PadButton[] buttons) => _pad[action] = buttons.Distinct().ToArray();

    /// <summary>Takes every binding of <paramref name="other"/>, in place, so the input mapping that holds this
    /// object follows at once.</summary>
    public void CopyFrom(KeyBindings other)
    {
        foreach (var action in Actions)
        {
            _keys[action] = other._keys[action];
            _pad[action] = other._pad[action];
        }

        _fullscreen = other._fullscreen;
    }

    /// <summary>Any of the action's keys is held.</summary>
    public bool AnyKeyDown(InputAction action, InputState input)
    {
        if (!_keys.TryGetValue(action, out var keys))
        {
            return false;
        }

        for (var i = 0; i < keys.Length; i++)
        {
            if (input.IsKeyDown(keys[i]))
            {
                return true;
            }
        }

        return false;
    }

    public bool AnyPadButton(InputAction action, Func<PadButton, bool> isDown)
    {
        if (!_pad.TryGetValue(action, out var buttons))
        {
            return false;
        }

        for (var i = 0; i < buttons.Length; i++)
        {
            if (isDown(buttons[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sets every action from its keys (headless runs, where scripts press keys). Allocates nothing.</summary>
    public void ApplyKeys(InputState input)
    {
        var actions = Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            input.SetAction(actions[i], AnyKeyDown(actions[i], input));
        }
    }

    /// <summary>A key by its name in settings.json: the <see cref="Key"/> names, any case.</summary>
    public static bool TryParseKey(string name, out Key key)
    {
        // One key name only: the enum parser would read "A,B" as the flags A|B (another key) and " A" as A.
        key = Key.None;
        if (!string.IsNullOrEmpty(name) && name.All(char.IsAsciiLetterOrDigit) && !int.TryParse(name, out _)
            && Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key))
        {
            return true;
        }

        key = Key.None;
        return false;
    }

    private static Key[] Limit(IEnumerable<Key> keys) => keys.Where(k => k != Key.None).Distinct().Take(MaxKeysPerAction).ToArray();
}
