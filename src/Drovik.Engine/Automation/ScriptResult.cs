namespace Drovik.Engine.Automation;

/// <summary>How a script run ended. <see cref="FailedLine"/> is 0 when it passed.</summary>
public sealed record ScriptResult(bool Passed, int FailedLine, string Message)
{
    /// <summary>A passed run with its summary line.</summary>
    public static ScriptResult Pass(string message) => new(true, 0, message);

    /// <summary>A failed run at script line <paramref name="line"/> (1-based; 0 when the script could not be read).</summary>
    public static ScriptResult Fail(int line, string message) => new(false, line, message);

    /// <summary>The <see cref="Message"/>.</summary>
    public override string ToString() => Message;
}
