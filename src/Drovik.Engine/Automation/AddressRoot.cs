namespace Drovik.Engine.Automation;

/// <summary>What an address starts from.</summary>
internal enum AddressRoot
{
    /// <summary>The live one-of-a-kind component of a class (<c>Type.field</c>).</summary>
    Type,

    /// <summary>An object by name (<c>#Name</c>).</summary>
    Name,

    /// <summary>An object by path from a root (<c>/Root/Child</c>).</summary>
    Path,
}
