/*
 * Translates preference values to and from a pair of database fields, a kind name and a column
 * value. KindName and ColumnValue produce the two halves when writing, and TryDecode needs both to
 * rebuild the value, since the column type alone cannot tell a float from a string. Bad rows are
 * reported by return value and reason, so a caller can go on to the next row.
 */
using System.Globalization;

namespace Drovik.Engine.Preferences;

/// <summary>
/// How values are written to and read from the <c>prefs</c> table: ints as INTEGER, strings as TEXT,
/// floats as invariant-culture TEXT (SQLite would turn a NaN REAL into NULL).
/// </summary>
internal static class PreferenceCodec
{
    /// <summary>
    /// These names are matched exactly, case included, when rows are read; changing one makes rows
    /// stored under the old name undecodable.
    /// </summary>
    public const string IntKind = "int";
    public const string FloatKind = "float";
    public const string StringKind = "string";

    public static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => IntKind,
        PreferenceKind.Float => FloatKind,
        _ => StringKind,
    };

    /// <summary>
    /// An int is boxed as int, while TryDecode matches long, so the result is meant to pass through
    /// the database before it is decoded.
    /// </summary>
    public static object ColumnValue(in PreferenceValue value) => value.Kind switch
    {
        PreferenceKind.Int => value.IntValue,
        PreferenceKind.Float => FormatFloat(value.FloatValue),
        _ => value.StringValue,
    };

    /// <summary>
    /// The "R" format gives text that parses back to the same float, and the invariant culture
    /// keeps the decimal point a dot whatever the device's language.
    /// </summary>
    public static string FormatFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Decodes one row. Accepts what a hand edit with the sqlite3 tool may leave (a REAL float, a numeric
    /// text int); returns false with a reason for anything that does not fit its kind.
    /// </summary>
    public static bool TryDecode(string kind, object? column, out PreferenceValue value, out string problem)
    {
        // On failure the caller gets the default value with a reason; on success the reason stays
        // empty.
        value = default;
        problem = "";
        switch (kind)
        {
            case IntKind:
                // The range check comes before the cast, which could otherwise wrap: 3000000000 is
                // refused, not stored as a negative number.
                if (column is long whole && whole is >= int.MinValue and <= int.MaxValue)
                {
                    value = PreferenceValue.OfInt((int)whole);
                    return true;
                }

                if (column is string intText
                    && int.TryParse(intText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsedInt))
                {
                    value = PreferenceValue.OfInt(parsedInt);
                    return true;
                }

                problem = $"int value {Describe(column)} is not a 32-bit integer";
                return false;

            case FloatKind:
                switch (column)
                {
                    case string floatText
                        when float.TryParse(floatText, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsedFloat):
                        value = PreferenceValue.OfFloat(parsedFloat);
                        return true;
                    case double real:
                        // Narrowing rounds to the nearest float, and a double too large for one
                        // becomes infinity.
                        value = PreferenceValue.OfFloat((float)real);
                        return true;
                    case long integer:
                        // Integers above 16777216 may be rounded: 16777217 becomes 16777216.
                        value = PreferenceValue.OfFloat(integer);
                        return true;
                }

                problem = $"float value {Describe(column)} is not a number";
                return false;

            case StringKind:
                switch (column)
                {
                    case string text:
                        value = PreferenceValue.OfString(text);
                        return true;
                    case null:
                        // NULL reads as empty text for this kind, whereas the int and float kinds
                        // refuse it.
                        value = PreferenceValue.OfString("");
                        return true;
                    case long or double:
                        // SQLite may hold a number where text is expected; it becomes invariant
                        // text, so 42 reads as "42". A blob is refused below.
                        value = PreferenceValue.OfString(Convert.ToString(column, CultureInfo.InvariantCulture) ?? "");
                        return true;
                }

                problem = $"string value {Describe(column)} is not text";
                return false;

            default:
                problem = $"unknown kind '{kind}'";
                return false;
        }
    }

    /// <summary>
    /// Quotes around text make empty or padded values visible in the message, and a blob shows just
    /// its length.
    /// </summary>
    private static string Describe(object? column) => column switch
    {
        null => "NULL",
        byte[] blob => $"(blob of {blob.Length} bytes)",
        string text => $"'{text}'",
        _ => Convert.ToString(column, CultureInfo.InvariantCulture) ?? "?",
    };
}
