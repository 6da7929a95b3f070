namespace Drovik.Engine.Animation;

/// <summary>What a timeline does at its end.</summary>
public enum TimelineWrapMode
{
    /// <summary>Stops on the last frame and raises <see cref="TimelinePlayer.Stopped"/>.</summary>
    None,

    /// <summary>Stays on the last frame, still playing, until stopped.</summary>
    Hold,

    /// <summary>Starts over; signals are raised on every pass.</summary>
    Loop,
}
