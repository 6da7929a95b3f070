using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// The town's static collision boxes. Axis-aligned boxes share one object per 64 m cell and layer; turned boxes
/// get an object each.
/// </summary>
public sealed class StaticColliders
{
    private readonly GameObject _root;
    private readonly Dictionary<(int X, int Z, int Layer), GameObject> _groups = new();

    public StaticColliders(GameObject root)
    {
        _root = root;
    }

    public int Count { get; private set; }

    public BoxCollider Box(Vector3 center, Vector3 size, int layer = 0)
    {
        var key = ((int)MathF.Floor(center.X / StaticMeshes.CellSizeM), (int)MathF.Floor(center.Z / StaticMeshes.CellSizeM), layer);
        if (!_groups.TryGetValue(key, out var group))
        {
            group = _root.CreateChild($"Colliders_{key.Item1}_{key.Item2}_{layer}");
            group.Layer = layer;
            _groups[key] = group;
        }

        var box = group.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        Count++;
        return box;
    }

    public BoxCollider BoxBetween(Vector3 min, Vector3 max, int layer = 0) => Box((min + max) / 2f, max - min, layer);

    /// <summary>A box turned by <paramref name="rotation"/> about its centre.</summary>
    public BoxCollider Turned(string name, Vector3 center, Vector3 size, Quaternion rotation, int layer = 0)
    {
        var obj = _root.CreateChild(name);
        obj.Layer = layer;
        obj.Transform.Position = center;
        obj.Transform.Rotation = rotation;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        Count++;
        return box;
    }
}
