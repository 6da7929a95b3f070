using Drovik.Engine.Core;

namespace Drovik.Engine.Animation;

/// <summary>Shows an object during its clips (start and end included) and hides it outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    private readonly List<(float Start, float End)> _clips = new();

    /// <summary>A track that shows and hides <paramref name="target"/>; add clips with <see cref="AddClip"/>.</summary>
    public ActivationTrack(GameObject target)
    {
        Target = target;
    }

    /// <summary>The object shown during the clips; a destroyed target is left alone.</summary>
    public GameObject Target { get; }

    /// <summary>The end of the latest clip, seconds (0 with none).</summary>
    public override float End
    {
        get
        {
            var end = 0f;
            foreach (var clip in _clips)
            {
                end = MathF.Max(end, clip.End);
            }

            return end;
        }
    }

    /// <summary>
    /// Shows the target from <paramref name="start"/> to <paramref name="end"/> seconds (swapped if given
    /// backwards); clips may overlap.
    /// </summary>
    public ActivationTrack AddClip(float start, float end)
    {
        _clips.Add((MathF.Min(start, end), MathF.Max(start, end)));
        return this;
    }

    /// <summary>Whether <paramref name="time"/> seconds falls in a clip, ends included.</summary>
    public bool IsActiveAt(float time)
    {
        for (var i = 0; i < _clips.Count; i++)
        {
            if (time >= _clips[i].Start && time <= _clips[i].End)
            {
                return true;
            }
        }

        return false;
    }

    internal override void Evaluate(float time)
    {
        if (Target.IsAlive)
        {
            Target.SetActive(IsActiveAt(time));
        }
    }
}
