namespace Drovik.Game.Records;

/// <summary>A heading of the records screen and its lines.</summary>
public sealed record RecordSection(string Title, IReadOnlyList<RecordRow> Rows);
