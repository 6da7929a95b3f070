using Drovik.Engine.Input;

namespace Drovik.Game.Frontend.Settings;

/// <summary>
/// Short key names for buttons and messages. Keys are bound by position; a letter or digit key is named by what
/// the player's keyboard prints on it when the host has read the layout (<see cref="UseLayout"/>).
/// </summary>
public static class KeyLabels
{
    // The keyboard of this machine, set once by the host at start: a fact of the process, like its culture.
    private static IReadOnlyDictionary<Key, string> _printed = new Dictionary<Key, string>();

    /// <summary>The labels the keyboard layout prints on keys whose US names differ, by key position.</summary>
    public static void UseLayout(IReadOnlyDictionary<Key, string> printed) => _printed = printed;

    public static string Of(Key key) => Of(key, _printed);

    public static string Of(Key key, IReadOnlyDictionary<Key, string> printed) =>
        printed.TryGetValue(key, out var label) && label.Length > 0 ? label : UsName(key);

    private static string UsName(Key key) => key switch
    {
        Key.None => "-",
        Key.Escape => "Esc",
        Key.LeftShift => "L-Shift",
        Key.RightShift => "R-Shift",
        Key.LeftControl => "L-Ctrl",
        Key.RightControl => "R-Ctrl",
        Key.LeftAlt => "L-Alt",
        Key.RightAlt => "R-Alt",
        Key.Delete => "Del",
        Key.Backspace => "Backspace",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };
}
