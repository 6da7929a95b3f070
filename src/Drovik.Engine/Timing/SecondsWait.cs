namespace Drovik.Engine.Timing;

/// <summary>Waits <see cref="Duration"/> seconds of scaled time, or of real time when <see cref="RealTime"/>.</summary>
public sealed class SecondsWait : Wait
{
    internal SecondsWait(float seconds, bool realTime)
    {
        Duration = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        RealTime = realTime;
    }

    /// <summary>Seconds to wait; negative or non-finite requests wait 0.</summary>
    public float Duration { get; }

    /// <summary>Counts real seconds, unaffected by the time scale.</summary>
    public bool RealTime { get; }
}
