using Drovik.Engine.Diagnostics;
using Drovik.Engine.Input;

namespace Drovik.Desktop.InputMapping;

/// <summary>
/// What the player's keyboard prints on the letter and digit keys, which the game binds by position: under a
/// French layout the key in W's place prints Z. Read from the X server's keyboard layout (the window library
/// has no key-name call); elsewhere, or without an X server, the table is empty and keys keep their US names.
/// </summary>
internal static unsafe class KeyboardLayoutNames
{
    // X key codes (evdev + 8) of the keys in US-layout positions.
    private static readonly (Key Key, byte Code)[] Positions =
    {
        (Key.Q, 24), (Key.W, 25), (Key.E, 26), (Key.R, 27), (Key.T, 28), (Key.Y, 29), (Key.U, 30), (Key.I, 31), (Key.O, 32), (Key.P, 33),
        (Key.A, 38), (Key.S, 39), (Key.D, 40), (Key.F, 41), (Key.G, 42), (Key.H, 43), (Key.J, 44), (Key.K, 45), (Key.L, 46),
        (Key.Z, 52), (Key.X, 53), (Key.C, 54), (Key.V, 55), (Key.B, 56), (Key.N, 57), (Key.M, 58),
        (Key.Digit1, 10), (Key.Digit2, 11), (Key.Digit3, 12), (Key.Digit4, 13), (Key.Digit5, 14),
        (Key.Digit6, 15), (Key.Digit7, 16), (Key.Digit8, 17), (Key.Digit9, 18), (Key.Digit0, 19),
    };

    public static IReadOnlyDictionary<Key, string> Read(EngineLog log)
    {
        var names = new Dictionary<Key, string>();
        var display = X11Native.TryOpen();
        if (display == IntPtr.Zero)
        {
            return names;
        }

        try
        {
            var state = stackalloc byte[64];
            var group = X11Native.XkbGetState(display, X11Native.XkbUseCoreKbd, state) == 0 ? state[0] : 0;
            foreach (var (key, code) in Positions)
            {
                var plain = Printed(X11Native.XkbKeycodeToKeysym(display, code, group, 0));
                var shifted = Printed(X11Native.XkbKeycodeToKeysym(display, code, group, 1));
                // Digit keys that print a symbol unshifted (the French row: & é " …) are named by their digit.
                var label = key >= Key.Digit0 && key <= Key.Digit9 && shifted is >= '0' and <= '9' ? shifted : plain;
                if (label is { } c)
                {
                    names[key] = char.ToUpperInvariant(c).ToString();
                }
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"The keyboard layout could not be read ({e.Message}); keys are named by their US positions.");
        }
        finally
        {
            X11Native.XCloseDisplay(display);
        }

        return names;
    }

    /// <summary>The character a key symbol prints, or null for none (a function key, an unknown symbol).</summary>
    public static char? Printed(nuint keysym) => keysym switch
    {
        >= 0x21 and <= 0x7e or >= 0xa1 and <= 0xff => (char)keysym,
        0xfe50 => '`',
        0xfe51 => '´',
        0xfe52 => '^',
        0xfe53 => '~',
        0xfe57 => '¨',
        _ when (keysym & 0xff000000) == 0x01000000 && (keysym & 0xffffff) is > 0x20 and < 0xd800 => (char)(keysym & 0xffffff),
        _ => null,
    };
}
