namespace Drovik.Engine.Animation;

/// <summary>
/// The definition an <see cref="Animator"/> plays: declared parameters, states with clips, and transitions
/// between them (any-state transitions are tested first, in the order added, then the current state's).
/// The first state added is the default unless <see cref="DefaultState"/> names another. Shareable.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _stateOrder = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private string? _defaultState;

    /// <summary>Declared parameters with their defaults; redeclaring a name replaces it.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>States in the order added.</summary>
    public IReadOnlyList<AnimatorState> States => _stateOrder;

    /// <summary>Transitions tested from every state, before the current state's own, in the order added.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator starts in: the one set here, else the first added; null with no states.</summary>
    public string? DefaultState
    {
        get => _defaultState ?? (_stateOrder.Count > 0 ? _stateOrder[0].Name : null);
        set => _defaultState = value;
    }

    /// <summary>Declares a bool parameter (replacing one of the same name).</summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    /// <summary>Declares a trigger parameter, clear at start (replacing one of the same name).</summary>
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Declares an int parameter (replacing one of the same name).</summary>
    public AnimatorController AddInteger(string name, int defaultValue = 0) =>
        AddParameter(name, AnimatorParameterType.Int, defaultValue);

    /// <summary>Declares a float parameter (replacing one of the same name).</summary>
    public AnimatorController AddFloat(string name, float defaultValue = 0f) =>
        AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>
    /// Adds a state playing <paramref name="clip"/> (none: an empty state) at <paramref name="speed"/>; a name
    /// already used throws <see cref="ArgumentException"/>.
    /// </summary>
    public AnimatorController AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        if (_states.ContainsKey(name))
        {
            throw new ArgumentException($"State \"{name}\" already exists.", nameof(name));
        }

        var state = new AnimatorState(name, clip, speed);
        _states.Add(name, state);
        _stateOrder.Add(state);
        return this;
    }

    /// <summary>
    /// A transition between two states already added (else <see cref="ArgumentException"/>); add its conditions to
    /// the returned object.
    /// </summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = RequireState(from);
        RequireState(to);
        var transition = new AnimatorTransition(from, to);
        source.AddTransition(transition);
        return transition;
    }

    /// <summary>
    /// A transition from any state to <paramref name="to"/>, which must already exist (else
    /// <see cref="ArgumentException"/>).
    /// </summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        RequireState(to);
        var transition = new AnimatorTransition(null, to);
        _anyState.Add(transition);
        return transition;
    }

    /// <summary>The state named <paramref name="name"/> (ordinal), or null.</summary>
    public AnimatorState? FindState(string name) => _states.GetValueOrDefault(name);

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        _parameters.RemoveAll(p => p.Name == name);
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    private AnimatorState RequireState(string name) =>
        _states.TryGetValue(name, out var state)
            ? state
            : throw new ArgumentException($"State \"{name}\" is not defined; add it first.", nameof(name));
}
