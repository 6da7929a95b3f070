using System.Numerics;
using Drovik.Desktop.Hosting;
using Drovik.Engine.Automation;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Game.Shell;
using Raylib_cs;

namespace Drovik.Desktop.InputMapping;

/// <summary>
/// Copies the window's keyboard, mouse (or first touch point), typed text and first gamepad into the world's
/// input state, and sets each game action from its bound keys and pad buttons. While a text input has focus,
/// keys type text only: no driving on W and no back on Esc (Esc cancels the edit instead).
/// </summary>
internal sealed class InputMapper : IDisposable
{
    private const float TriggerPressed = 0.5f;

    /// <summary>A stick or trigger pushed this far makes the pad the device in use (a resting stick's drift does not).</summary>
    private const float PadInUse = 0.5f;

    private readonly KeyBindings _bindings;
    private readonly Func<PadButton, bool> _padDown;
    private readonly ActionToggles _toggles = new();
    private readonly RawPointerButtons? _rawButtons;
    private float _deadZone = StickShaping.DeadZone;
    private float _response = 1f;
    private int _pad = -1;
    private float _leftTrigger;
    private float _rightTrigger;

    public InputMapper(KeyBindings bindings, RawPointerButtons? rawButtons = null)
    {
        _bindings = bindings;
        _rawButtons = rawButtons;
        _padDown = IsPadButtonDown;
    }

    /// <summary>The stick's dead zone and response, and the actions (handbrake, run) that a press turns on and the next off.</summary>
    public void ApplyControls(Game.Frontend.Settings.ControlTuning controls)
    {
        _deadZone = Math.Clamp(controls.PadDeadZone, 0f, 0.9f);
        _response = controls.PadResponse;
        var toggled = new List<string>();
        if (controls.HandbrakeToggles)
        {
            toggled.Add(Packages.Vehicles.VehicleActions.Handbrake.Name);
        }

        if (controls.RunToggles)
        {
            toggled.Add(Packages.Walker.WalkerActions.Run.Name);
        }

        _toggles.Set(toggled);
    }

    /// <summary>F11 (or its rebinding) or Alt+Enter was pressed this frame.</summary>
    public bool FullscreenToggleRequested { get; private set; }

    public void Poll(World world, int screenWidth, int screenHeight)
    {
        var input = world.Input;
        input.ScreenSize = new Vector2(screenWidth, screenHeight);
        ReadKeys(input, world.Services.Get<ScriptedKeys>());
        var typing = world.UI.FocusedInput != null;
        var altEnter = (input.IsKeyDown(Key.LeftAlt) || input.IsKeyDown(Key.RightAlt)) && Raylib.IsKeyPressed(KeyboardKey.Enter);
        FullscreenToggleRequested = altEnter || AnyPressed(_bindings.FullscreenKeys);
        ReadText(input, altEnter);
        ReadPointer(input, screenWidth, screenHeight);
        ReadPad(input);
        PadRumbleOutput.Apply(world, _pad);
        for (var i = 0; i < KeyBindings.Actions.Count; i++)
        {
            var action = KeyBindings.Actions[i];
            var down = (!typing && _bindings.AnyKeyDown(action, input)) || (_pad >= 0 && _bindings.AnyPadButton(action, _padDown));
            input.SetAction(action, !_toggles.IsEmpty && _toggles.Handles(action.Name) ? _toggles.Next(action.Name, down) : down);
        }
    }

    public void Dispose() => _rawButtons?.Dispose();

    /// <summary>The first pad button pressed this frame on the pad in use, or null.</summary>
    public PadButton? PadButtonPressed()
    {
        if (_pad < 0)
        {
            return null;
        }

        foreach (var button in AllPadButtons)
        {
            if (Raylib.IsGamepadButtonPressed(_pad, PadButtons.Of(button)))
            {
                return button;
            }
        }

        return null;
    }

    private static readonly PadButton[] AllPadButtons = Enum.GetValues<PadButton>();

