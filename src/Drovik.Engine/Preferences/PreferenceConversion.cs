/*
 * Converts a preference value between int, float and string, and words one for log lines.
 * TryConvert chooses by the target kind; both numeric targets read the source through AsNumber as
 * a double, and a case whose guard fails drops to the default and returns false. No state is kept
 * between calls.
 */
using System.Globalization;

namespace Drovik.Engine.Preferences;

/// <summary>Reads a stored value as another kind when it holds the same number or text (a hand edit, an old save).</summary>
internal static class PreferenceConversion
{
    public static bool TryConvert(in PreferenceValue value, PreferenceKind kind, out PreferenceValue converted)
    {
        converted = default;
        switch (kind)
        {
            // Truncation comes before the range test, so the text "12.9" gives 12 and
            // -2147483648.5 still fits, while 2147483648 is refused.
            case PreferenceKind.Int when AsNumber(value) is { } number && double.IsFinite(number)
                                         && Math.Truncate(number) is >= int.MinValue and <= int.MaxValue:
                converted = PreferenceValue.OfInt((int)Math.Truncate(number));
                return true;
            // A float cannot hold every int exactly: 16777217 becomes 16777216.
            case PreferenceKind.Float when AsNumber(value) is { } number:
                converted = PreferenceValue.OfFloat((float)number);
                return true;
            case PreferenceKind.String when value.Kind == PreferenceKind.Int:
                converted = PreferenceValue.OfString(value.IntValue.ToString(CultureInfo.InvariantCulture));
                return true;
            case PreferenceKind.String when value.Kind == PreferenceKind.Float:
                converted = PreferenceValue.OfString(PreferenceCodec.FormatFloat(value.FloatValue));
                return true;
            // Text that is no number ends here, and so does a string asked for as a string.
            default:
                return false;
        }
    }

    /// <summary>The kind and value for a log line, with text shortened and escaped.</summary>
    public static string Describe(in PreferenceValue value) => value.Kind switch
    {
        PreferenceKind.Int => "the int " + value.IntValue.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => "the float " + PreferenceCodec.FormatFloat(value.FloatValue),
        _ => "the string " + Diagnostics.LogText.Quote(value.StringValue),
    };

    /// <summary>
    /// Null means no number: " 1e3 " gives 1000, but "1,000" gives null because group separators
    /// are not accepted.
    /// </summary>
    private static double? AsNumber(in PreferenceValue value) => value.Kind switch
    {
        PreferenceKind.Int => value.IntValue,
        PreferenceKind.Float => value.FloatValue,
        _ => double.TryParse(value.StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : null,
    };
}
