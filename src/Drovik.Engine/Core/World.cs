using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Audio;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Input;
using Drovik.Engine.Navigation;
using Drovik.Engine.Physics;
using Drovik.Engine.Platform;
using Drovik.Engine.Preferences;
using Drovik.Engine.Timing;
using Drovik.Engine.Tweening;
using Drovik.Engine.UI;

namespace Drovik.Engine.Core;

/// <summary>
/// One running game: its objects, scenes, clock, services and the frame loop.
/// <para>Frame order (<see cref="RunFrame"/>):
/// 1 input is read (by the host, before the call) and routed to the UI;
/// 2 physics: scaled time accumulates and each 0.02 s of it runs the physics-step callbacks, then the simulation
///   with its trigger and collision callbacks, then sequences waiting for a physics step (at most 8 steps a frame;
///   the rest is dropped so a slow frame cannot snowball);
/// 3 first-update callbacks, then per-frame updates;
/// 4 timed sequences and delayed calls resume, then posted callbacks (<see cref="Posts"/>) run;
/// 5 tweens, animators and timelines advance;
/// 6 late updates;
/// 7 destroys, then a pending scene load, are applied;
/// 8 the host draws.</para>
/// <para><see cref="Current"/> is the world running on this thread; the game's one-of-a-kind statics read it.</para>
/// </summary>
public sealed class World : IDisposable
{
    /// <summary>Physics steps one frame may run; scaled time beyond them is dropped so a slow frame cannot snowball.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    [ThreadStatic]
    private static World? _current;

    private readonly List<GameObject> _objects = new();
    private readonly Dictionary<GameObject, int> _objectIndex = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _updates = new();
    private readonly List<Component> _lateUpdates = new();
    private readonly List<Component> _physicsSteps = new();
    private readonly List<Component> _firstUpdates = new();
    private readonly List<Component> _pendingRefresh = new();
    private readonly List<GameObject> _pendingDestroy = new();
    private readonly List<Component> _pendingComponentDestroy = new();
    private readonly List<Component> _liveComponents = new();
    private int _buildDepth;
    private double _physicsAccumulator;

