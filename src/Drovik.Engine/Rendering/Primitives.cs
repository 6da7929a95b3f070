using System.Numerics;

namespace Drovik.Engine.Rendering;

/// <summary>Shared unit primitives (white; tint with the material). Made once per process, read-only after.</summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> LazyCube = new(() => new MeshBuilder().Box(Vector3.Zero, Vector3.One, Vector4.One).Build("Cube"));
    private static readonly Lazy<Mesh> LazySphere = new(() => new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 6, Vector4.One).Build("Sphere"));
    private static readonly Lazy<Mesh> LazyCylinder = new(() => new MeshBuilder().Cylinder(Vector3.Zero, 0.5f, 1f, 12, Vector4.One).Build("Cylinder"));
    private static readonly Lazy<Mesh> LazyWedge = new(() => new MeshBuilder().Wedge(Vector3.Zero, Vector3.One, Vector4.One).Build("Wedge"));
    private static readonly Lazy<Mesh> LazyPlane = new(() => new MeshBuilder().Plane(Vector3.Zero, Vector2.One, Vector4.One).Build("Plane"));
    private static readonly Lazy<Mesh> LazyCone = new(() => new MeshBuilder().Cylinder(Vector3.Zero, 0.5f, 1f, 10, Vector4.One, topRadius: 0f).Build("Cone"));

    /// <summary>1 m cube centred on the origin.</summary>
    public static Mesh Cube => LazyCube.Value;

    /// <summary>Sphere of diameter 1 m.</summary>
    public static Mesh Sphere => LazySphere.Value;

    /// <summary>Cylinder of diameter 1 m and height 1 m along Y.</summary>
    public static Mesh Cylinder => LazyCylinder.Value;

    /// <summary>1 m ramp rising towards +Z.</summary>
    public static Mesh Wedge => LazyWedge.Value;

    /// <summary>1 m square facing up.</summary>
    public static Mesh Plane => LazyPlane.Value;

    /// <summary>Cone of base diameter 1 m and height 1 m along Y, point up.</summary>
    public static Mesh Cone => LazyCone.Value;
}
