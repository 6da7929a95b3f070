using System.Numerics;

namespace Drovik.Engine.Input;

/// <summary>
/// This frame's input: keys, bound actions, analogue axes, the pointer and typed text. The host (window or
/// automation script) writes it before the frame; components read it. Edge states (pressed/released this frame)
/// clear at the end of each frame. Actions and axes are the <see cref="InputAction"/> and <see cref="InputAxis"/>
/// objects their owners declare; one never set reads as up (or 0).
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.F12 + 1;

    private readonly bool[] _keyDown = new bool[KeyCount];
    private readonly bool[] _keyPressed = new bool[KeyCount];
    private readonly bool[] _keyReleased = new bool[KeyCount];
    private readonly Dictionary<InputAction, int> _actionSlots = new();
    private readonly Dictionary<InputAxis, int> _axisSlots = new();
    private bool[] _actionDown = new bool[32];
    private bool[] _actionPressed = new bool[32];
    private bool[] _actionReleased = new bool[32];
    private float[] _axes = new float[16];
    private readonly Queue<char> _typed = new();

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The pointer's button is held.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer's button went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer's button went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Mouse wheel this frame (positive away from the user).</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Window size in pixels; the UI scales its reference resolution to it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>The device of the latest press: a key, a pad button or stick, or the pointer (a click or touch,
    /// scripted ones included). Starts as the pointer; moving the mouse alone changes nothing.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>Backspace was pressed this frame, for the focused text input.</summary>
    public bool Backspace { get; private set; }

    /// <summary>Enter was pressed this frame, ending the focused text input's edit.</summary>
    public bool SubmitText { get; private set; }

    /// <summary>A cancel (Esc) was pressed this frame, for the focused text input.</summary>
    public bool CancelText { get; private set; }

    /// <summary>The key is held. A value outside <see cref="Key"/> throws <see cref="IndexOutOfRangeException"/>.</summary>
    public bool IsKeyDown(Key key) => _keyDown[(int)key];

    /// <summary>The key went down this frame.</summary>
    public bool WasKeyPressed(Key key) => _keyPressed[(int)key];

    /// <summary>The key went up this frame.</summary>
    public bool WasKeyReleased(Key key) => _keyReleased[(int)key];

    /// <summary>The action is held (by any key, pad button or script the host mapped to it).</summary>
    public bool IsDown(InputAction action) => _actionSlots.TryGetValue(action, out var i) && _actionDown[i];

    /// <summary>The action went down this frame.</summary>
    public bool WasPressed(InputAction action) => _actionSlots.TryGetValue(action, out var i) && _actionPressed[i];

    /// <summary>The action went up this frame.</summary>
    public bool WasReleased(InputAction action) => _actionSlots.TryGetValue(action, out var i) && _actionReleased[i];

    /// <summary>The axis' value this frame; 0 when never set or not finite.</summary>
    public float GetAxis(InputAxis axis) =>
        _axisSlots.TryGetValue(axis, out var i) && float.IsFinite(_axes[i]) ? _axes[i] : 0f;

    /// <summary>Sets the axis' value for this frame (the host feeds pad sticks here).</summary>
    public void SetAxis(InputAxis axis, float value)
    {
        ArgumentNullException.ThrowIfNull(axis);
        if (!_axisSlots.TryGetValue(axis, out var i))
        {
            i = _axisSlots.Count;
            _axisSlots.Add(axis, i);
            if (i == _axes.Length)
            {
                Array.Resize(ref _axes, i * 2);
            }
        }

        _axes[i] = value;
    }

    /// <summary>The host's report of a key; a change of state marks it pressed or released for this frame.</summary>
    public void SetKey(Key key, bool down)
    {
        var i = (int)key;
        if (_keyDown[i] == down)
        {
            return;
        }

        _keyDown[i] = down;
        if (down)
        {
            _keyPressed[i] = true;
            LastDevice = InputDevice.Keyboard;
        }
        else
        {
            _keyReleased[i] = true;
        }
    }

    /// <summary>
    /// The host's report of an action (from its bindings); a change marks it pressed or released for this frame.
    /// </summary>
    public void SetAction(InputAction action, bool down)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!_actionSlots.TryGetValue(action, out var i))
        {
            if (!down)
            {
                return;
            }

            i = _actionSlots.Count;
            _actionSlots.Add(action, i);
            if (i == _actionDown.Length)
            {
                Array.Resize(ref _actionDown, i * 2);
                Array.Resize(ref _actionPressed, i * 2);
                Array.Resize(ref _actionReleased, i * 2);
            }
        }

        if (_actionDown[i] == down)
        {
            return;
        }

        _actionDown[i] = down;
        if (down)
        {
            _actionPressed[i] = true;
        }
        else
        {
            _actionReleased[i] = true;
        }
    }

    /// <summary>The host's report of the pointer, in window pixels, and whether its button is held.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        if (PointerDown == down)
        {
            return;
        }

        PointerDown = down;
        if (down)
        {
            PointerPressed = true;
            LastDevice = InputDevice.Pointer;
        }
        else
        {
            PointerReleased = true;
        }
    }

    /// <summary>The host saw a pad button pressed or a stick pushed this frame.</summary>
    public void NotePadUsed() => LastDevice = InputDevice.Pad;

    /// <summary>A pointer press that did not come through <see cref="SetPointer"/> (a scripted click).</summary>
    public void NotePointerUsed() => LastDevice = InputDevice.Pointer;

    /// <summary>A typed character for the focused text input.</summary>
    public void TypeCharacter(char c)
    {
        if (!char.IsControl(c) && _typed.Count < 64)
        {
            _typed.Enqueue(c);
        }
    }

    /// <summary>Sets <see cref="Backspace"/> for this frame.</summary>
    public void PressBackspace() => Backspace = true;

    /// <summary>Sets <see cref="SubmitText"/> for this frame.</summary>
    public void PressSubmit() => SubmitText = true;

    /// <summary>Sets <see cref="CancelText"/> for this frame.</summary>
    public void PressCancel() => CancelText = true;

    /// <summary>Characters typed this frame, in order; reading consumes them.</summary>
    public bool TryReadTyped(out char c) => _typed.TryDequeue(out c);

    internal void EndFrame()
    {
        Array.Clear(_keyPressed);
        Array.Clear(_keyReleased);
        Array.Clear(_actionPressed);
        Array.Clear(_actionReleased);
        PointerPressed = false;
        PointerReleased = false;
        ScrollDelta = 0f;
        Backspace = false;
        SubmitText = false;
        CancelText = false;
        _typed.Clear();
    }
}
