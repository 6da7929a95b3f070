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

    public AnimationClip(string name, bool loop = false, float? lengthSeconds = null)
    {
        Name = name;
        Loop = loop;
        _length = lengthSeconds is { } given && float.IsFinite(given) ? MathF.Max(0f, given) : null;
    }

    public string Name { get; }

    public bool Loop { get; }

    public float Length => _length ?? _contentEnd;

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        _contentEnd = MathF.Max(_contentEnd, track.EndTime);
        return this;
    }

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

    public override string ToString() => Name;
}
