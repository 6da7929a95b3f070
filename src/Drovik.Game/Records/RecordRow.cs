namespace Drovik.Game.Records;

/// <summary>One line of the records screen: what it is and its value ("—" when not set yet).</summary>
public readonly record struct RecordRow(string Label, string Value);
