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

    /// <summary>The state's name, unique within its controller.</summary>
    public string Name { get; }

    /// <summary>The clip played; null for a state that plays none.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Playback rate, 1 = the clip's own pace; a negative rate reads 0, a non-finite one 1.</summary>
    public float Speed { get; }

    /// <summary>Transitions out of this state, tested in the order added after the any-state ones.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal void AddTransition(AnimatorTransition transition) => _transitions.Add(transition);

    /// <summary>The state's <see cref="Name"/>.</summary>
    public override string ToString() => Name;
}
