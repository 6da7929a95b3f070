namespace Drovik.Game.Records;

/// <summary>A record that fell: its new value and the one it replaced (null on the first time).</summary>
public readonly record struct RecordImprovement(float Value, float? Previous);