    /// <summary>Keys held by an automation script count as held, so they drive actions like real ones.</summary>
    private static void ReadKeys(InputState input, ScriptedKeys? scripted)
    {
        var codes = KeyCodes.All;
        for (var i = 1; i < codes.Count; i++)
        {
            var code = codes[i];
            if (code != KeyboardKey.Null)
            {
                input.SetKey((Key)i, Raylib.IsKeyDown(code) || (scripted != null && scripted.IsHeld((Key)i)));
            }
        }
    }

    private static bool AnyPressed(IReadOnlyList<Key> keys)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            if (Raylib.IsKeyPressed(KeyCodes.Of(keys[i])))
            {
                return true;
            }
        }

        return false;
    }

    private static void ReadText(InputState input, bool altEnter)
    {
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (codepoint is > 0 and < 0xD800 or > 0xDFFF and <= 0xFFFF)
            {
                input.TypeCharacter((char)codepoint);
            }
            else if (codepoint is > 0xFFFF and <= 0x10FFFF)
            {
                var pair = char.ConvertFromUtf32(codepoint);
                input.TypeCharacter(pair[0]);
                input.TypeCharacter(pair[1]);
            }
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            input.PressBackspace();
        }

        if (!altEnter && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)))
        {
            input.PressSubmit();
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            input.PressCancel();
        }
    }

    private void ReadPointer(InputState input, int screenWidth, int screenHeight)
    {
        var (presses, releases) = _rawButtons?.Drain() ?? (0, 0);
        if (Raylib.GetTouchPointCount() > 0)
        {
            input.SetPointer(Raylib.GetTouchPosition(0), down: true);
        }
        else
        {
            var position = Raylib.GetMousePosition();
            var down = Raylib.IsMouseButtonDown(MouseButton.Left);
            // Up at the last poll and up now, yet pressed and released in between: a click shorter than a frame.
            // Both edges go in this frame, and the UI clicks as for a longer one.
            if (!down && !input.PointerDown && presses > 0 && releases > 0 && Raylib.IsWindowFocused()
                && position.X >= 0f && position.Y >= 0f && position.X < screenWidth && position.Y < screenHeight)
            {
                input.SetPointer(position, down: true);
            }

            input.SetPointer(position, down);
        }

        input.ScrollDelta = Raylib.GetMouseWheelMove();
    }

    private void ReadPad(InputState input)
    {
        _pad = -1;
        for (var i = 0; i < 4; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                _pad = i;
                break;
            }
        }

        var left = Vector2.Zero;
        var right = Vector2.Zero;
        _leftTrigger = _rightTrigger = 0f;
        if (_pad >= 0)
        {
            left = StickShaping.Stick(Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftY), _deadZone, _response);
            right = StickShaping.Stick(Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.RightY), _deadZone, _response);
            _leftTrigger = StickShaping.Trigger(Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftTrigger));
            _rightTrigger = StickShaping.Trigger(Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.RightTrigger));
            if (PadButtonPressed() != null || left.Length() > PadInUse || right.Length() > PadInUse
                || _leftTrigger > PadInUse || _rightTrigger > PadInUse)
            {
                input.NotePadUsed();
            }
        }

        var axes = GameInputs.Axes;
        for (var i = 0; i < axes.Count; i++)
        {
            input.SetAxis(axes[i], axes[i].PadSource switch
            {
                PadAxis.LeftStickX => left.X,
                PadAxis.LeftStickUp => -left.Y,
                PadAxis.RightStickX => right.X,
                PadAxis.RightStickUp => -right.Y,
                PadAxis.LeftTrigger => _leftTrigger,
                PadAxis.RightTrigger => _rightTrigger,
                _ => 0f,
            });
        }
    }

    private bool IsPadButtonDown(PadButton button) => button switch
    {
        PadButton.LeftTrigger => _leftTrigger > TriggerPressed || Raylib.IsGamepadButtonDown(_pad, GamepadButton.LeftTrigger2),
        PadButton.RightTrigger => _rightTrigger > TriggerPressed || Raylib.IsGamepadButtonDown(_pad, GamepadButton.RightTrigger2),
        _ => Raylib.IsGamepadButtonDown(_pad, PadButtons.Of(button)),
    };
}
