using System.Reflection;

namespace Drovik.Engine.Automation;

/// <summary>
/// What an address pointed at this frame: its value, or why nothing is there (a missing object, a null or
/// destroyed reference, an index past the end). The last step's owner is kept so the value can be set.
/// </summary>
internal sealed class ResolvedAddress
{
    private ResolvedAddress(bool found, object? value, string problem, object? owner, MemberInfo? member, int? index)
    {
        Found = found;
        Value = value;
        Problem = problem;
        Owner = owner;
        Member = member;
        Index = index;
    }

    public bool Found { get; }

    public object? Value { get; }

    public string Problem { get; }

    /// <summary>The object (or list) the last step was read from; null for a bare object address.</summary>
    public object? Owner { get; }

    /// <summary>The field or property of the last step, when it was one.</summary>
    public MemberInfo? Member { get; }

    /// <summary>The list entry of the last step, when it was one.</summary>
    public int? Index { get; }

    public static ResolvedAddress Of(object? value, object? owner = null, MemberInfo? member = null, int? index = null) =>
        new(true, value, string.Empty, owner, member, index);

    public static ResolvedAddress Missing(string problem) => new(false, null, problem, null, null, null);
}
