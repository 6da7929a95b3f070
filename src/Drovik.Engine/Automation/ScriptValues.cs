/*
 * Converts a script word by the type that is wanted, not by what the word looks like. TryConvert
 * strips a nullable wrapper and then tests the target type kind by kind; the first kind that
 * matches decides the result, and a word that fails there is not offered to later kinds. Failure
 * comes back as false plus a phrase naming what was expected, which ValueComparison uses in its
 * enum failures. The smaller parsers and Describe also serve ValueComparison, and everything
 * numeric uses the invariant culture so a script reads alike on every machine.
 */
using System.Globalization;
using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Automation;

/// <summary>Turns script words into typed values and values into the text failure messages show.</summary>
internal static class ScriptValues
{
    /// <summary>
    /// NaN and infinities parse as doubles, so the finite test turns them into failures. Use the
    /// out value only when the result is true.
    /// </summary>
    public static bool TryParseDouble(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    public static bool TryParseBool(string text, out bool value)
    {
        // Lower-casing first makes "TRUE" and "True" match; only these four words count, so "yes"
        // or "2" fails.
        switch (text.ToLowerInvariant())
        {
            case "true":
            case "1":
                value = true;
                return true;
            case "false":
            case "0":
                value = false;
                return true;
            default:
                value = false;
                return false;
        }
    }

    /// <summary>
    /// Tests the boxed runtime type, so an enum or a bool is not a number here, whatever its
    /// underlying storage.
    /// </summary>
    public static bool IsNumber(object? value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;

    public static double ToDouble(object value) => Convert.ToDouble(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Converts a script word to <paramref name="type"/>: numbers and booleans (invariant culture), enum names,
    /// vectors as <c>x,y[,z[,w]]</c>, <c>null</c> for references, and objects by address (<c>#Name</c>, <c>/Path</c>).
    /// </summary>
    public static bool TryConvert(string text, Type type, Func<string, object?>? resolveAddress, out object? value, out string problem)
    {
        problem = string.Empty;
        value = null;
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null || !type.IsValueType)
        {
            // For a nullable or reference target the bare word becomes a null reference, even when
            // the target is string. A plain value type such as int skips this and fails later in
            // its own branch.
            if (text == "null")
            {
                return true;
            }
        }

        // From here a nullable is handled as its inner type: int? with "5" yields a boxed int 5.
        var target = underlying ?? type;
        if (target == typeof(string) || target == typeof(object))
        {
            value = text;
            return true;
        }

        if (target == typeof(bool))
        {
            if (TryParseBool(text, out var flag))
            {
                value = flag;
                return true;
            }

            problem = "true or false";
            return false;
        }

        if (target.IsEnum)
        {
            // Enum.TryParse also accepts numeric text, so "99" would pass for an enum without such
            // a member; IsDefined rejects it.
            if (Enum.TryParse(target, text, ignoreCase: true, out var parsed) && Enum.IsDefined(target, parsed))
            {
                value = parsed;
                return true;
            }

            problem = "one of " + string.Join(", ", Enum.GetNames(target));
            return false;
        }

        if (target == typeof(Vector2) || target == typeof(Vector3) || target == typeof(Vector4))
        {
            var size = target == typeof(Vector2) ? 2 : target == typeof(Vector3) ? 3 : 4;
            var parts = text.Split(',');
            var numbers = new float[size];
            // The length test must come first, because the lambda writes numbers[i] and a surplus
            // part would run past the array. All pulls the parts through one by one and stops at
            // the first bad one. For Vector3, "1,2,3" fills all three slots, while "1,2" fails on
            // length.
            if (parts.Length == size && parts.Select((p, i) => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i])).All(ok => ok))
            {
                value = size switch
                {
                    2 => new Vector2(numbers[0], numbers[1]),
                    3 => new Vector3(numbers[0], numbers[1], numbers[2]),
                    _ => new Vector4(numbers[0], numbers[1], numbers[2], numbers[3]),
                };
                return true;
            }

            problem = $"{size} numbers separated by commas";
            return false;
        }

        if (IsNumericType(target))
        {
            try
            {
                // The text must suit the exact target: "1.5" for an int raises FormatException and
                // "300" for a byte raises OverflowException, both turned into a problem phrase
                // below.
                value = Convert.ChangeType(text, target, CultureInfo.InvariantCulture);
                // Text such as "NaN" converts without an exception, so non-finite results need
                // this separate check. The value may be non-null although the result is false.
                if (value is float f && !float.IsFinite(f) || value is double d && !double.IsFinite(d))
                {
                    problem = "a finite number";
                    return false;
                }

                return true;
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                problem = target == typeof(float) || target == typeof(double) || target == typeof(decimal) ? "a number" : "a whole number in range";
                return false;
            }
        }

        // Requires a resolver and at least one character after the prefix. Without a resolver,
        // address text falls through to the final failure.
        if (resolveAddress != null && text.Length > 1 && text[0] is '#' or '/')
        {
            var resolved = resolveAddress(text);
            // An address may name an object where a component is wanted, or the reverse. An object
            // gives its first component assignable to the target, in the order added, or null if
            // it has none; a component gives its owner.
            if (resolved is GameObject obj && typeof(Component).IsAssignableFrom(target))
            {
                resolved = obj.Components.FirstOrDefault(target.IsInstanceOfType);
            }
            else if (resolved is Component component && target == typeof(GameObject))
            {
                resolved = component.GameObject;
            }

            // Covers both an address that found nothing and one that found the wrong kind of
            // thing.
            if (resolved != null && target.IsInstanceOfType(resolved))
            {
                value = resolved;
                return true;
            }

            problem = $"an address of a {target.Name}";
            return false;
        }

        problem = $"a {target.Name} (not settable from a script)";
        return false;
    }

    private static bool IsNumericType(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
        || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte)
        || type == typeof(float) || type == typeof(double) || type == typeof(decimal);

    /// <summary>A value as failure messages show it: numbers in invariant culture, texts in quotes.</summary>
    public static string Describe(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        bool b => b ? "true" : "false",
        float f => f.ToString("0.######", CultureInfo.InvariantCulture),
        double d => d.ToString("0.######", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? value.GetType().Name,
    };
}
