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

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    /// <summary>The world's clock (time scale, scaled and real deltas).</summary>
    public GameClock Time => GameObject.World.Clock;

    public EngineLog Log => GameObject.World.Log;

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

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnFirstUpdate()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnLateUpdate()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnTriggerEntered(Collider other)
    {
    }

    protected internal virtual void OnTriggerStayed(Collider other)
    {
    }

    protected internal virtual void OnTriggerExited(Collider other)
    {
    }

    protected internal virtual void OnCollisionEntered(Collision collision)
    {
    }

    /// <summary>The app lost (true) or regained (false) the foreground.</summary>
    protected internal virtual void OnAppPause(bool paused)
    {
    }

    protected internal virtual void OnAppQuit()
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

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

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
