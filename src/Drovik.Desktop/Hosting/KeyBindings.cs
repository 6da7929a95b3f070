using Drovik.Engine.Input;

namespace Drovik.Desktop.Hosting;

/// <summary>
/// Which keys (up to two) and pad buttons drive each <see cref="GameAction"/>, plus the fullscreen toggle.
/// Keys come from settings.json (defaults below); pad buttons are fixed.
/// </summary>
public sealed class KeyBindings
{
    public const int MaxKeysPerAction = 2;

    /// <summary>The name of the fullscreen toggle in settings.json (it is the host's, not a game action).</summary>
    public const string FullscreenName = "Fullscreen";

    private static readonly GameAction[] AllActions = Enum.GetValues<GameAction>();

    private readonly Key[][] _keys = new Key[AllActions.Length][];
    private readonly PadButton[][] _pad = new PadButton[AllActions.Length][];
    private Key[] _fullscreen = [Key.F11];

    private KeyBindings()
    {
        Bind(GameAction.Accelerate, Key.W, Key.Up);
        Bind(GameAction.Brake, Key.S, Key.Down);
        Bind(GameAction.SteerLeft, Key.A, Key.Left);
        Bind(GameAction.SteerRight, Key.D, Key.Right);
        Bind(GameAction.Handbrake, Key.Space);
        Bind(GameAction.Nitro, Key.LeftShift, Key.RightShift);
        Bind(GameAction.Interact, Key.E);
        Bind(GameAction.CameraView, Key.C);
        Bind(GameAction.ResetCar, Key.R);
        Bind(GameAction.Pause, Key.P);
        Bind(GameAction.Back, Key.Escape);
        Bind(GameAction.Run, Key.LeftShift);
        Bind(GameAction.Jump, Key.Space);
        Bind(GameAction.MenuUp, Key.Up, Key.W);
        Bind(GameAction.MenuDown, Key.Down, Key.S);
        Bind(GameAction.MenuLeft, Key.Left, Key.A);
        Bind(GameAction.MenuRight, Key.Right, Key.D);
        Bind(GameAction.MenuConfirm, Key.Enter, Key.Space);

        Pad(GameAction.Accelerate, PadButton.RightTrigger);
        Pad(GameAction.Brake, PadButton.LeftTrigger);
        Pad(GameAction.SteerLeft, PadButton.DpadLeft);
        Pad(GameAction.SteerRight, PadButton.DpadRight);
        Pad(GameAction.Handbrake, PadButton.FaceLeft);
        Pad(GameAction.Nitro, PadButton.FaceDown);
        Pad(GameAction.Interact, PadButton.FaceUp);
        Pad(GameAction.CameraView, PadButton.RightBumper);
        Pad(GameAction.ResetCar, PadButton.Select);
        Pad(GameAction.Pause, PadButton.Start);
        Pad(GameAction.Back, PadButton.FaceRight);
        Pad(GameAction.Run, PadButton.LeftBumper);
        Pad(GameAction.Jump, PadButton.FaceDown);
        Pad(GameAction.MenuUp, PadButton.DpadUp);
        Pad(GameAction.MenuDown, PadButton.DpadDown);
        Pad(GameAction.MenuLeft, PadButton.DpadLeft);
        Pad(GameAction.MenuRight, PadButton.DpadRight);
        Pad(GameAction.MenuConfirm, PadButton.FaceDown);
    }

    public static IReadOnlyList<GameAction> Actions => AllActions;

    /// <summary>W/S or Up/Down drive, A/D or Left/Right steer, Space handbrake, Shift nitro, E get in/out, C camera,
    /// R reset, P pause, Esc back, F11 fullscreen.</summary>
    public static KeyBindings Defaults() => new();

    public IReadOnlyList<Key> KeysFor(GameAction action) => _keys[(int)action];

    public IReadOnlyList<PadButton> PadButtonsFor(GameAction action) => _pad[(int)action];

    public IReadOnlyList<Key> FullscreenKeys => _fullscreen;

    /// <summary>Binds up to two keys (none unbinds); <see cref="Key.None"/> entries are dropped.</summary>
    public void Bind(GameAction action, params Key[] keys) => _keys[(int)action] = Limit(keys);

    public void BindFullscreen(params Key[] keys) => _fullscreen = Limit(keys);

    /// <summary>Any of the action's keys is held.</summary>
    public bool AnyKeyDown(GameAction action, InputState input)
    {
        var keys = _keys[(int)action];
        for (var i = 0; i < keys.Length; i++)
        {
            if (input.IsKeyDown(keys[i]))
            {
                return true;
            }
        }

        return false;
    }

    public bool AnyPadButton(GameAction action, Func<PadButton, bool> isDown)
    {
        var buttons = _pad[(int)action];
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
        for (var i = 0; i < AllActions.Length; i++)
        {
            input.SetAction(AllActions[i], AnyKeyDown(AllActions[i], input));
        }
    }

    /// <summary>A key by its name in settings.json: the <see cref="Key"/> names, any case.</summary>
    public static bool TryParseKey(string name, out Key key) =>
        Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key) && !int.TryParse(name, out _);

    private void Pad(GameAction action, params PadButton[] buttons) => _pad[(int)action] = buttons;

    private static Key[] Limit(Key[] keys) => keys.Where(k => k != Key.None).Distinct().Take(MaxKeysPerAction).ToArray();
}
