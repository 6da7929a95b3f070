/*
 * Translates engine keys to Raylib key codes through an array built once by the static initialiser
 * and indexed by the numeric value of Key. InputMapper walks the whole array on each poll to copy
 * key states, and looks up single keys when it checks the fullscreen binding.
 */
using Drovik.Engine.Input;
using Raylib_cs;

namespace Drovik.Desktop.InputMapping;

/// <summary>The window's key code for each of the engine's keys.</summary>
internal static class KeyCodes
{
    private static readonly KeyboardKey[] Table = Build();

    public static IReadOnlyList<KeyboardKey> All => Table;

    /// <summary>
    /// The unsigned casts turn a negative key into a huge number, so one comparison rejects both
    /// ends of the range.
    /// </summary>
    public static KeyboardKey Of(Key key) => (uint)key < (uint)Table.Length ? Table[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        // Key values are the indexes, so F12 must stay the highest key mapped here; slots left
        // unset hold Null, which InputMapper.ReadKeys skips.
        var table = new KeyboardKey[(int)Key.F12 + 1];
        // Relies on both enums numbering the letters consecutively: C is A + 2 on either side.
        for (var k = Key.A; k <= Key.Z; k++)
        {
            table[(int)k] = KeyboardKey.A + (k - Key.A);
        }

        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            table[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        }

        for (var k = Key.F1; k <= Key.F12; k++)
        {
            table[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        }

        table[(int)Key.Space] = KeyboardKey.Space;
        table[(int)Key.Enter] = KeyboardKey.Enter;
        table[(int)Key.Escape] = KeyboardKey.Escape;
        table[(int)Key.Backspace] = KeyboardKey.Backspace;
        table[(int)Key.Tab] = KeyboardKey.Tab;
        table[(int)Key.Delete] = KeyboardKey.Delete;
        table[(int)Key.Left] = KeyboardKey.Left;
        table[(int)Key.Right] = KeyboardKey.Right;
        table[(int)Key.Up] = KeyboardKey.Up;
        table[(int)Key.Down] = KeyboardKey.Down;
        table[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        table[(int)Key.RightShift] = KeyboardKey.RightShift;
        table[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        table[(int)Key.RightControl] = KeyboardKey.RightControl;
        table[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        table[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        table[(int)Key.Home] = KeyboardKey.Home;
        table[(int)Key.End] = KeyboardKey.End;
        return table;
    }
}
