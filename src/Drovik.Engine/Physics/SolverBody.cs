using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>A body's state while a step is solved. Index 0 of the solver's array is the immovable world:
/// zero mass and velocity, identity pose, so static sides need no special case.</summary>
internal struct SolverBody
{
    public Vector3 LinearVelocity;
    public Vector3 AngularVelocity;
    public float InverseMass;
    public Mat3 InverseInertia;

    /// <summary>Centre of mass and orientation, moved by integration and position correction.</summary>
    public Vector3 CenterOfMass;
    public Quaternion Rotation;

    public static SolverBody World => new() { Rotation = Quaternion.Identity };

    public readonly Vector3 PointVelocity(Vector3 offset) => LinearVelocity + Vector3.Cross(AngularVelocity, offset);

    public void ApplyImpulse(Vector3 offset, Vector3 impulse)
    {
        LinearVelocity += impulse * InverseMass;
        AngularVelocity += InverseInertia.Multiply(Vector3.Cross(offset, impulse));
    }

    /// <summary>Moves the pose as a positional impulse would (position correction).</summary>
    public void ApplyDisplacement(Vector3 offset, Vector3 impulse)
    {
        CenterOfMass += impulse * InverseMass;
        var turn = InverseInertia.Multiply(Vector3.Cross(offset, impulse));
        Rotation = Integrate(Rotation, turn, 1f);
    }

    /// <summary>q advanced by angular velocity ω for dt (first order, renormalised).</summary>
    public static Quaternion Integrate(Quaternion q, Vector3 omega, float dt)
    {
        if (omega.LengthSquared() < 1e-20f)
        {
            return q;
        }

        var spin = new Quaternion(omega.X, omega.Y, omega.Z, 0f) * q;
        var half = 0.5f * dt;
        return Quaternion.Normalize(new Quaternion(q.X + spin.X * half, q.Y + spin.Y * half, q.Z + spin.Z * half, q.W + spin.W * half));
    }

    /// <summary>Effective inverse mass of a pair along <paramref name="direction"/> at the given offsets.</summary>
    public static float InverseMassAlong(in SolverBody a, Vector3 offsetA, in SolverBody b, Vector3 offsetB, Vector3 direction)
    {
        var angularA = Vector3.Cross(a.InverseInertia.Multiply(Vector3.Cross(offsetA, direction)), offsetA);
        var angularB = Vector3.Cross(b.InverseInertia.Multiply(Vector3.Cross(offsetB, direction)), offsetB);
        return a.InverseMass + b.InverseMass + Vector3.Dot(angularA + angularB, direction);
    }
}
