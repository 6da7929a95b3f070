using Drovik.Engine.Core;

namespace Drovik.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object's subtree. Each frame, in the tween stage: one
/// transition may fire (any-state ones first), the current state's time moves on (scaled time unless
/// <see cref="UpdateInRealTime"/>), its tracks are written, then the clip events passed are raised, through
/// <see cref="EventRaised"/> and the handlers bound with <see cref="BindEvent"/>.
/// <para>Enabling (showing) the animator starts its default state from the beginning and clears triggers; bool,
/// int and float parameters keep their values. A non-looping state holds its last pose while it stays current.
/// Track targets are looked up by path when the animator is enabled.</para>
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private const double EventEpsilon = 1e-6;

    private readonly Dictionary<string, ParameterSlot> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, TrackBinding[]> _bindings = new(ReferenceEqualityComparer.Instance);
    private readonly NamedEventTable _events = new();
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private TrackBinding[] _current = Array.Empty<TrackBinding>();
    private double _stateTime;
    private double _eventCursor;
    private double _lastClock;
    private bool _realTime;
    private bool _running;
    private bool _registered;
    private int _version;
    private HashSet<string>? _warned;

    /// <summary>Setting it while enabled starts the new controller's default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bindings.Clear();
            SyncParameters();
            if (_registered)
            {
                Restart();
            }
        }
    }

    /// <summary>Advance on real time, so the animation runs while the clock is stopped.</summary>
    public bool UpdateInRealTime
    {
        get => _realTime;
        set
        {
            _realTime = value;
            _lastClock = ClockNow();
        }
    }

    /// <summary>Multiplies every state's speed (0 freezes it; negative counts as 0).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Name of the state playing, or null before one started (no controller or no states).</summary>
    public string? CurrentStateName => _state?.Name;

    /// <summary>Seconds into the current state, counting loops.</summary>
    public float StateTime => (float)_stateTime;

    /// <summary>Time in the current state over its clip's length: 0.5 halfway, 2.5 halfway through the third
    /// pass of a loop, 1 once a non-looping clip (or a state without a clip) is over.</summary>
    public float NormalizedTime
    {
        get
        {
            var length = _state?.Clip?.Length ?? 0f;
            return length > 0f ? (float)(_stateTime / length) : 1f;
        }
    }

    /// <summary>Whether the state is advancing (false after <see cref="Stop"/> until the next play).</summary>
    public bool IsPlaying => _running && _state != null;

    /// <summary>Raised for every clip event, before the handlers bound to its name.</summary>
    public event Action<string>? EventRaised;

    /// <summary>
    /// Calls <paramref name="handler"/> whenever a clip event named <paramref name="name"/> passes; several
    /// handlers may share a name.
    /// </summary>
    public void BindEvent(string name, Action handler) => _events.Bind(name, handler);

    /// <summary>Removes a handler bound with <see cref="BindEvent"/>; an unknown one is ignored.</summary>
    public void UnbindEvent(string name, Action handler) => _events.Unbind(name, handler);

    /// <summary>Whether the current state is named <paramref name="name"/> (ordinal).</summary>
    public bool IsInState(string name) => _state?.Name == name;

    /// <summary>Whether the controller declares a parameter named <paramref name="name"/>.</summary>
    public bool HasParameter(string name) => _parameters.ContainsKey(name);

    /// <summary>Sets a bool (or trigger) parameter. An unknown name or another type is ignored with one warning per name.</summary>
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>A bool (or trigger) parameter; false for an unknown name or another type.</summary>
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) >= 0.5f;

    /// <summary>
    /// Sets a trigger; it stays set until a transition that tests it fires or <see cref="ResetTrigger"/>. An
    /// unknown name is ignored with a warning.
    /// </summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    /// <summary>Clears a trigger that no transition has consumed.</summary>
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Whether a trigger is set; false for an unknown name or another type.</summary>
    public bool GetTrigger(string name) => Get(name, AnimatorParameterType.Trigger) >= 0.5f;

    /// <summary>Sets an int parameter; an unknown name or another type is ignored with a warning.</summary>
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    /// <summary>An int parameter; 0 for an unknown name or another type.</summary>
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>Sets a float parameter; an unknown name or another type is ignored with a warning.</summary>
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    /// <summary>A float parameter; 0 for an unknown name or another type.</summary>
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    /// <summary>Switches to <paramref name="stateName"/> at once, from <paramref name="normalizedTime"/>, and
    /// writes its pose. Events before that point are not raised.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = _controller?.FindState(stateName);
        if (state == null)
        {
            Warn($"state:{stateName}", $"{this} has no state \"{stateName}\"; play ignored.");
            return;
        }

        Enter(state);
        var length = state.Clip?.Length ?? 0f;
        if (float.IsFinite(normalizedTime) && normalizedTime > 0f && length > 0f)
        {
            _stateTime = normalizedTime * length;
            _eventCursor = _stateTime;
        }

        _running = true;
        ApplyPose();
    }

    /// <summary>Freezes the current pose; <see cref="Play"/> or re-enabling starts again.</summary>
    public void Stop() => _running = false;

    /// <summary>Back to the start of the current state, writing its first pose.</summary>
    public void Rewind()
    {
        if (_state == null)
        {
            return;
        }

        _stateTime = 0;
        _eventCursor = -EventEpsilon;
        ApplyPose();
    }

    /// <summary>Registers with the animation stage and starts the default state from the beginning, triggers cleared.</summary>
    protected internal override void OnEnabled()
    {
        _lastClock = ClockNow();
        _registered = true;
        _bindings.Clear();
        World.Animation.Register(this);
        Restart();
    }

    /// <summary>Stops advancing; the pose stays as it was.</summary>
    protected internal override void OnDisabled()
    {
        _registered = false;
        World.Animation.Unregister(this);
    }

    /// <summary>Stops advancing.</summary>
    protected internal override void OnDestroyed() => OnDisabled();

    void IAnimated.Advance(float scaledDelta, float realDelta)
    {
        var now = ClockNow();
        var delta = now - _lastClock;
        _lastClock = now;
        if (!_running || _state == null || !IsActiveAndEnabled)
        {
            return;
        }

        TryTransition();
        var state = _state;
        var length = state.Clip?.Length ?? 0f;
        _stateTime += delta * MathF.Max(0f, Speed) * state.Speed;
        if (state.Clip is not { Loop: true } && _stateTime > length)
        {
            _stateTime = length;
        }

        var version = _version;
        ApplyPose();
        if (version == _version && IsActiveAndEnabled)
        {
            RaiseEvents(state, version);
        }
    }

    private void Restart()
    {
        foreach (var slot in _parameters.Values)
        {
            if (slot.Type == AnimatorParameterType.Trigger)
            {
                slot.Value = 0f;
            }
        }

        _state = null;
        _current = Array.Empty<TrackBinding>();
        var first = _controller?.DefaultState;
        if (first == null)
        {
            _running = false;
            return;
        }

        Play(first);
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _stateTime = 0;
        _eventCursor = -EventEpsilon;
        _version++;
        _current = state.Clip == null ? Array.Empty<TrackBinding>() : BindingsFor(state.Clip);
    }

    private void TryTransition()
    {
        var controller = _controller!;
        var any = controller.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var transition = any[i];
            if ((transition.CanTransitionToSelf || transition.To != _state!.Name) && Holds(transition))
            {
                Fire(transition);
                return;
            }
        }

        var own = _state!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Holds(own[i]))
            {
                Fire(own[i]);
                return;
            }
        }
    }

    private bool Holds(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exit && NormalizedTime + 1e-5f < exit)
        {
            return false;
        }

        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            if (!_parameters.TryGetValue(condition.Parameter, out var slot))
            {
                return false;
            }

            var holds = condition.Mode switch
            {
                AnimatorConditionMode.If => slot.Value >= 0.5f,
                AnimatorConditionMode.IfNot => slot.Value < 0.5f,
                AnimatorConditionMode.Greater => slot.Value > condition.Threshold,
                AnimatorConditionMode.Less => slot.Value < condition.Threshold,
                AnimatorConditionMode.Equals => slot.Value == condition.Threshold,
                AnimatorConditionMode.NotEquals => slot.Value != condition.Threshold,
                _ => false,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void Fire(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (_parameters.TryGetValue(conditions[i].Parameter, out var slot) && slot.Type == AnimatorParameterType.Trigger)
            {
                slot.Value = 0f;
            }
        }

        Enter(_controller!.FindState(transition.To)!);
    }

    private void ApplyPose()
    {
        var clip = _state?.Clip;
        if (clip == null)
        {
            return;
        }

        var time = SampleTime(clip);
        var bindings = _current;
        for (var i = 0; i < bindings.Length; i++)
        {
            bindings[i].Apply(time);
            if (!IsActiveAndEnabled)
            {
                return;
            }
        }
    }

    private float SampleTime(AnimationClip clip)
    {
        var length = clip.Length;
        if (length <= 0f)
        {
            return 0f;
        }

        if (!clip.Loop)
        {
            return (float)Math.Min(_stateTime, length);
        }

        return (float)(_stateTime % length);
    }

    // Raises every event whose time falls in (cursor, state time], pass by pass for loops.
    private void RaiseEvents(AnimatorState state, int version)
    {
        var clip = state.Clip;
        var from = _eventCursor;
        var to = _stateTime;
        _eventCursor = to;
        if (clip == null || clip.Events.Count == 0 || to <= from)
        {
            return;
        }

        var length = (double)clip.Length;
        var events = clip.Events;
        var firstPass = clip.Loop && length > 0 ? Math.Max(0, (long)Math.Floor(from / length)) : 0;
        var lastPass = clip.Loop && length > 0 ? (long)Math.Floor(to / length) : 0;
        lastPass = Math.Min(lastPass, firstPass + 100);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var offset = pass * length;
            for (var i = 0; i < events.Count; i++)
            {
                var at = offset + events[i].Time;
                if (at > from && at <= to + EventEpsilon)
                {
                    _events.Raise(this, events[i].Name, EventRaised);
                    if (version != _version || !IsActiveAndEnabled)
                    {
                        return;
                    }
                }
            }
        }
    }

    private TrackBinding[] BindingsFor(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var cached))
        {
            return cached;
        }

        var list = new List<TrackBinding>(clip.Tracks.Count);
        foreach (var track in clip.Tracks)
        {
            var binding = TrackBinding.TryBind(track, GameObject, out var problem);
            if (binding != null)
            {
                list.Add(binding);
            }
            else
            {
                Warn($"track:{clip.Name}:{track.Path}:{track.Property}",
                    $"{this}: clip \"{clip.Name}\" track {track.Property} skipped: {problem}.");
            }
        }

        var result = list.ToArray();
        _bindings[clip] = result;
        return result;
    }

    private void SyncParameters()
    {
        if (_controller == null)
        {
            return;
        }

        foreach (var parameter in _controller.Parameters)
        {
            if (!_parameters.TryGetValue(parameter.Name, out var slot) || slot.Type != parameter.Type)
            {
                _parameters[parameter.Name] = new ParameterSlot(parameter.Type, parameter.DefaultValue);
            }
        }
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        if (!_parameters.TryGetValue(name, out var slot))
        {
            Warn($"param:{name}", $"{this} has no parameter \"{name}\"; ignored.");
            return;
        }

        if (slot.Type != type && !(slot.Type == AnimatorParameterType.Trigger && type == AnimatorParameterType.Bool))
        {
            Warn($"type:{name}", $"{this}: parameter \"{name}\" is a {slot.Type}, not a {type}; ignored.");
            return;
        }

        slot.Value = value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        if (!_parameters.TryGetValue(name, out var slot))
        {
            Warn($"param:{name}", $"{this} has no parameter \"{name}\".");
            return 0f;
        }

        return slot.Type == type || (type == AnimatorParameterType.Bool && slot.Type == AnimatorParameterType.Trigger)
            ? slot.Value
            : 0f;
    }

    private double ClockNow()
    {
        var clock = GameObject?.World.Clock;
        return clock == null ? 0 : _realTime ? clock.RealTimeAsDouble : clock.TimeAsDouble;
    }

    private void Warn(string key, string message)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(key) && GameObject != null)
        {
            Log.Warning(message);
        }
    }

    private sealed class ParameterSlot
    {
        public ParameterSlot(AnimatorParameterType type, float value)
        {
            Type = type;
            Value = value;
        }

        public AnimatorParameterType Type { get; }

        public float Value { get; set; }
    }
}
