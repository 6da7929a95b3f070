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

    /// <summary>
    /// A round prism drawn with <paramref name="sides"/> faces (even), its first corner on +X: crossed bars whose
    /// ends lie on opposite faces, so no box corner stands out beyond the drawn round.
    /// </summary>
    public void Prism(string name, Vector3 baseCenter, float radius, float height, int sides, int layer = 0)
    {
        var inradius = radius * MathF.Cos(MathF.PI / sides);
        var face = 2f * radius * MathF.Sin(MathF.PI / sides);
        var center = baseCenter + new Vector3(0f, height / 2f, 0f);
        for (var k = 0; k < sides / 2; k++)
        {
            var normal = MathF.Tau * (k + 0.5f) / sides;
            var yawDeg = 90f - normal * 180f / MathF.PI;
            Turned($"{name}_{k}", center, new Vector3(face, height, 2f * inradius), Rotations.Yaw(yawDeg), layer);
        }
    }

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
