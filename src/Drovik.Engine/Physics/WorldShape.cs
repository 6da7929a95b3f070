/*
 * Gives box, sphere and capsule one common form, with axes and world bounds worked out once by the
 * factory methods. Bounds is stored, not derived on reading, so build a new shape instead of
 * changing the centre, axes or sizes of an existing one. Sizes that a kind does not use stay zero.
 */
using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>
/// A collider's shape placed in the world: an oriented box (centre, axes, half extents), a sphere, or a capsule
/// whose inner segment runs along <see cref="AxisY"/> for <see cref="HalfSegment"/> either side of the centre.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    /// <summary>
    /// Runs from the centre to the end of the inner segment, without the round cap: a capsule's
    /// full length is 2 * (HalfSegment + Radius).
    /// </summary>
    public float HalfSegment;
    public Aabb Bounds;

    /// <summary>Radius of a sphere around <see cref="Center"/> that holds the whole shape.</summary>
    public readonly float BoundingRadius => Kind switch
    {
        ShapeKind.Box => HalfExtents.Length(),
        ShapeKind.Sphere => Radius,
        _ => Radius + HalfSegment,
    };

    public readonly Vector3 SegmentStart => Center - AxisY * HalfSegment;

    public readonly Vector3 SegmentEnd => Center + AxisY * HalfSegment;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            HalfExtents = Vector3.Abs(halfExtents),
        };
        shape.SetAxes(rotation);
        var e = shape.HalfExtents;
        // Sums how far each axis reaches along the world axes. Half extents (2, 1, 1) turned 90
        // degrees about Y give a reach of (1, 1, 2). The axes must be set before this, as they
        // start at zero.
        var reach = Vector3.Abs(shape.AxisX) * e.X + Vector3.Abs(shape.AxisY) * e.Y + Vector3.Abs(shape.AxisZ) * e.Z;
        shape.Bounds = Aabb.FromCenter(center, reach);
        return shape;
    }

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        radius = MathF.Abs(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Sphere,
            Center = center,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            Radius = radius,
            Bounds = Aabb.FromCenter(center, new Vector3(radius)),
        };
    }

    /// <summary>
    /// A negative half segment becomes zero, which leaves a capsule with the extent of a sphere.
    /// </summary>
    public static WorldShape Capsule(Vector3 center, Quaternion rotation, float radius, float halfSegment)
    {
        var shape = new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = center,
            Radius = MathF.Abs(radius),
            HalfSegment = MathF.Max(0f, halfSegment),
        };
        shape.SetAxes(rotation);
        // The segment's reach plus the radius on all sides: radius 0.5 and half segment 1 give
        // (0.5, 1.5, 0.5) when upright.
        var reach = Vector3.Abs(shape.AxisY) * shape.HalfSegment + new Vector3(shape.Radius);
        shape.Bounds = Aabb.FromCenter(center, reach);
        return shape;
    }

    /// <summary>
    /// Expects a unit quaternion; otherwise the axes are not of unit length, and ToLocal and
    /// ToWorld no longer undo each other.
    /// </summary>
    private void SetAxes(Quaternion rotation)
    {
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    /// <summary>A point in box-local coordinates (along the axes, from the centre).</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>
    /// Index 2 and any value outside 0 to 2 give AxisZ.
    /// </summary>
    public readonly Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };
}
