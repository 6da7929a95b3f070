namespace Drovik.Engine.Animation;

/// <summary>
/// A switch to another state when every condition holds and, with an exit time, once the current state's
/// normalized time has reached it. Switches are instant (no cross-fade). Triggers it tests are consumed.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The source state; null for a transition from any state.</summary>
    public string? From { get; }

    /// <summary>The state it switches to.</summary>
    public string To { get; }

    /// <summary>Normalized time of the source state before which the transition waits (1 = clip end).</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Whether an any-state transition may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>Conditions that must all hold (none: only the exit time, if any, decides).</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Requires the bool or trigger <paramref name="parameter"/> to be set.</summary>
    public AnimatorTransition If(string parameter) => Add(parameter, AnimatorConditionMode.If, 0f);

    /// <summary>Requires the bool <paramref name="parameter"/> to be false.</summary>
    public AnimatorTransition IfNot(string parameter) => Add(parameter, AnimatorConditionMode.IfNot, 0f);

    /// <summary>Requires the number <paramref name="parameter"/> to be above <paramref name="threshold"/>.</summary>
    public AnimatorTransition Greater(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Greater, threshold);

    /// <summary>Requires the number <paramref name="parameter"/> to be below <paramref name="threshold"/>.</summary>
    public AnimatorTransition Less(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Less, threshold);

    /// <summary>Requires the int <paramref name="parameter"/> to equal <paramref name="value"/>.</summary>
    public AnimatorTransition EqualTo(string parameter, int value) => Add(parameter, AnimatorConditionMode.Equals, value);

    /// <summary>Requires the int <paramref name="parameter"/> to differ from <paramref name="value"/>.</summary>
    public AnimatorTransition NotEqualTo(string parameter, int value) => Add(parameter, AnimatorConditionMode.NotEquals, value);

    /// <summary>
    /// Waits until the source state has played <paramref name="normalizedTime"/> of its clip (1 = once through); non-
    /// finite means 1.
    /// </summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = float.IsFinite(normalizedTime) ? MathF.Max(0f, normalizedTime) : 1f;
        return this;
    }

    /// <summary>Lets an any-state transition restart the state it leads to.</summary>
    public AnimatorTransition AllowSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }

    private AnimatorTransition Add(string parameter, AnimatorConditionMode mode, float threshold)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
