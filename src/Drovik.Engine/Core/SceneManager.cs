using Drovik.Engine.Diagnostics;

namespace Drovik.Engine.Core;

/// <summary>
/// The build list and scene loads. A load replaces every object that does not survive loads; it is applied at
/// the end of the frame in which it was asked for (asynchronous loads a few frames later).
/// Scenes outside the build list (development scenes) can be opened by name and have build index -1.
/// </summary>
public sealed class SceneManager
{
    private const int AsyncLoadFrames = 3;

    private readonly World _world;
    private readonly List<SceneDefinition> _buildList = new();
    private readonly Dictionary<string, SceneDefinition> _extra = new(StringComparer.Ordinal);
    private SceneDefinition? _pendingLoad;
    private int _pendingIndex;
    private SceneLoadOperation? _asyncLoad;
    private int _nextLoadId = 1;
    private SceneRef _building;
    private bool _isBuilding;

    internal SceneManager(World world)
    {
        _world = world;
        Active = new SceneRef("Empty", -1, 0);
    }

    /// <summary>The scene loaded last: its name and build index (-1 for a scene reachable by name only).</summary>
    public SceneRef Active { get; private set; }

    /// <summary>Name of the scene loaded last ("Empty" before any load).</summary>
    public string ActiveName => Active.Name;

    /// <summary>Build index of the scene loaded last; -1 for a by-name scene or before any load.</summary>
    public int ActiveBuildIndex => Active.BuildIndex;

    /// <summary>The numbered scenes, index = build index.</summary>
    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    /// <summary>Raised after a scene's builder ran and its objects received their created callbacks.</summary>
    public event Action<SceneRef>? Loaded;

    internal SceneRef SceneForNewObjects => _isBuilding ? _building : Active;

    private EngineLog Log => _world.Log;

    /// <summary>
    /// Sets the numbered scenes (index order matters to the game's rules); scenes outside it are added by name only.
    /// </summary>
    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        _buildList.Clear();
        _buildList.AddRange(scenes);
    }

    /// <summary>Registers a scene reachable by name only (build index -1).</summary>
    public void AddExtraScene(SceneDefinition scene) => _extra[scene.Name] = scene;

    /// <summary>Build index of <paramref name="name"/> (ordinal), or -1 when not in the build list.</summary>
    public int IndexOf(string name) => _buildList.FindIndex(s => s.Name == name);

    /// <summary>Whether <paramref name="name"/> can be loaded: in the build list or added by name.</summary>
    public bool Exists(string name) => IndexOf(name) >= 0 || _extra.ContainsKey(name);

    /// <summary>The build list's scene at <paramref name="buildIndex"/>, or null.</summary>
    public string? NameOf(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _buildList.Count ? _buildList[buildIndex].Name : null;

    /// <summary>Opens a scene at the end of this frame. An unknown name is logged and ignored.</summary>
    public bool Load(string name)
    {
        if (!TryResolve(name, out var scene, out var index))
        {
            Log.Error($"Scene \"{name}\" is not in the build list; load ignored.");
            return false;
        }

        _pendingLoad = scene;
        _pendingIndex = index;
        return true;
    }

    /// <summary>
    /// Opens the build list's scene at <paramref name="buildIndex"/> at the end of this frame; an unknown index is
    /// logged and ignored.
    /// </summary>
    public bool Load(int buildIndex)
    {
        var name = NameOf(buildIndex);
        if (name == null)
        {
            Log.Error($"Build index {buildIndex} is not in the build list; load ignored.");
            return false;
        }

        return Load(name);
    }

    /// <summary>
    /// Starts loading a scene that completes on a later frame; null (and a log line) for an unknown name.
    /// </summary>
    public SceneLoadOperation? LoadAsync(string name)
    {
        if (!TryResolve(name, out var scene, out var index))
        {
            Log.Error($"Scene \"{name}\" is not in the build list; load ignored.");
            return null;
        }

        _asyncLoad = new SceneLoadOperation(scene, index);
        return _asyncLoad;
    }

    /// <summary>As <see cref="LoadAsync(string)"/>, by build index.</summary>
    public SceneLoadOperation? LoadAsync(int buildIndex)
    {
        var name = NameOf(buildIndex);
        if (name != null)
        {
            return LoadAsync(name);
        }

        Log.Error($"Build index {buildIndex} is not in the build list; load ignored.");
        return null;
    }

    /// <summary>Opens a scene now (host start-up and tests); inside a frame prefer <see cref="Load(string)"/>.</summary>
    public bool LoadImmediately(string name)
    {
        if (!TryResolve(name, out var scene, out var index))
        {
            Log.Error($"Scene \"{name}\" is not in the build list.");
            return false;
        }

        Open(scene, index);
        return true;
    }

    private bool TryResolve(string name, out SceneDefinition scene, out int index)
    {
        index = IndexOf(name);
        if (index >= 0)
        {
            scene = _buildList[index];
            return true;
        }

        if (_extra.TryGetValue(name, out var extra))
        {
            scene = extra;
            return true;
        }

        scene = null!;
        return false;
    }

    internal void ApplyPending()
    {
        if (_asyncLoad != null)
        {
            var op = _asyncLoad;
            op.FramesWaited++;
            op.Progress = MathF.Min(0.9f, 0.9f * op.FramesWaited / AsyncLoadFrames);
            if (op.FramesWaited >= AsyncLoadFrames && op.AllowSceneActivation && _pendingLoad == null)
            {
                _asyncLoad = null;
                Open(op.Scene, op.BuildIndex);
                op.Progress = 1f;
                op.IsDone = true;
                op.RaiseCompleted();
            }
        }

        if (_pendingLoad != null)
        {
            var scene = _pendingLoad;
            _pendingLoad = null;
            _asyncLoad = null;
            Open(scene, _pendingIndex);
        }
    }

    private void Open(SceneDefinition scene, int index)
    {
        _world.UnloadSceneObjects();
        var loaded = new SceneRef(scene.Name, index, _nextLoadId++);
        Active = loaded;
        _building = loaded;
        _isBuilding = true;
        _world.BeginBuild();
        try
        {
            scene.Build(_world);
        }
        catch (Exception e)
        {
            Log.Error($"Building scene \"{scene.Name}\" failed: {e}");
            if (_world.RethrowCallbackErrors)
            {
                throw;
            }
        }
        finally
        {
            _isBuilding = false;
            _world.EndBuild();
        }

        Log.Info($"Scene \"{scene.Name}\" (build index {index}) opened.");
        Loaded?.Invoke(loaded);
    }
}
