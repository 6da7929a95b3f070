namespace Drovik.Engine.Animation;

/// <summary>A named event raised when playback reaches <see cref="Time"/> seconds into a clip.</summary>
public readonly record struct AnimationEvent(float Time, string Name);
