using System.Numerics;

namespace Drovik.Engine.Core;

/// <summary>
/// A named node of the scene tree with a tag, a layer, an active flag, a transform and components.
/// Created active. Showing and hiding propagate to the subtree; destroy is applied at the end of the frame,
/// and a destroyed object counts as missing (<see cref="IsAlive"/> false) from the moment it is asked for.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>
    /// A new active object registered with <paramref name="world"/>, in the scene being built (or the active one),
    /// under <paramref name="parent"/> keeping its local placement.
    /// </summary>
    public GameObject(World world, string name = "GameObject", Transform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Scene = world.Scenes.SceneForNewObjects;
        world.RegisterObject(this);
        if (parent != null)
        {
            Transform.SetParent(parent, keepWorld: false);
        }
    }

    /// <summary>The world this object belongs to.</summary>
    public World World { get; }

    /// <summary>The object's name; paths and lookups use it, duplicates are allowed.</summary>
    public string Name { get; set; }

    /// <summary>The tag <see cref="World.FindWithTag"/> and triggers compare; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer 0..31, used by physics masks, camera culling and queries.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0..31.");
            }

            _layer = value;
        }
    }

    /// <summary>The object's place in the tree and in space; never null.</summary>
    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; persistent objects carry <see cref="SceneRef.Persistent"/>.</summary>
    public SceneRef Scene { get; internal set; }

    /// <summary>This object's own active flag, whatever its parents say.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active: only then do its components get callbacks.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>False from the moment a destroy is asked for (before the end-of-frame removal).</summary>
    public bool IsAlive => !IsDestroyRequested;

    /// <summary>A destroy of this object or a parent was asked for; it is removed at the end of the frame.</summary>
    public bool IsDestroyRequested { get; internal set; }

    internal bool IsRemoved { get; set; }

    /// <summary>The attached components in the order added, including those waiting for their end-of-frame removal.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Whether <see cref="Tag"/> equals <paramref name="tag"/> (ordinal).</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Shows or hides this object; its subtree's components are enabled or disabled accordingly.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsRemoved)
        {
            return;
        }

        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>
    /// Adds a new <typeparamref name="T"/>. Its created and enabled callbacks run now, or when the current build
    /// ends, if the object is active.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds an already constructed component (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        if (component.GameObject != null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.GameObject.Name}.");
        }

        component.GameObject = this;
        component.Hooks = ComponentTypeInfo.HooksOf(component.GetType());
        _components.Add(component);
        World.OnComponentAdded(component);
    }

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    /// <summary>The first <typeparamref name="T"/> on this object not yet destroyed, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].DestroyedCalled)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary><see cref="GetComponent"/> as a try-pattern.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Adds this object's <typeparamref name="T"/> components to <paramref name="results"/> (not cleared first);
    /// allocates nothing itself.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].DestroyedCalled)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>First match on this object or a descendant (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A new list of <see cref="CollectInChildren"/>'s results.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>
    /// Adds the <typeparamref name="T"/> components of this object and its subtree to <paramref name="results"/>,
    /// depth first, skipping inactive branches unless <paramref name="includeInactive"/>; allocates nothing itself.
    /// </summary>
    public void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Asks for this object and its subtree to be destroyed at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    /// <summary>Keeps this root object (and its subtree) alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        var root = Transform.Root.GameObject;
        root.MarkScene(SceneRef.Persistent);
    }

    /// <summary>A new child object at <paramref name="localPosition"/> in this object's space.</summary>
    public GameObject CreateChild(string name, Vector3? localPosition = null)
    {
        var child = new GameObject(World, name, Transform);
        if (localPosition.HasValue)
        {
            child.Transform.LocalPosition = localPosition.Value;
        }

        return child;
    }

    internal void MarkScene(SceneRef scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.MarkScene(scene);
        }
    }

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent != null)
        {
            MarkScene(parent.GameObject.Scene);
        }

        RefreshActive();
    }

    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        var shouldBeActive = _activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (shouldBeActive == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = shouldBeActive;
        for (var i = 0; i < _components.Count; i++)
        {
            World.RefreshComponent(_components[i]);
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.RefreshActive();
        }
    }

    /// <summary>The object's <see cref="Name"/>.</summary>
    public override string ToString() => Name;
}
