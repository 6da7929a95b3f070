/*
 * Parse turns script text into ScriptLine objects, calling Tokenize once for each row that is
 * neither blank nor a comment. Tokenize returns the words and reports where a trailing comment
 * starts, which Parse uses to cut the written text. Nothing is kept between calls. An unclosed
 * quote ends the whole parse with a ScriptLineFailure that carries the row's number and text.
 */
using System.Text;

namespace Drovik.Engine.Automation;

/// <summary>
/// Splits a script into lines of words. Blank lines and lines starting with <c>#</c> are skipped; a lone
/// <c>#</c> word starts a comment at the end of a line. Words are separated by spaces; double quotes keep
/// spaces in one word, with <c>\"</c> and <c>\\</c> for a quote and a backslash.
/// </summary>
internal static class ScriptParser
{
    public static List<ScriptLine> Parse(string text)
    {
        var lines = new List<ScriptLine>();
        var rows = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < rows.Length; i++)
        {
            // Counts skipped rows too, so the number matches the line in the script file.
            var number = i + 1;
            var trimmed = rows[i].Trim();
            if (trimmed.Length == 0 || trimmed[0] == '#')
            {
                continue;
            }

            List<ScriptToken> tokens;
            int commentStart;
            try
            {
                tokens = Tokenize(trimmed, out commentStart);
            }
            catch (ScriptFailure failure)
            {
                // Tokenize knows no line numbers, so its failure is rethrown here with the row
                // attached.
                throw new ScriptLineFailure(number, trimmed, failure.Message);
            }

            // For "wait 2 # pause", commentStart is 7, so written becomes "wait 2" and rest
            // becomes "2".
            var written = trimmed[..commentStart].TrimEnd();
            var command = tokens[0];
            var rest = written.Length > command.Text.Length ? written[command.Text.Length..].Trim() : string.Empty;
            lines.Add(new ScriptLine(number, written, command.Text.ToLowerInvariant(), tokens.GetRange(1, tokens.Count - 1), rest));
        }

        return lines;
    }

    private static List<ScriptToken> Tokenize(string line, out int commentStart)
    {
        var tokens = new List<ScriptToken>();
        var i = 0;
        commentStart = line.Length;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }

            if (line[i] == '"')
            {
                var word = new StringBuilder();
                i++;
                var closed = false;
                while (i < line.Length)
                {
                    var c = line[i];
                    // A backslash before anything else stays as written, so "C:\temp" in quotes
                    // keeps it.
                    if (c == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\')
                    {
                        word.Append(line[i + 1]);
                        i += 2;
                        continue;
                    }

                    if (c == '"')
                    {
                        closed = true;
                        i++;
                        break;
                    }

                    word.Append(c);
                    i++;
                }

                if (!closed)
                {
                    throw ScriptFailure.Expected("a closing quote", "the end of the line");
                }

                tokens.Add(new ScriptToken(word.ToString(), true));
                continue;
            }

            // A quote inside an unquoted word is an ordinary character: a"b c" gives the two words
            // a"b and c".
            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]))
            {
                i++;
            }

            var text = line[start..i];
            // Only a bare # ends the line; a#1, #1 and a quoted "#" remain words.
            if (text == "#")
            {
                commentStart = start;
                break;
            }

            tokens.Add(new ScriptToken(text, false));
        }

        return tokens;
    }
}
