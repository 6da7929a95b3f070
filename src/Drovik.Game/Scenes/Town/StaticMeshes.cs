using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// Collects the town's static geometry into one mesh per 64 m cell, material and layer (the renderer's chunk
/// size), then makes one static renderer for each.
/// </summary>
public sealed class StaticMeshes
{
    public const float CellSizeM = 64f;

    private readonly Dictionary<Key, MeshBuilder> _builders = new();

    public int TriangleCount { get; private set; }

    /// <summary>The builder for geometry centred near <paramref name="at"/> (cells of <paramref name="cellSizeM"/>,
    /// the renderer's chunk size unless told).</summary>
    public MeshBuilder At(Vector3 at, Material material, int layer = 0, float cellSizeM = CellSizeM)
    {
        var key = new Key((int)MathF.Floor(at.X / cellSizeM), (int)MathF.Floor(at.Z / cellSizeM), cellSizeM, material, layer);
        if (!_builders.TryGetValue(key, out var builder))
        {
            builder = new MeshBuilder();
            _builders[key] = builder;
        }

        return builder;
    }

    /// <summary>A builder of its own for a large piece (ground, sea) that should not join a cell.</summary>
    public MeshBuilder Single(string name, Material material, int layer = 0)
    {
        var key = new Key(int.MinValue, name.GetHashCode(StringComparison.Ordinal), 0f, material, layer);
        if (!_builders.TryGetValue(key, out var builder))
        {
            builder = new MeshBuilder();
            _builders[key] = builder;
        }

        return builder;
    }

    public void Flush(GameObject parent)
    {
        foreach (var (key, builder) in _builders)
        {
            if (builder.VertexCount == 0)
            {
                continue;
            }

            var name = $"{key.Material.Name}_{key.X}_{key.Z}_{key.Layer}";
            var obj = parent.CreateChild(name);
            obj.Layer = key.Layer;
            var renderer = obj.AddComponent<MeshRenderer>();
            var mesh = builder.Build(name);
            TriangleCount += mesh.TriangleCount;
            renderer.Mesh = mesh;
            renderer.Material = key.Material;
            renderer.IsStatic = true;
        }

        _builders.Clear();
    }

    private readonly record struct Key(int X, int Z, float CellSizeM, Material Material, int Layer);
}
