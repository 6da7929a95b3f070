using System.Numerics;

namespace Drovik.Engine.Input;

/// <summary>
/// This frame's input: keys, bound actions, analogue axes, the pointer and typed text. The host (window or
/// automation script) writes it before the frame; components read it. Edge states (pressed/released this frame)
/// clear at the end of each frame.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.F12 + 1;
    private const int ActionCount = (int)GameAction.MenuConfirm + 1;

    private readonly bool[] _keyDown = new bool[KeyCount];
    private readonly bool[] _keyPressed = new bool[KeyCount];
    private readonly bool[] _keyReleased = new bool[KeyCount];
    private readonly bool[] _actionDown = new bool[ActionCount];
    private readonly bool[] _actionPressed = new bool[ActionCount];
    private readonly bool[] _actionReleased = new bool[ActionCount];
    private readonly Queue<char> _typed = new();

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    /// <summary>Mouse wheel this frame (positive away from the user).</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Pad or stick steering in -1..1 (after the dead zone).</summary>
    public float SteerAxis { get; set; }

    /// <summary>Pad throttle in 0..1.</summary>
    public float ThrottleAxis { get; set; }

    /// <summary>Pad brake in 0..1.</summary>
    public float BrakeAxis { get; set; }

    /// <summary>Walking stick: X right, Y forward, each -1..1.</summary>
    public Vector2 MoveAxis { get; set; }

    /// <summary>Camera look from a pad stick, -1..1.</summary>
    public Vector2 LookAxis { get; set; }

    /// <summary>Window size in pixels; the UI scales its reference resolution to it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    public bool Backspace { get; private set; }

    public bool SubmitText { get; private set; }

    public bool CancelText { get; private set; }

    public bool IsKeyDown(Key key) => _keyDown[(int)key];

    public bool WasKeyPressed(Key key) => _keyPressed[(int)key];

    public bool WasKeyReleased(Key key) => _keyReleased[(int)key];

    public bool IsDown(GameAction action) => _actionDown[(int)action];

    public bool WasPressed(GameAction action) => _actionPressed[(int)action];

    public bool WasReleased(GameAction action) => _actionReleased[(int)action];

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
        }
        else
        {
            _keyReleased[i] = true;
        }
    }

    public void SetAction(GameAction action, bool down)
    {
        var i = (int)action;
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
        }
        else
        {
            PointerReleased = true;
        }
    }

    public void TypeCharacter(char c)
    {
        if (!char.IsControl(c) && _typed.Count < 64)
        {
            _typed.Enqueue(c);
        }
    }

    public void PressBackspace() => Backspace = true;

    public void PressSubmit() => SubmitText = true;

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
