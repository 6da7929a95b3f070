namespace Drovik.Engine.Core;

/// <summary>Which loaded scene an object belongs to. The persistent pseudo-scene survives loads.</summary>
public readonly record struct SceneRef(string Name, int BuildIndex, int LoadId)
{
    public static readonly SceneRef Persistent = new("Persistent", -1, -1);

    public bool IsPersistent => LoadId == -1;
}
