namespace Drovik.Engine.Automation;

/// <summary>A script line that did not hold; the message reads "expected … but found …".</summary>
internal sealed class ScriptFailure(string message) : Exception(message)
{
    public static ScriptFailure Expected(string expected, string found) => new($"expected {expected} but found {found}");
}
