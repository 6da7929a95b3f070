namespace Drovik.Engine.Core;

/// <summary>Which loaded scene an object belongs to. The persistent pseudo-scene survives loads.</summary>
public readonly record struct SceneRef(string Name, int BuildIndex, int LoadId)
{
    /// <summary>The pseudo-scene of objects kept across loads (<see cref="GameObject.DontDestroyOnLoad"/>).</summary>
    public static readonly SceneRef Persistent = new("Persistent", -1, -1);

    /// <summary>This is <see cref="Persistent"/>.</summary>
    public bool IsPersistent => LoadId == -1;
}
