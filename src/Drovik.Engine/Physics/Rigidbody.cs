using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Physics;

/// <summary>
/// A simulated body. Each step: forces integrate, gravity applies, then velocity is multiplied by
/// max(0, 1 − drag × step) (the same for angular drag), then contacts resolve. Kinematic bodies move only by
/// <see cref="MovePosition"/>/<see cref="MoveRotation"/> or the transform and push others; switching a body to
/// kinematic stops it. The simulation reads the transform at the start of each step (so teleports by game code
/// are kept, with the body's velocity) and writes it back at the end.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;

    /// <summary>Kilograms; values at or below 0.0001 or not finite are ignored.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) && value > 1e-4f ? value : _mass;
    }

    /// <summary>Velocity of the centre of mass, m/s, world space.</summary>
    public Vector3 Velocity
    {
        get => LinearVelocity;
        set
        {
            if (IsFinite(value))
            {
                LinearVelocity = value;
            }
        }
    }

    /// <summary>Radians per second, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => Spin;
        set
        {
            if (IsFinite(value))
            {
                Spin = value;
            }
        }
    }

    /// <summary>Linear damping per second: each step keeps max(0, 1 − drag × step) of the velocity.</summary>
    public float Drag { get; set; }

    /// <summary>Angular damping per second, applied like <see cref="Drag"/>.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The world's <see cref="PhysicsWorld.Gravity"/> accelerates the body each step.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>
    /// Moved by game code, not by forces or contacts; it still pushes dynamic bodies. Setting it stops the body.
    /// </summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (value && !_isKinematic)
            {
                LinearVelocity = Vector3.Zero;
                Spin = Vector3.Zero;
            }

            _isKinematic = value;
        }
    }

    /// <summary>Local-space centre of mass.</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>Diagonal of the local inertia tensor; zero means "from the colliders".</summary>
    public Vector3 InertiaTensor { get; set; }

    /// <summary>Fast bodies look ahead along their motion so they cannot pass through thin walls.</summary>
    public bool ContinuousCollision { get; set; } = true;

    /// <summary>The transform's world position; setting it teleports the body and keeps its velocity.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The transform's world rotation; setting it turns the body at once and keeps its spin.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary><see cref="CenterOfMass"/> in world space.</summary>
    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    internal Vector3 LinearVelocity;
    internal Vector3 Spin;
    internal Vector3 AccumulatedForce;
    internal Vector3 AccumulatedTorque;
    internal Vector3 AccumulatedAngularAcceleration;
    internal Vector3? PendingPosition;
    internal Quaternion? PendingRotation;

    // ---- Simulation bookkeeping (owned by PhysicsWorld) ----
    internal bool Registered;
    internal int ListIndex = -1;
    internal int SolverIndex;
    internal Vector3 StepLocalCenterOfMass;
    internal Vector3 KinematicTargetCenter;
    internal Quaternion KinematicTargetRotation;
    internal bool ReportedInvalid;
    internal readonly List<Collider> Colliders = new();

    /// <summary>
    /// Pushes the centre of mass (units by <paramref name="mode"/>); ignored on kinematic bodies and for non-finite
    /// values.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(force))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                AccumulatedForce += force;
                break;
            case ForceMode.Acceleration:
                AccumulatedForce += force * Mass;
                break;
            case ForceMode.Impulse:
                LinearVelocity += force / Mass;
                break;
            case ForceMode.VelocityChange:
                LinearVelocity += force;
                break;
        }
    }

    /// <summary>A force (or impulse) at a world point: it pushes the centre of mass and turns the body about it.
    /// Acceleration and VelocityChange are scaled by the mass first.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(force) || !IsFinite(worldPoint))
        {
            return;
        }

        var instant = mode is ForceMode.Impulse or ForceMode.VelocityChange;
        if (mode is ForceMode.Acceleration or ForceMode.VelocityChange)
        {
            force *= Mass;
        }

        var kind = instant ? ForceMode.Impulse : ForceMode.Force;
        AddForce(force, kind);
        AddTorque(Vector3.Cross(worldPoint - WorldCenterOfMass, force), kind);
    }

    /// <summary>Torque in N·m (Force), rad/s² (Acceleration), N·m·s (Impulse) or rad/s (VelocityChange);
    /// Acceleration and VelocityChange ignore the inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(torque))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                AccumulatedTorque += torque;
                break;
            case ForceMode.Acceleration:
                AccumulatedAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                World.Physics.ApplyAngularImpulse(this, torque);
                break;
            case ForceMode.VelocityChange:
                Spin += torque;
                break;
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> in the next step; a kinematic body sweeps there and
    /// pushes what is in the way, a dynamic one is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (IsFinite(position))
        {
            PendingPosition = position;
        }
    }

    /// <summary>
    /// Turns the body to <paramref name="rotation"/> in the next step, like <see cref="MovePosition"/>; a zero or non-
    /// finite rotation is ignored.
    /// </summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (float.IsFinite(rotation.X) && float.IsFinite(rotation.Y) && float.IsFinite(rotation.Z) && float.IsFinite(rotation.W)
            && rotation.LengthSquared() > 1e-12f)
        {
            PendingRotation = Quaternion.Normalize(rotation);
        }
    }

    /// <summary>Velocity of a world point on this body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Adds the body to the physics world; enabled colliders below it move with it from the next step.</summary>
    protected internal override void OnEnabled() => World.Physics.AddBody(this);

    /// <summary>
    /// Removes the body from the physics world; its colliders join the nearest enabled body above, or stand still.
    /// </summary>
    protected internal override void OnDisabled() => World.Physics.RemoveBody(this);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
