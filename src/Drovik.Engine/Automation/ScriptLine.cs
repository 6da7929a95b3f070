namespace Drovik.Engine.Automation;

/// <summary>A parsed script line: its number (from 1), its text, the command word and its arguments.</summary>
internal sealed class ScriptLine(int number, string text, string command, IReadOnlyList<ScriptToken> arguments, string rest)
{
    public int Number { get; } = number;

    /// <summary>The line as written, without a trailing comment.</summary>
    public string Text { get; } = text;

    /// <summary>The command word, lower case.</summary>
    public string Command { get; } = command;

    public IReadOnlyList<ScriptToken> Arguments { get; } = arguments;

    /// <summary>Everything after the command word, as written (the text of <c>log</c>).</summary>
    public string Rest { get; } = rest;

    public int Count => Arguments.Count;

    public ScriptToken this[int index] => Arguments[index];

    public void RequireCount(int min, int max, string usage)
    {
        if (Count < min || Count > max)
        {
            throw new ScriptFailure($"expected \"{usage}\" but found {Count} argument{(Count == 1 ? "" : "s")}");
        }
    }

    /// <summary>A finite number in [<paramref name="min"/>, <paramref name="max"/>]; NaN and infinities never pass.</summary>
    public double NumberAt(int index, string what, double min = double.NegativeInfinity, double max = double.PositiveInfinity)
    {
        var token = Arguments[index];
        if (token.Quoted || !ScriptValues.TryParseDouble(token.Text, out var value) || !double.IsFinite(value) || value < min || value > max)
        {
            var range = !double.IsPositiveInfinity(max)
                ? $"a number from {ScriptValues.Describe(min)} to {ScriptValues.Describe(max)}"
                : double.IsNegativeInfinity(min) ? "a number" : min == 0 ? "a number of 0 or more" : $"a number of {min} or more";
            throw ScriptFailure.Expected($"{what} as {range}", $"\"{token.Text}\"");
        }

        return value;
    }

    public int WholeNumberAt(int index, string what, int min = int.MinValue)
    {
        var token = Arguments[index];
        if (token.Quoted || !int.TryParse(token.Text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value) || value < min)
        {
            throw ScriptFailure.Expected($"{what} as a whole number{(min == int.MinValue ? "" : $" of {min} or more")}", $"\"{token.Text}\"");
        }

        return value;
    }
}
