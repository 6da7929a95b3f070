namespace Drovik.Engine.Core;

/// <summary>
/// An asynchronous scene load. Progress runs to 0.9 over a few frames; with
/// <see cref="AllowSceneActivation"/> (the default) the scene is then opened at the end of a frame and
/// <see cref="IsDone"/> turns true.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition scene, int buildIndex)
    {
        Scene = scene;
        BuildIndex = buildIndex;
    }

    internal SceneDefinition Scene { get; }

    internal int BuildIndex { get; }

    internal int FramesWaited { get; set; }

    /// <summary>0 to 0.9 while loading, 1 once the scene is open.</summary>
    public float Progress { get; internal set; }

    /// <summary>The scene is open (its builder ran); <see cref="Completed"/> has been raised.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>False holds the load at 0.9 until it is set back to true (a loading screen's minimum time).</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once, at the end of the frame the scene opened, after its objects' created callbacks.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
