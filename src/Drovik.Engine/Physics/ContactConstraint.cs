using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>One manifold being solved: two sides (solver body indices, 0 for the world) and their points.</summary>
internal struct ContactConstraint
{
    public Collider ColliderA;
    public Collider ColliderB;
    public int BodyA;
    public int BodyB;

    /// <summary>From A to B.</summary>
    public Vector3 Normal;
    public Vector3 Tangent1;
    public Vector3 Tangent2;
    public float Friction;
    public int CacheSlot;
    public int FirstPoint;
    public int PointCount;

    /// <summary>Velocity of B's body relative to A's before the contact was solved.</summary>
    public Vector3 RelativeVelocity;
    public float MinSeparation;

    /// <summary>Mean of the points, at the start of the step.</summary>
    public Vector3 Point;
    public float TotalNormalImpulse;

    /// <summary>Impulse needed to stop the closing motion, from the velocities before the solve.</summary>
    public float ImpactImpulse;
}

internal struct ContactConstraintPoint
{
    /// <summary>Contact point relative to each centre of mass at the start of the step.</summary>
    public Vector3 OffsetA;
    public Vector3 OffsetB;

    /// <summary>Surface points in each body's rotated frame (world points for the world side), for position correction.</summary>
    public Vector3 AnchorA;
    public Vector3 AnchorB;
    public float Separation;
    public ContactRow Normal;
    public ContactRow Tangent1;
    public ContactRow Tangent2;
    public float TargetVelocity;
}
