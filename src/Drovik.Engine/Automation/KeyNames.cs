/*
 * Maps the key names written in scripts to Key values, trying a single digit, then the alias
 * table, then the enum's own names.
 */
using Drovik.Engine.Input;

namespace Drovik.Engine.Automation;

/// <summary>Key names scripts may use: the <see cref="Key"/> names in any case, digits, and a few common aliases.</summary>
internal static class KeyNames
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Shift"] = Key.LeftShift,
        ["Ctrl"] = Key.LeftControl,
        ["Control"] = Key.LeftControl,
        ["Alt"] = Key.LeftAlt,
        ["Esc"] = Key.Escape,
        ["Return"] = Key.Enter,
        ["ArrowUp"] = Key.Up,
        ["ArrowDown"] = Key.Down,
        ["ArrowLeft"] = Key.Left,
        ["ArrowRight"] = Key.Right,
    };

    public static bool TryParse(string name, out Key key)
    {
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            // Relies on the digit keys being consecutive in Key: "7" gives Digit0 + 7.
            key = Key.Digit0 + (name[0] - '0');
            return true;
        }

        if (Aliases.TryGetValue(name, out key))
        {
            return true;
        }

        // Enum.TryParse also accepts numbers, so the last test refuses "12" even if a key has that
        // value; key may then be set although the result is false.
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key) && !int.TryParse(name, out _);
    }
}
