namespace Drovik.Engine.Animation;

/// <summary>One track of a <see cref="TimelinePlayer"/>, bound directly to the objects it drives.</summary>
public abstract class TimelineTrack
{
    /// <summary>The time of its last key, in seconds.</summary>
    public abstract float End { get; }

    /// <summary>Puts its objects where they are at <paramref name="time"/>.</summary>
    internal abstract void Evaluate(float time);

    /// <summary>Raises what lies in (from, to]; only signal tracks raise anything.</summary>
    internal virtual void Pass(double from, double to, TimelinePlayer player, int version)
    {
    }
}
