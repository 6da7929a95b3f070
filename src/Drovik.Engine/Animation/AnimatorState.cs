namespace Drovik.Engine.Animation;

/// <summary>A state of an <see cref="AnimatorController"/>: a clip (or none) played at a speed.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = float.IsFinite(speed) ? MathF.Max(0f, speed) : 1f;
    }

    public string Name { get; }

    /// <summary>The clip played; null for a state that plays none.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Playback rate, 1 = the clip's own pace; a negative rate reads 0, a non-finite one 1.</summary>
    public float Speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal void AddTransition(AnimatorTransition transition) => _transitions.Add(transition);

    public override string ToString() => Name;
}
