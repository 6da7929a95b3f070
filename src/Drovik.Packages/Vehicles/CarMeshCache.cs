/*
 * Looks up body, lamp and wheel meshes by their dimensions or shape and calls the caller's builder
 * only on a miss, so later requests get the stored instance.
 */
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Packages.Vehicles;

/// <summary>Car meshes made once per shape in a world and shared by every car of that shape.</summary>
internal sealed class CarMeshCache
{
    private readonly Dictionary<CarShape, Mesh> _bodies = new();
    /// <summary>
    /// Kept apart from the bodies because the same shape keys both; one shared table would hand
    /// back a body where lamps were asked for.
    /// </summary>
    private readonly Dictionary<CarShape, Mesh> _lamps = new();
    private readonly Dictionary<(float Radius, float Width), Mesh> _wheels = new();

    public static CarMeshCache Of(World world) => world.Services.GetOrAdd(static () => new CarMeshCache());

    public Mesh Body(CarShape shape, Func<CarShape, Mesh> build) => GetOrAdd(_bodies, shape, build);

    public Mesh Lamps(CarShape shape, Func<CarShape, Mesh> build) => GetOrAdd(_lamps, shape, build);

    /// <summary>
    /// Sizes match by exact float equality, so radius 0.3 and 0.3001 build two meshes.
    /// </summary>
    public Mesh Wheel(float radius, float width, Func<float, float, Mesh> build)
    {
        if (!_wheels.TryGetValue((radius, width), out var mesh))
        {
            mesh = build(radius, width);
            _wheels[(radius, width)] = mesh;
        }

        return mesh;
    }

    /// <summary>
    /// On a hit `build` is ignored, so its result must depend on the shape alone. If it throws,
    /// nothing is stored and the next call builds again.
    /// </summary>
    private static Mesh GetOrAdd(Dictionary<CarShape, Mesh> meshes, CarShape shape, Func<CarShape, Mesh> build)
    {
        if (!meshes.TryGetValue(shape, out var mesh))
        {
            mesh = build(shape);
            meshes[shape] = mesh;
        }

        return mesh;
    }
}
