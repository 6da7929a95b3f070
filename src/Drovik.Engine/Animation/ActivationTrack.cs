using Drovik.Engine.Core;

namespace Drovik.Engine.Animation;

/// <summary>Shows an object during its clips (start and end included) and hides it outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    private readonly List<(float Start, float End)> _clips = new();

    public ActivationTrack(GameObject target)
    {
        Target = target;
    }

    public GameObject Target { get; }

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

    public ActivationTrack AddClip(float start, float end)
    {
        _clips.Add((MathF.Min(start, end), MathF.Max(start, end)));
        return this;
    }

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
