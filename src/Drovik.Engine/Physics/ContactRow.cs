using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>One direction of a contact point (normal or a friction tangent) with its angular terms worked out once
/// per step, so each solver iteration is a few dot products.</summary>
internal struct ContactRow
{
    /// <summary>r × d for each side.</summary>
    public Vector3 AngularA;
    public Vector3 AngularB;

    /// <summary>I⁻¹ (r × d): how each side's spin answers a unit impulse.</summary>
    public Vector3 ResponseA;
    public Vector3 ResponseB;
    public float Mass;
    public float Impulse;

    public void Prepare(in SolverBody a, Vector3 offsetA, in SolverBody b, Vector3 offsetB, Vector3 direction)
    {
        AngularA = Vector3.Cross(offsetA, direction);
        AngularB = Vector3.Cross(offsetB, direction);
        ResponseA = a.InverseInertia.Multiply(AngularA);
        ResponseB = b.InverseInertia.Multiply(AngularB);
        var k = a.InverseMass + b.InverseMass + Vector3.Dot(AngularA, ResponseA) + Vector3.Dot(AngularB, ResponseB);
        Mass = k > 1e-12f ? 1f / k : 0f;
    }

    /// <summary>Relative velocity of B against A along the direction.</summary>
    public readonly float Velocity(in SolverBody a, in SolverBody b, Vector3 direction) =>
        Vector3.Dot(direction, b.LinearVelocity - a.LinearVelocity) + Vector3.Dot(b.AngularVelocity, AngularB)
        - Vector3.Dot(a.AngularVelocity, AngularA);

    public readonly void Apply(ref SolverBody a, ref SolverBody b, Vector3 direction, float impulse)
    {
        a.LinearVelocity -= direction * (impulse * a.InverseMass);
        a.AngularVelocity -= ResponseA * impulse;
        b.LinearVelocity += direction * (impulse * b.InverseMass);
        b.AngularVelocity += ResponseB * impulse;
    }
}
