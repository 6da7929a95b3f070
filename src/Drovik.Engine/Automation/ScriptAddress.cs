namespace Drovik.Engine.Automation;

/// <summary>
/// A parsed address: <c>Type.field</c> (a live component of that class, then members), <c>#Name</c> (an object by
/// name) or <c>/Root/Child</c> (an object by path), each optionally followed by <c>.member</c> steps with
/// <c>[i]</c> list entries. On an object a step may also name one of its components.
/// </summary>
internal sealed class ScriptAddress
{
    private ScriptAddress(string text, AddressRoot kind, string root, IReadOnlyList<AddressStep> steps, string? wholeName)
    {
        Text = text;
        Kind = kind;
        Root = root;
        Steps = steps;
        WholeName = wholeName;
    }

    public string Text { get; }

    public AddressRoot Kind { get; }

    /// <summary>The class name, object name or path the address starts from.</summary>
    public string Root { get; }

    public IReadOnlyList<AddressStep> Steps { get; }

    /// <summary>For object addresses with steps: the whole text taken as a name or path (names may hold dots).</summary>
    public string? WholeName { get; }

    public static ScriptAddress Parse(string text)
    {
        if (text.Length == 0)
        {
            throw ScriptFailure.Expected("an address", "nothing");
        }

        if (text[0] is '#' or '/')
        {
            var body = text[0] == '#' ? text[1..] : text;
            var searchFrom = text[0] == '/' ? Math.Max(0, body.LastIndexOf('/')) : 0;
            var dot = body.IndexOf('.', searchFrom);
            var root = dot < 0 ? body : body[..dot];
            if (root.Length == 0 || root == "/")
            {
                throw ScriptFailure.Expected("an object name after " + text[0], $"\"{text}\"");
            }

            IReadOnlyList<AddressStep> steps = dot < 0 ? Array.Empty<AddressStep>() : ParseSteps(body[(dot + 1)..], text);
            return new ScriptAddress(text, text[0] == '#' ? AddressRoot.Name : AddressRoot.Path, root, steps, dot < 0 ? null : body);
        }

        var firstDot = text.IndexOf('.');
        var typeName = firstDot < 0 ? text : text[..firstDot];
        if (!IsIdentifier(typeName))
        {
            throw ScriptFailure.Expected("an address (Type.field, #Name or /Root/Child)", $"\"{text}\"");
        }

        IReadOnlyList<AddressStep> typeSteps = firstDot < 0 ? Array.Empty<AddressStep>() : ParseSteps(text[(firstDot + 1)..], text);
        return new ScriptAddress(text, AddressRoot.Type, typeName, typeSteps, null);
    }

    /// <summary>This address without its last step (the owner of a method in <c>call</c>).</summary>
    public ScriptAddress WithoutLastStep(out AddressStep last)
    {
        if (Steps.Count == 0)
        {
            throw ScriptFailure.Expected("ADDRESS.Method", $"\"{Text}\"");
        }

        last = Steps[^1];
        var cut = Text.LastIndexOf('.');
        var steps = Steps.Take(Steps.Count - 1).ToArray();
        return new ScriptAddress(Text[..cut], Kind, Root, steps, null);
    }

    private static List<AddressStep> ParseSteps(string path, string whole)
    {
        var steps = new List<AddressStep>();
        foreach (var part in path.Split('.'))
        {
            var bracket = part.IndexOf('[');
            var name = bracket < 0 ? part : part[..bracket];
            if (!IsIdentifier(name))
            {
                throw ScriptFailure.Expected("field names between the dots", $"\"{whole}\"");
            }

            var indices = new List<int>();
            var rest = bracket < 0 ? string.Empty : part[bracket..];
            while (rest.Length > 0)
            {
                var close = rest.IndexOf(']');
                if (rest[0] != '[' || close < 0 || !int.TryParse(rest[1..close], out var index) || index < 0)
                {
                    throw ScriptFailure.Expected("list entries as [0], [1], …", $"\"{whole}\"");
                }

                indices.Add(index);
                rest = rest[(close + 1)..];
            }

            steps.Add(new AddressStep(name, indices));
        }

        return steps;
    }

    private static bool IsIdentifier(string text) =>
        text.Length > 0 && (char.IsLetter(text[0]) || text[0] == '_') && text.All(c => char.IsLetterOrDigit(c) || c == '_');

    public override string ToString() => Text;
}
