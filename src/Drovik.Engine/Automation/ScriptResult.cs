namespace Drovik.Engine.Automation;

/// <summary>How a script run ended. <see cref="FailedLine"/> is 0 when it passed.</summary>
public sealed record ScriptResult(bool Passed, int FailedLine, string Message)
{
    public static ScriptResult Pass(string message) => new(true, 0, message);

    public static ScriptResult Fail(int line, string message) => new(false, line, message);

    public override string ToString() => Message;
}
