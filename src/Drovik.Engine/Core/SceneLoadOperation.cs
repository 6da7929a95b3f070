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

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
