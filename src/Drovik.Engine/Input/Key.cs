namespace Drovik.Engine.Input;

/// <summary>
/// Keyboard keys the game reads. Desktop maps the window's key codes onto these. Settings files store bindings by
/// these names, so renaming one loses the players' bindings to it. <c>Digit0</c>..<c>Digit9</c> are the main row's
/// digits; <see cref="None"/> is no key (an unbound slot).
/// </summary>
// Each name is its key; the type summary covers the two that are not plain.
#pragma warning disable CS1591
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Backspace, Tab, Delete,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Home, End, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
#pragma warning restore CS1591
