namespace Drovik.Engine.Animation;

/// <summary>
/// Keyframed tracks and timed events. Its length is the latest key or event unless given. A looping clip
/// starts over at its end and raises its events on every pass. Build it once and share it between animators.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private readonly float? _length;
    private float _contentEnd;

    /// <summary>
    /// An empty clip; <paramref name="lengthSeconds"/> fixes its length (negative: 0, not finite: ignored), else
    /// the latest key or event sets it.
    /// </summary>
    public AnimationClip(string name, bool loop = false, float? lengthSeconds = null)
    {
        Name = name;
        Loop = loop;
        _length = lengthSeconds is { } given && float.IsFinite(given) ? MathF.Max(0f, given) : null;
    }

    /// <summary>The clip's name, for logs.</summary>
    public string Name { get; }

    /// <summary>Starts over at its end instead of holding the last pose.</summary>
    public bool Loop { get; }

    /// <summary>Seconds one pass takes: the given length, else the latest key or event.</summary>
    public float Length => _length ?? _contentEnd;

    /// <summary>The tracks in the order added.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds a track (extending the length to its last key unless one was given).</summary>
    public AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        _contentEnd = MathF.Max(_contentEnd, track.EndTime);
        return this;
    }

    /// <summary>
    /// An event named <paramref name="name"/> at <paramref name="timeSeconds"/> (negative or not finite: 0), kept
    /// in time order; several may share a time.
    /// </summary>
    public AnimationClip AddEvent(float timeSeconds, string name)
    {
        var time = float.IsFinite(timeSeconds) ? MathF.Max(0f, timeSeconds) : 0f;
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time)
        {
            index--;
        }

        _events.Insert(index, new AnimationEvent(time, name));
        _contentEnd = MathF.Max(_contentEnd, time);
        return this;
    }

    /// <summary>The clip's <see cref="Name"/>.</summary>
    public override string ToString() => Name;
}
