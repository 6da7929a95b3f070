namespace Drovik.Engine.Tweening;

/// <summary>How a looping tween repeats: from the start each time, or back and forth.</summary>
public enum LoopType
{
    /// <summary>Each loop jumps back to the start value and plays again.</summary>
    Restart,
    /// <summary>Each loop plays back the way the last one came.</summary>
    Yoyo,
}
