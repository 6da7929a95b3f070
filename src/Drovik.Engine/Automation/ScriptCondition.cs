/*
 * Parses the check part of a script line into an unchanging object that can be tested against any
 * number of address results. Parse picks the kind from the first token and tells the caller where
 * the rest of the line begins. Check then branches on that kind and reports what it found, which a
 * failure message can set beside the wording from Describe. Asking for active or inactive on a
 * value that is neither object nor component throws instead of returning false.
 */
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Engine.Automation;

/// <summary>
/// What <c>expect</c> and <c>until</c> check at an address: <c>active</c>, <c>inactive</c>, <c>"text"</c> (the
/// text of the first label or text input in the object's subtree) or <c>OP VALUE</c>. A missing object counts as
/// inactive.
/// </summary>
internal sealed class ScriptCondition
{
    private readonly ConditionKind _kind;
    private readonly string _op = string.Empty;
    /// <summary>
    /// The quoted text or the right-hand value; for active and inactive it is only the word itself,
    /// which Check does not read.
    /// </summary>
    private readonly ScriptToken _value;

    private ScriptCondition(ConditionKind kind, string op, ScriptToken value)
    {
        _kind = kind;
        _op = op;
        _value = value;
    }

    private enum ConditionKind
    {
        Active,
        Inactive,
        Text,
        Compare,
    }

    /// <summary>Reads the condition starting at argument <paramref name="start"/>; <paramref name="next"/> is the
    /// argument after it.</summary>
    public static ScriptCondition Parse(ScriptLine line, int start, out int next)
    {
        if (start >= line.Count)
        {
            throw ScriptFailure.Expected("active, inactive, \"text\" or OP VALUE after the address", "nothing");
        }

        var word = line[start];
        next = start + 1;
        // Quoting is tested before the keywords, so "active" in quotes checks for a label reading
        // active, not for the state.
        if (word.Quoted)
        {
            return new ScriptCondition(ConditionKind.Text, string.Empty, word);
        }

        switch (word.Text)
        {
            case "active":
                return new ScriptCondition(ConditionKind.Active, string.Empty, word);
            case "inactive":
                return new ScriptCondition(ConditionKind.Inactive, string.Empty, word);
        }

        if (!ValueComparison.IsOperator(word.Text))
        {
            throw ScriptFailure.Expected("active, inactive, \"text\" or one of == != < <= > >=", $"\"{word.Text}\"");
        }

        if (start + 1 >= line.Count)
        {
            throw ScriptFailure.Expected($"a value after {word.Text}", "nothing");
        }

        // Operator and value take two arguments: with the operator at 2 and its value at 3, next
        // is 4.
        next = start + 2;
        return new ScriptCondition(ConditionKind.Compare, word.Text, line[start + 1]);
    }

    /// <summary>Whether the condition holds; when it does not, <paramref name="found"/> says what was there.</summary>
    public bool Check(ResolvedAddress resolved, out string found)
    {
        switch (_kind)
        {
            case ConditionKind.Active:
            case ConditionKind.Inactive:
                var active = IsActive(resolved, out found);
                // A missing or null target gives false for active, so an inactive condition holds
                // for it and an active one does not.
                return active == (_kind == ConditionKind.Active);
            case ConditionKind.Text:
                if (!resolved.Found)
                {
                    found = resolved.Problem;
                    return false;
                }

                var text = TextOf(resolved.Value);
                found = text == null ? "no text" : ScriptValues.Describe(text);
                // The whole text must match, case included; nothing is trimmed and a partial match
                // does not count.
                return text == _value.Text;
            default:
                // A missing address fails under every operator, even !=. A null at the end of an
                // address counts as found, so it goes on to the comparison.
                if (!resolved.Found)
                {
                    found = resolved.Problem;
                    return false;
                }

                found = ScriptValues.Describe(resolved.Value);
                return ValueComparison.Holds(resolved.Value, _op, _value);
        }
    }

    /// <summary>How the expectation reads in a failure message.</summary>
    public string Describe(string address) => _kind switch
    {
        ConditionKind.Active => $"{address} active",
        ConditionKind.Inactive => $"{address} inactive",
        ConditionKind.Text => $"{address} to read {ScriptValues.Describe(_value.Text)}",
        _ => $"{address} {_op} {_value}",
    };

    private static bool IsActive(ResolvedAddress resolved, out string found)
    {
        if (!resolved.Found)
        {
            found = resolved.Problem;
            return false;
        }

        bool active;
        switch (resolved.Value)
        {
            case null:
                found = "null";
                return false;
            case GameObject obj:
                active = obj.Exists() && obj.ActiveInHierarchy;
                break;
            case Component component:
                active = component.IsActiveAndEnabled;
                break;
            default:
                // A number or string has no active state; throwing shows that the check is of the
                // wrong kind, where returning false would let inactive hold.
                throw ScriptFailure.Expected("an object or component for active/inactive", $"a {resolved.Value.GetType().Name} (compare it with == instead)");
        }

        found = active ? "active" : "inactive";
        return active;
    }

    /// <summary>The text a value shows: its own text, or the first text input or label in its object's subtree.</summary>
    public static string? TextOf(object? value) => value switch
    {
        null => null,
        string s => s,
        InputField field => field.Text,
        Text label => label.Value,
        GameObject obj => FirstText(obj),
        Component component => FirstText(component.GameObject),
        IFormattable formattable => formattable.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    /// <summary>
    /// Searches depth first: the object's own input field, then its own label, then each child's
    /// whole subtree in order. If the first child holds a label A deeper down and the second child
    /// is a label B, the answer is A. Active state is not looked at, so a hidden label can supply
    /// the text.
    /// </summary>
    private static string? FirstText(GameObject obj)
    {
        if (obj.GetComponent<InputField>() is { } field)
        {
            return field.Text;
        }

        if (obj.GetComponent<Text>() is { } label)
        {
            return label.Value;
        }

        foreach (var child in obj.Transform.Children)
        {
            // An empty string is still text and ends the search; only null moves on to the next
            // child.
            if (FirstText(child.GameObject) is { } text)
            {
                return text;
            }
        }

        return null;
    }
}
