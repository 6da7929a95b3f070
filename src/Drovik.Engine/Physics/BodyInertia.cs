/*
 * Supplies the inverse inertia that turns torque into angular acceleration when a body begins a
 * step. InverseLocal gives it as three numbers along the body's own axes, and InverseWorld carries
 * that result into world axes, so both need the same rotation. Collider shapes are read in world
 * space as they stand, so they must be refreshed first, as BodyStepper.Begin does.
 */
using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>A body's inertia: its <see cref="Rigidbody.InertiaTensor"/> when set, otherwise that of a solid box
/// around its solid colliders (in the body's axes), shifted to the centre of mass.</summary>
internal static class BodyInertia
{
    public static Vector3 InverseLocal(Rigidbody body, Vector3 centerOfMass, Quaternion rotation)
    {
        var mass = body.Mass;
        var inertia = body.InertiaTensor;
        // The negated test also catches NaN, which fails every comparison. One zero or negative
        // axis discards the whole tensor, not just that axis.
        if (!(inertia.X > 0f && inertia.Y > 0f && inertia.Z > 0f && float.IsFinite(inertia.X + inertia.Y + inertia.Z)))
        {
            inertia = FromColliders(body, mass, centerOfMass, rotation);
        }

        // Keeps each inverse finite, at most 10000 / mass, for a set tensor as well as a derived
        // one.
        var floor = 1e-4f * mass;
        return new Vector3(1f / MathF.Max(inertia.X, floor), 1f / MathF.Max(inertia.Y, floor), 1f / MathF.Max(inertia.Z, floor));
    }

    public static Mat3 InverseWorld(Vector3 inverseLocal, Quaternion rotation) =>
        Mat3.RotatedDiagonal(
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation),
            inverseLocal);

    /// <summary>
    /// One box encloses the solid colliders together, so gaps between them count as filled.
    /// </summary>
    private static Vector3 FromColliders(Rigidbody body, float mass, Vector3 centerOfMass, Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var colliders = body.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsTrigger)
            {
                continue;
            }

            ref readonly var shape = ref collider.Shape;
            var reach = Reach(shape, x, y, z);
            var d = shape.Center - centerOfMass;
            // Dot products with the body's axes undo its rotation, leaving the centre relative to
            // the centre of mass.
            var center = new Vector3(Vector3.Dot(d, x), Vector3.Dot(d, y), Vector3.Dot(d, z));
            min = Vector3.Min(min, center - reach);
            max = Vector3.Max(max, center + reach);
        }

        // Still inverted only if no collider widened the bounds.
        if (min.X > max.X)
        {
            // No solid shape: a ball of radius 0.5.
            var ball = 0.4f * mass * 0.25f;
            return new Vector3(ball);
        }

        var size = max - min;
        var offset = (min + max) * 0.5f;
        var s2 = size * size;
        var o2 = offset * offset;
        // Solid box formula plus the parallel axis shift. For mass 12, size (1, 2, 3) and offset
        // (0, 1, 0) this gives (25, 10, 17).
        return new Vector3(
            mass * ((s2.Y + s2.Z) / 12f + o2.Y + o2.Z),
            mass * ((s2.X + s2.Z) / 12f + o2.X + o2.Z),
            mass * ((s2.X + s2.Y) / 12f + o2.X + o2.Y));
    }

    /// <summary>Half extent of a shape along the body's axes.</summary>
    private static Vector3 Reach(in WorldShape shape, Vector3 x, Vector3 y, Vector3 z)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                var e = shape.HalfExtents;
                // Absolute values sum the box's three half edges as projected on each body axis,
                // whichever way they point.
                return new Vector3(
                    e.X * MathF.Abs(Vector3.Dot(shape.AxisX, x)) + e.Y * MathF.Abs(Vector3.Dot(shape.AxisY, x)) + e.Z * MathF.Abs(Vector3.Dot(shape.AxisZ, x)),
                    e.X * MathF.Abs(Vector3.Dot(shape.AxisX, y)) + e.Y * MathF.Abs(Vector3.Dot(shape.AxisY, y)) + e.Z * MathF.Abs(Vector3.Dot(shape.AxisZ, y)),
                    e.X * MathF.Abs(Vector3.Dot(shape.AxisX, z)) + e.Y * MathF.Abs(Vector3.Dot(shape.AxisY, z)) + e.Z * MathF.Abs(Vector3.Dot(shape.AxisZ, z)));
            case ShapeKind.Sphere:
                return new Vector3(shape.Radius);
            default:
                // A segment along AxisY, rounded by the radius: upright with h 0.5 and radius 0.3
                // it reaches (0.3, 0.8, 0.3).
                var h = shape.HalfSegment;
                return new Vector3(
                    h * MathF.Abs(Vector3.Dot(shape.AxisY, x)),
                    h * MathF.Abs(Vector3.Dot(shape.AxisY, y)),
                    h * MathF.Abs(Vector3.Dot(shape.AxisY, z))) + new Vector3(shape.Radius);
        }
    }
}
