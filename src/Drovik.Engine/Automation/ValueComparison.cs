/*
 * Picks a comparison by the runtime type of the live value: null first, then numbers, booleans,
 * enums, texts and finally everything else. Holds converts the script word to suit that type
 * through ScriptValues, then leaves the verdict to Order where size matters or to Equality where
 * only sameness does. A word that cannot be read as a number, boolean or enum member throws a
 * ScriptFailure instead of counting as unequal.
 */
using System.Globalization;

namespace Drovik.Engine.Automation;

/// <summary>
/// <c>OP VALUE</c> checks (<c>== != &lt; &lt;= &gt; &gt;=</c>) of a live value against a script word. Numbers compare as
/// numbers (equal within 1e-4 of the larger of 1 and the expected value's size), booleans and enum names by
/// value, texts by ordinal order, <c>null</c> against missing references.
/// </summary>
internal static class ValueComparison
{
    private static readonly string[] Operators = ["==", "!=", "<", "<=", ">", ">="];

    /// <summary>
    /// Check a word here before passing it to Holds: the text and number branches treat any
    /// operator they do not list as &gt;=.
    /// </summary>
    public static bool IsOperator(string text) => Array.IndexOf(Operators, text) >= 0;

    public static bool Holds(object? actual, string op, ScriptToken expected)
    {
        // Only the bare word means a missing reference; a quoted "null" is compared as ordinary
        // text.
        if (!expected.Quoted && expected.Text == "null")
        {
            return op switch
            {
                "==" => actual == null,
                "!=" => actual != null,
                _ => throw new ScriptFailure($"only == and != compare with null, not {op}"),
            };
        }

        // The expected word is not null here, so a missing value is simply unequal, and ordering
        // it has no meaning.
        if (actual == null)
        {
            return op switch
            {
                "==" => false,
                "!=" => true,
                _ => throw ScriptFailure.Expected($"a value to compare with {op}", "null"),
            };
        }

        if (ScriptValues.IsNumber(actual))
        {
            if (!ScriptValues.TryParseDouble(expected.Text, out var number))
            {
                throw ScriptFailure.Expected($"a number to compare with (the value is a {actual.GetType().Name})", $"\"{expected.Text}\"");
            }

            return Order(ScriptValues.ToDouble(actual), number, op);
        }

        if (actual is bool flag)
        {
            if (!ScriptValues.TryParseBool(expected.Text, out var wanted))
            {
                throw ScriptFailure.Expected("true or false to compare with", $"\"{expected.Text}\"");
            }

            return Equality(flag == wanted, op, "true or false");
        }

        if (actual is Enum)
        {
            if (!ScriptValues.TryConvert(expected.Text, actual.GetType(), null, out var parsed, out var problem))
            {
                throw ScriptFailure.Expected(problem, $"\"{expected.Text}\"");
            }

            // Members are ordered by their numeric values, not by their names.
            return Order(Convert.ToDouble(actual, CultureInfo.InvariantCulture), Convert.ToDouble(parsed, CultureInfo.InvariantCulture), op);
        }

        if (actual is string text)
        {
            var order = string.CompareOrdinal(text, expected.Text);
            return op switch
            {
                "==" => order == 0,
                "!=" => order != 0,
                "<" => order < 0,
                "<=" => order <= 0,
                ">" => order > 0,
                _ => order >= 0,
            };
        }

        // No resolver is passed, so addresses do not convert. Values that convert, such as a
        // vector against "1,2,3", must be exactly equal, with no tolerance. The others match on
        // their described text: a GameObject named Door equals the word Door, since its ToString
        // gives the name.
        var same = ScriptValues.TryConvert(expected.Text, actual.GetType(), null, out var converted, out _)
            ? Equals(actual, converted)
            : ScriptValues.Describe(actual) == expected.Text;
        return Equality(same, op, $"a {actual.GetType().Name}");
    }

    private static bool Equality(bool same, string op, string what) => op switch
    {
        "==" => same,
        "!=" => !same,
        _ => throw new ScriptFailure($"{what} compares only with == and !=, not {op}"),
    };

    private static bool Order(double actual, double expected, string op)
    {
        // The tolerance grows with the expected value: 1e-4 for 0.5, but 0.1 for 1000. So 1000.05
        // against 1000 satisfies ==, <= and >=, and fails < and >, which keeps the six operators
        // consistent with each other.
        var close = Math.Abs(actual - expected) <= 1e-4 * Math.Max(1.0, Math.Abs(expected));
        return op switch
        {
            "==" => close,
            "!=" => !close,
            "<" => actual < expected && !close,
            "<=" => actual < expected || close,
            ">" => actual > expected && !close,
            _ => actual > expected || close,
        };
    }
}
