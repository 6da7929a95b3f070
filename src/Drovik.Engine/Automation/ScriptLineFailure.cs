namespace Drovik.Engine.Automation;

/// <summary>A failure already tied to its line (syntax errors found while splitting the script).</summary>
internal sealed class ScriptLineFailure(int line, string text, string message) : Exception(message)
{
    public int Line { get; } = line;

    public string Text { get; } = text;
}
