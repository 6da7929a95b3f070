namespace Drovik.Engine.Automation;

/// <summary>One <c>.member</c> step of an address, with the <c>[i]</c> entries taken after it.</summary>
internal sealed record AddressStep(string Member, IReadOnlyList<int> Indices);
