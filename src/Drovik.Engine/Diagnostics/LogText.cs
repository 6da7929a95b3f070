using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Drovik.Engine.Diagnostics;

/// <summary>
/// Makes outside text safe to log: control characters escaped (so a value cannot start a line of its own or
/// drive the terminal), user names and passwords cut out of addresses, and very long text shortened.
/// </summary>
public static partial class LogText
{
    /// <summary>Longest message written as one log line; the rest is replaced by a count.</summary>
    public const int MaxMessageChars = 16 * 1024;

    /// <summary>Longest value <see cref="Quote"/> keeps.</summary>
    public const int MaxQuotedChars = 200;

    /// <summary>Escapes, strips user info from addresses and shortens a whole message.</summary>
    public static string Clean(string message)
    {
        message ??= "";
        if (message.Contains("://", StringComparison.Ordinal))
        {
            message = StripUserInfo(message);
        }

        return Shorten(Escape(message), MaxMessageChars);
    }

    /// <summary>A value for a log line: quoted, escaped and at most <see cref="MaxQuotedChars"/> characters.</summary>
    public static string Quote(string? value) => "\"" + Shorten(Escape(value ?? ""), MaxQuotedChars) + "\"";

    /// <summary>The address without the user name and password an http://user:pass@host form carries.</summary>
    public static string StripUserInfo(string text) => UserInfo().Replace(text ?? "", "$1");

    /// <summary>Control characters (and line or paragraph separators) as \n, \r, \t, \0 or \xHH / \uHHHH.</summary>
    public static string Escape(string text)
    {
        text ??= "";
        var first = FirstUnsafe(text);
        if (first < 0)
        {
            return text;
        }

        var builder = new StringBuilder(text.Length + 16);
        builder.Append(text, 0, first);
        for (var i = first; i < text.Length; i++)
        {
            var c = text[i];
            if (!IsUnsafe(c))
            {
                builder.Append(c);
                continue;
            }

            builder.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\0' => "\\0",
                < '\u0100' => "\\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture),
                _ => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
            });
        }

        return builder.ToString();
    }

    private static string Shorten(string text, int limit) =>
        text.Length <= limit
            ? text
            : string.Concat(text.AsSpan(0, limit), "… (", (text.Length - limit).ToString(CultureInfo.InvariantCulture), " more characters)");

    private static int FirstUnsafe(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (IsUnsafe(text[i]))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool IsUnsafe(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    // scheme://user[:password]@ — keeps the scheme and drops everything up to and including the '@'.
    [GeneratedRegex(@"([A-Za-z][A-Za-z0-9+.\-]*://)[^/?#@\s""']*@")]
    private static partial Regex UserInfo();
}