    /// <summary>A fresh world with no objects; <paramref name="options"/> gives the seed, the preference store, the
    /// app services and whether callback errors are rethrown.</summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new EngineLog(writeToConsole: false);
        Random = new Random(options.Seed);
        Seed = options.Seed;
        Clock = new GameClock();
        Sequences = new SequenceRunner(Clock, Log);
        DelayedCalls = new DelayedCallRunner(Clock, Log);
        Posts = new PostQueue(Log, ReportPostError);
        Scenes = new SceneManager(this);
        Singletons = new SingletonRegistry();
        Input = new InputState();
        App = options.App ?? new AppServices(Log);
        Prefs = options.Prefs ?? PreferenceStore.InMemory(Log);
        Audio = new AudioSystem(options.AudioBackend ?? new NullAudioBackend());
        Tweens = new TweenRunner(Clock, Log);
        Animation = new AnimationStage();
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationGraph();
        UI = new UISystem(this);
        RethrowCallbackErrors = options.RethrowCallbackErrors;
        _current = this;
    }

    /// <summary>The world whose frame is running on this thread (or the last one made here).</summary>
    public static World? Current => _current;

    /// <summary>The log every part of this world writes to.</summary>
    public EngineLog Log { get; }

    /// <summary>Scaled and real time, the time scale and the fixed physics step.</summary>
    public GameClock Clock { get; }

    /// <summary>The world's one seeded random source (<see cref="Seed"/>); a run with the same seed repeats exactly.</summary>
    public Random Random { get; }

    /// <summary>The seed <see cref="Random"/> started from.</summary>
    public int Seed { get; }

    /// <summary>The build list and scene loads.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The one-of-a-kind components of this world, by type (what the game's <c>Instance</c> statics read).</summary>
    public SingletonRegistry Singletons { get; }

    /// <summary>Timed sequences (iterators owned by components), resumed in frame stage 4.</summary>
    public SequenceRunner Sequences { get; }

    /// <summary>Delayed and repeating calls, scaled or real time, cancelled with their owner.</summary>
    public DelayedCallRunner DelayedCalls { get; }

    /// <summary>Callbacks from other threads, run on the main thread in the "posted callbacks" phase.</summary>
    public PostQueue Posts { get; }

    /// <summary>Tweens, advanced in frame stage 5.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Animators and timelines, advanced in frame stage 5.</summary>
    public AnimationStage Animation { get; }

    /// <summary>Bodies, colliders, layers and queries, stepped in frame stage 2.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The lanes path queries use; a scene builder replaces it with its own.</summary>
    public NavigationGraph Navigation { get; set; }

    /// <summary>Canvases, layout, hit testing and pointer, key and pad routing, run in frame stage 1.</summary>
    public UISystem UI { get; }

    /// <summary>The listener and sources, advanced once a frame in real time.</summary>
    public AudioSystem Audio { get; }

    /// <summary>This frame's input, written by the host before the frame.</summary>
    public InputState Input { get; }

    /// <summary>Quit, addresses, device facts and the development logger.</summary>
    public AppServices App { get; }

    /// <summary>The persisted key-value store; disposed with the world.</summary>
    public PreferenceStore Prefs { get; }

    /// <summary>Services the host or game attach by type (settings, stand-in SDKs, renderer hooks).</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Tests set this so a failing callback fails the test instead of being logged.</summary>
    public bool RethrowCallbackErrors
    {
        get => _rethrow;
        set
        {
            _rethrow = value;
            Sequences.RethrowErrors = value;
            DelayedCalls.RethrowErrors = value;
            Tweens.RethrowErrors = value;
            Posts.RethrowErrors = value;
        }
    }

    private bool _rethrow;

    /// <summary>Component callbacks and posted callbacks that threw; each is logged and the rest of the frame goes
    /// on.</summary>
    public int CallbackErrorCount { get; private set; }

    /// <summary>Every object not yet removed, including inactive ones and those waiting for their end-of-frame
    /// destroy.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Makes this the world <see cref="Current"/> returns on this thread (frames do it themselves).</summary>
    public void MakeCurrent() => _current = this;

    // ---- Building -------------------------------------------------------------------------------------------

    /// <summary>While building, created/enabled callbacks wait until the outermost build ends.</summary>
    public void BeginBuild() => _buildDepth++;

    /// <summary>Ends a <see cref="BeginBuild"/>; when the outermost build ends, the created and enabled callbacks
    /// that waited run.</summary>
    public void EndBuild()
    {
        if (_buildDepth == 0)
        {
            return;
        }

        _buildDepth--;
        if (_buildDepth > 0)
        {
            return;
        }

        for (var i = 0; i < _pendingRefresh.Count; i++)
        {
            var component = _pendingRefresh[i];
            component.PendingRefresh = false;
            RefreshComponent(component);
        }

        _pendingRefresh.Clear();
    }

    /// <summary>
    /// A new active object under <paramref name="parent"/> (a root without one), at the world-space
    /// <paramref name="position"/> when given; its components' callbacks run as they are added, or when the current
    /// build ends.
    /// </summary>
    public GameObject CreateObject(string name, Vector3? position = null, Transform? parent = null)
    {
        var obj = new GameObject(this, name, parent);
        if (position.HasValue)
        {
            obj.Transform.Position = position.Value;
        }

        return obj;
    }

    /// <summary>Builds a fresh copy of <paramref name="template"/> at a place; callbacks run once it is placed.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        BeginBuild();
        try
        {
            var obj = template.Build(this);
            if (parent != null)
            {
                obj.Transform.SetParent(parent, keepWorld: false);
            }

            obj.Transform.Position = position;
            obj.Transform.Rotation = rotation;
            return obj;
        }
        finally
        {
            EndBuild();
        }
    }

    /// <summary>A fresh object tree from <paramref name="template"/>'s builder, made as one build so its callbacks
    /// see the finished tree.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        BeginBuild();
        try
        {
            var obj = template.Build(this);
            if (parent != null)
            {
                obj.Transform.SetParent(parent, keepWorld: false);
            }

            return obj;
        }
        finally
        {
            EndBuild();
        }
    }

    // ---- Registry -------------------------------------------------------------------------------------------

    internal void RegisterObject(GameObject obj)
    {
        _objectIndex[obj] = _objects.Count;
        _objects.Add(obj);
    }

    private void UnregisterObject(GameObject obj)
    {
        if (!_objectIndex.Remove(obj, out var index))
        {
            return;
        }

        var last = _objects.Count - 1;
        if (index != last)
        {
            var moved = _objects[last];
            _objects[index] = moved;
            _objectIndex[moved] = index;
        }

        _objects.RemoveAt(last);
    }

    internal void OnComponentAdded(Component component)
    {
        _liveComponents.Add(component);
        RefreshComponent(component);
    }

    /// <summary>Applies the created/enabled/disabled callbacks a component is due after a state change.</summary>
    internal void RefreshComponent(Component component)
    {
        if (_buildDepth > 0)
        {
            if (!component.PendingRefresh)
            {
                component.PendingRefresh = true;
                _pendingRefresh.Add(component);
            }

            return;
        }

        var obj = component.GameObject;
        var objectLive = obj.ActiveInHierarchy && !obj.IsRemoved && !component.DestroyedCalled;
        if (objectLive && !component.CreatedCalled)
        {
            component.CreatedCalled = true;
            Call(component, static c => c.OnCreated());
            objectLive = obj.ActiveInHierarchy && !obj.IsRemoved && !component.DestroyedCalled;
        }

        var shouldRun = objectLive && component.Enabled && component.CreatedCalled;
        if (shouldRun && !component.EnabledCalled)
        {
            component.EnabledCalled = true;
            AddToLists(component);
            Call(component, static c => c.OnEnabled());
        }
        else if (!shouldRun && component.EnabledCalled)
        {
            component.EnabledCalled = false;
            Sequences.StopAll(component);
            Call(component, static c => c.OnDisabled());
        }
    }

    private void AddToLists(Component component)
    {
        var hooks = component.Hooks;
        if ((hooks & ComponentHooks.Update) != 0 && !component.InUpdateList)
        {
            component.InUpdateList = true;
            _updates.Add(component);
        }

        if ((hooks & ComponentHooks.LateUpdate) != 0 && !component.InLateList)
        {
            component.InLateList = true;
            _lateUpdates.Add(component);
        }

        if ((hooks & ComponentHooks.PhysicsStep) != 0 && !component.InPhysicsList)
        {
            component.InPhysicsList = true;
            _physicsSteps.Add(component);
        }

        if (!component.FirstUpdateCalled && !component.InFirstUpdateList)
        {
            component.InFirstUpdateList = true;
            _firstUpdates.Add(component);
        }
    }

    /// <summary>Counts and logs a component callback that failed (the frame loop's and the physics callbacks).</summary>
    internal void ReportCallbackError(Component component, Exception e)
    {
        CallbackErrorCount++;
        Log.Error($"{component} failed: {e}");
    }

    private void ReportPostError(Exception e)
    {
        CallbackErrorCount++;
        Log.Error($"Posted callback failed: {e}");
    }

    private void Call(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception e) when (!_rethrow)
        {
            ReportCallbackError(component, e);
        }
    }

    // ---- Destroy ----------------------------------------------------------------------------------------------

    /// <summary>Destroys <paramref name="obj"/> and its subtree at the end of the frame; until then it counts as not
    /// alive everywhere.</summary>
    public void Destroy(GameObject obj)
    {
        if (obj.IsDestroyRequested || obj.World != this)
        {
            return;
        }

        MarkDestroyRequested(obj);
        _pendingDestroy.Add(obj);
    }

    private static void MarkDestroyRequested(GameObject obj)
    {
        obj.IsDestroyRequested = true;
        foreach (var child in obj.Transform.Children)
        {
            MarkDestroyRequested(child.GameObject);
        }
    }

    internal void DestroyComponent(Component component)
    {
        if (!component.DestroyRequested)
        {
            component.DestroyRequested = true;
            _pendingComponentDestroy.Add(component);
        }
    }

    /// <summary>Removes an object tree now, running disabled and destroyed callbacks (scene unloads, end of frame).</summary>
    private void RemoveNow(GameObject obj)
    {
        if (obj.IsRemoved)
        {
            return;
        }

        obj.IsDestroyRequested = true;
        obj.IsRemoved = true;
        var children = obj.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            RemoveNow(children[i].GameObject);
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            FinishComponent(components[i]);
        }

        obj.Transform.DetachFromParent();
        UnregisterObject(obj);
    }

    private void FinishComponent(Component component)
    {
        if (component.DestroyedCalled)
        {
            return;
        }

        if (component.EnabledCalled)
        {
            component.EnabledCalled = false;
            Sequences.StopAll(component);
            Call(component, static c => c.OnDisabled());
        }

        Sequences.StopAll(component);
        DelayedCalls.CancelAll(component);
        if (component.CreatedCalled)
        {
            Call(component, static c => c.OnDestroyed());
        }

        component.DestroyedCalled = true;
    }

    private void ApplyDestroys()
    {
        for (var i = 0; i < _pendingComponentDestroy.Count; i++)
        {
            var component = _pendingComponentDestroy[i];
            FinishComponent(component);
            component.GameObject.RemoveComponentEntry(component);
        }

        _pendingComponentDestroy.Clear();
        for (var i = 0; i < _pendingDestroy.Count; i++)
        {
            RemoveNow(_pendingDestroy[i]);
        }

        _pendingDestroy.Clear();
    }

    /// <summary>Destroys every object that does not survive loads (used by the scene manager).</summary>
    internal void UnloadSceneObjects()
    {
        ApplyDestroys();
        var roots = new List<GameObject>();
        foreach (var obj in _objects)
        {
            if (obj.Transform.Parent == null && !obj.Scene.IsPersistent)
            {
                roots.Add(obj);
            }
        }

        foreach (var root in roots)
        {
            RemoveNow(root);
        }

        UI.OnSceneUnloaded();
        Physics.OnSceneUnloaded();
        Singletons.ForgetDead();
        Tweens.KillDead();
        CompactLists();
    }

    // ---- Finding ----------------------------------------------------------------------------------------------

    /// <summary>The first live, active object of that name.</summary>
    public GameObject? Find(string name)
    {
        foreach (var obj in _objects)
        {
            if (obj.Name == name && obj.IsAlive && obj.ActiveInHierarchy)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>Resolves a path of names from a root ("/Root/Child" or "Root/Child"); inactive objects too.</summary>
    public GameObject? FindByPath(string path)
    {
        var parts = path.Trim('/').Split('/', 2);
        foreach (var obj in _objects)
        {
            if (obj.Transform.Parent == null && obj.Name == parts[0] && obj.IsAlive)
            {
                if (parts.Length == 1)
                {
                    return obj;
                }

                var found = obj.Transform.Find(parts[1]);
                if (found != null && found.GameObject.IsAlive)
                {
                    return found.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>The first live, active object whose tag is <paramref name="tag"/>, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var obj in _objects)
        {
            if (obj.Tag == tag && obj.IsAlive && obj.ActiveInHierarchy)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>Every live, active object whose tag is <paramref name="tag"/>, in a new list.</summary>
    public List<GameObject> FindAllWithTag(string tag)
    {
        var results = new List<GameObject>();
        foreach (var obj in _objects)
        {
            if (obj.Tag == tag && obj.IsAlive && obj.ActiveInHierarchy)
            {
                results.Add(obj);
            }
        }

        return results;
    }

    /// <summary>
    /// The first live <typeparamref name="T"/> component in the world; only active and enabled ones unless
    /// <paramref name="includeInactive"/>.
    /// </summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var component in _liveComponents)
        {
            if (component is T match && component.IsAlive && (includeInactive || component.IsActiveAndEnabled))
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Every live <typeparamref name="T"/> component, in a new list; only active and enabled ones unless
    /// <paramref name="includeInactive"/>.
    /// </summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var component in _liveComponents)
        {
            if (component is T match && component.IsAlive && (includeInactive || component.IsActiveAndEnabled))
            {
                results.Add(match);
            }
        }

        return results;
    }

    /// <summary>Live components whose class is named <paramref name="typeName"/> (scripts and tests).</summary>
    public int CountComponents(string typeName, bool includeInactive = false)
    {
        var count = 0;
        foreach (var component in _liveComponents)
        {
            if (component.GetType().Name == typeName && component.IsAlive
                && (includeInactive || component.IsActiveAndEnabled))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Components not destroyed or waiting for their destroy, in the order they were added.</summary>
    public IEnumerable<Component> LiveComponents()
    {
        foreach (var component in _liveComponents)
        {
            if (component.IsAlive)
            {
                yield return component;
            }
        }
    }

    // ---- Frame --------------------------------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> (see the class comment for the order).</summary>
    public void RunFrame(float realDeltaSeconds)
    {
        _current = this;
        Clock.BeginFrame(realDeltaSeconds);

        UI.ProcessInput();

        _physicsAccumulator += Clock.FrameDeltaTime;
        var steps = 0;
        while (_physicsAccumulator + 1e-9 >= GameClock.FixedDeltaTime && steps < MaxPhysicsStepsPerFrame)
        {
            RunPhysicsStep();
            _physicsAccumulator -= GameClock.FixedDeltaTime;
            steps++;
        }

        if (steps == MaxPhysicsStepsPerFrame && _physicsAccumulator > GameClock.FixedDeltaTime)
        {
            _physicsAccumulator = 0;
        }

        RunFirstUpdates();
        RunList(_updates, ComponentHooks.Update);

        Sequences.ResumeFrame();
        DelayedCalls.Advance();
        Posts.Drain();

        Tweens.Advance();
        Animation.Advance(Clock.FrameDeltaTime, Clock.UnscaledDeltaTime);
        Audio.Advance(Clock.UnscaledDeltaTime);

        RunList(_lateUpdates, ComponentHooks.LateUpdate);

        ApplyDestroys();
        Scenes.ApplyPending();
        CompactLists();
        Input.EndFrame();
        Clock.EndFrame();
    }

    private void RunPhysicsStep()
    {
        Clock.InPhysicsStep = true;
        try
        {
            RunList(_physicsSteps, ComponentHooks.PhysicsStep);
            Physics.Step(GameClock.FixedDeltaTime);
        }
        finally
        {
            Clock.InPhysicsStep = false;
        }

        Sequences.ResumeAfterPhysicsStep();
    }

    private void RunFirstUpdates()
    {
        // Components enabled during this pass get their first update now too; index loop tolerates growth.
        for (var i = 0; i < _firstUpdates.Count; i++)
        {
            var component = _firstUpdates[i];
            component.InFirstUpdateList = false;
            if (component.EnabledCalled && !component.FirstUpdateCalled && component.IsAlive)
            {
                component.FirstUpdateCalled = true;
                if ((component.Hooks & ComponentHooks.FirstUpdate) != 0)
                {
                    Call(component, static c => c.OnFirstUpdate());
                }
            }
        }

        _firstUpdates.Clear();
    }

    private void RunList(List<Component> list, ComponentHooks hook)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.EnabledCalled || component.DestroyedCalled)
            {
                continue;
            }

            if (hook == ComponentHooks.Update && !component.FirstUpdateCalled)
            {
                continue;
            }

            try
            {
                switch (hook)
                {
                    case ComponentHooks.Update:
                        component.OnUpdate();
                        break;
                    case ComponentHooks.LateUpdate:
                        component.OnLateUpdate();
                        break;
                    case ComponentHooks.PhysicsStep:
                        component.OnPhysicsStep();
                        break;
                }
            }
            catch (Exception e) when (!_rethrow)
            {
                ReportCallbackError(component, e);
            }
        }
    }

    private void CompactLists()
    {
        Compact(_updates, static c => c.InUpdateList = false);
        Compact(_lateUpdates, static c => c.InLateList = false);
        Compact(_physicsSteps, static c => c.InPhysicsList = false);
        var write = 0;
        for (var read = 0; read < _liveComponents.Count; read++)
        {
            var c = _liveComponents[read];
            if (!c.DestroyedCalled)
            {
                _liveComponents[write++] = c;
            }
        }

        if (write < _liveComponents.Count)
        {
            _liveComponents.RemoveRange(write, _liveComponents.Count - write);
        }
    }

    private static void Compact(List<Component> list, Action<Component> leave)
    {
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var c = list[read];
            if (c.EnabledCalled && !c.DestroyedCalled)
            {
                list[write++] = c;
            }
            else
            {
                leave(c);
            }
        }

        if (write < list.Count)
        {
            list.RemoveRange(write, list.Count - write);
        }
    }

    // ---- App events ---------------------------------------------------------------------------------------------

    /// <summary>Tells every live component the app lost (true) or regained (false) the foreground.</summary>
    public void BroadcastAppPause(bool paused)
    {
        foreach (var component in _liveComponents.ToArray())
        {
            if (component.IsActiveAndEnabled)
            {
                Call(component, c => c.OnAppPause(paused));
            }
        }
    }

    /// <summary>Runs the app-quit callbacks of every live component (once, at shutdown).</summary>
    public void BroadcastAppQuit()
    {
        foreach (var component in _liveComponents.ToArray())
        {
            if (component.IsAlive && component.CreatedCalled)
            {
                Call(component, static c => c.OnAppQuit());
            }
        }
    }

    /// <summary>
    /// Closes the audio backend and the preference store; objects get no further callbacks (run
    /// <see cref="BroadcastAppQuit"/> first).
    /// </summary>
    public void Dispose()
    {
        Audio.Dispose();
        Prefs.Dispose();
        if (_current == this)
        {
            _current = null;
        }
    }
}
