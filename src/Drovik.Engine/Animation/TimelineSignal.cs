namespace Drovik.Engine.Animation;

/// <summary>A named signal raised when a timeline passes <see cref="Time"/>.</summary>
public readonly record struct TimelineSignal(float Time, string Name);
