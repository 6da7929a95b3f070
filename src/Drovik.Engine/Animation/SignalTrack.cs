namespace Drovik.Engine.Animation;

/// <summary>Named signals at given times, raised through the player's <see cref="TimelinePlayer.SignalRaised"/>
/// and the handlers bound with <see cref="TimelinePlayer.BindSignal"/>.</summary>
public sealed class SignalTrack : TimelineTrack
{
    private readonly List<TimelineSignal> _signals = new();

    /// <summary>The signals in time order.</summary>
    public IReadOnlyList<TimelineSignal> Signals => _signals;

    /// <summary>Time of the last signal, seconds (0 with none).</summary>
    public override float End => _signals.Count == 0 ? 0f : _signals[^1].Time;

    /// <summary>
    /// A signal named <paramref name="name"/> at <paramref name="time"/> seconds (negative or not finite: 0);
    /// several may share a time.
    /// </summary>
    public SignalTrack AddSignal(float time, string name)
    {
        time = float.IsFinite(time) ? MathF.Max(0f, time) : 0f;
        var index = _signals.Count;
        while (index > 0 && _signals[index - 1].Time > time)
        {
            index--;
        }

        _signals.Insert(index, new TimelineSignal(time, name));
        return this;
    }

    internal override void Evaluate(float time)
    {
    }

    internal override void Pass(double from, double to, TimelinePlayer player, int version)
    {
        for (var i = 0; i < _signals.Count; i++)
        {
            var at = _signals[i].Time;
            if (at > from && at <= to + 1e-6)
            {
                player.RaiseSignal(_signals[i].Name);
                if (!player.IsStillPlaying(version))
                {
                    return;
                }
            }
        }
    }
}
