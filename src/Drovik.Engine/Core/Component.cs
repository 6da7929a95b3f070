using System.Collections;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Physics;
using Drovik.Engine.Timing;

namespace Drovik.Engine.Core;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>.
/// Callback order for one component: <see cref="OnCreated"/> once, when its object is first active in the
/// hierarchy (after the builder that made it has finished); <see cref="OnEnabled"/> each time it becomes
/// enabled and active; <see cref="OnFirstUpdate"/> before its first <see cref="OnUpdate"/>; then every frame
/// <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/>, and every 0.02 s of scaled time
/// <see cref="OnPhysicsStep"/>; <see cref="OnDisabled"/> when hidden or disabled (its sequences stop);
/// <see cref="OnDestroyed"/> at the end of the frame in which it was destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal bool CreatedCalled;
    internal bool FirstUpdateCalled;
    internal bool EnabledCalled;
    internal bool DestroyedCalled;
    internal ComponentHooks Hooks;
    internal bool PendingRefresh;
    internal bool DestroyRequested;
    internal bool InUpdateList;
    internal bool InLateList;
    internal bool InPhysicsList;
    internal bool InFirstUpdateList;

    /// <summary>The object this component is attached to; set when it is added and never changed.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The transform of this component's object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The world this component's object lives in.</summary>
    public World World => GameObject.World;

    /// <summary>The world's clock (time scale, scaled and real deltas).</summary>
    public GameClock Time => GameObject.World.Clock;

    /// <summary>The world's log.</summary>
    public EngineLog Log => GameObject.World.Log;

    /// <summary>The name of this component's object.</summary>
    public string Name => GameObject.Name;

    /// <summary>Whether this component takes callbacks; it runs only when also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            GameObject?.World.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, on a live object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject is { IsAlive: true, ActiveInHierarchy: true };

    /// <summary>False once this component or its object is asked to be destroyed; use it before touching a stored
    /// reference.</summary>
    public bool IsAlive => GameObject is { IsAlive: true } && !DestroyedCalled;

    /// <summary>
    /// Once, when the object is first active in the hierarchy (after the build that made it ends), before
    /// <see cref="OnEnabled"/>.
    /// </summary>
    protected internal virtual void OnCreated()
    {
    }

    /// <summary>Each time the component becomes enabled on an object active in the hierarchy.</summary>
    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Once, in the frame's update stage, before this component's first <see cref="OnUpdate"/>.</summary>
    protected internal virtual void OnFirstUpdate()
    {
    }

    /// <summary>Every frame while active and enabled, in the update stage (read the clock's scaled delta).</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Every frame while active and enabled, after updates, sequences and tweens (cameras follow here).</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>Before each 0.02 s physics step of scaled time while active and enabled (0 to 8 times a frame).</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    /// <summary>
    /// When the component is disabled or its object hidden, and before a destroy of an enabled one; its sequences
    /// have stopped.
    /// </summary>
    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>
    /// Once, at the end of the frame in which this component or its object was destroyed (after
    /// <see cref="OnDisabled"/>); only for a component that got <see cref="OnCreated"/>.
    /// </summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// A trigger on this object (or on a child collider of its body) began to overlap <paramref name="other"/>;
    /// after the physics step.
    /// </summary>
    protected internal virtual void OnTriggerEntered(Collider other)
    {
    }

    /// <summary>Each physics step the overlap with <paramref name="other"/> goes on.</summary>
    protected internal virtual void OnTriggerStayed(Collider other)
    {
    }

    /// <summary>The overlap with <paramref name="other"/> ended, or one side was disabled or destroyed.</summary>
    protected internal virtual void OnTriggerExited(Collider other)
    {
    }

    /// <summary>
    /// A solid contact began; <paramref name="collision"/> describes the other side and is reused after the call,
    /// so copy what you keep.
    /// </summary>
    protected internal virtual void OnCollisionEntered(Collision collision)
    {
    }

    /// <summary>The app lost (true) or regained (false) the foreground.</summary>
    protected internal virtual void OnAppPause(bool paused)
    {
    }

    /// <summary>Once at shutdown, for every live component that was created (enabled or not).</summary>
    protected internal virtual void OnAppQuit()
    {
    }

    /// <summary>The first <typeparamref name="T"/> on this component's object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Adds a new <typeparamref name="T"/> to this component's object.</summary>
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>The first <typeparamref name="T"/> on this object or a descendant (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>
    /// Starts a timed sequence owned by this component. It runs at once up to its first yield, then resumes
    /// each frame as its wait allows. It stops when this component is disabled, hidden or destroyed.
    /// </summary>
    public SequenceHandle StartSequence(IEnumerator routine) => World.Sequences.Start(this, routine);

    /// <summary>Stops one sequence started by <see cref="StartSequence"/>; a null or finished handle is ignored.</summary>
    public void StopSequence(SequenceHandle? handle) => World.Sequences.Stop(handle);

    /// <summary>Stops every sequence this component owns.</summary>
    public void StopAllSequences() => World.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> (scaled unless realTime).
    /// Cancelled when this component is destroyed.</summary>
    public DelayedCall Invoke(Action action, float delaySeconds, bool realTime = false) =>
        World.DelayedCalls.Schedule(this, action, delaySeconds, 0f, realTime);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/>, then every <paramref
    /// name="repeatSeconds"/>, until cancelled or this component is destroyed.</summary>
    public DelayedCall InvokeRepeating(Action action, float delaySeconds, float repeatSeconds, bool realTime = false) =>
        World.DelayedCalls.Schedule(this, action, delaySeconds, repeatSeconds, realTime);

    /// <summary>Cancels every delayed and repeating call this component scheduled.</summary>
    public void CancelInvoke() => World.DelayedCalls.CancelAll(this);

    /// <summary>Whether a delayed or repeating call of this component is still waiting.</summary>
    public bool IsInvoking() => World.DelayedCalls.HasAny(this);

    /// <summary>Destroys <paramref name="target"/> at the end of the frame (null is ignored).</summary>
    public void Destroy(GameObject? target) => target?.Destroy();

    /// <summary>Removes <paramref name="target"/> from its object at the end of the frame (null is ignored).</summary>
    public void Destroy(Component? target) => target?.World.DestroyComponent(target);

    /// <summary>The component's class and its object's name, for logs.</summary>
    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
