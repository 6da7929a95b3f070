using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Physics;

/// <summary>
/// A simulated body. Each step: forces integrate, gravity applies, then velocity is multiplied by
/// max(0, 1 − drag × step) (the same for angular drag), then contacts resolve. Kinematic bodies move only by
/// <see cref="MovePosition"/>/<see cref="MoveRotation"/> or the transform and push others.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;

    public float Mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) && value > 1e-4f ? value : _mass;
    }

    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second, world space.</summary>
    public Vector3 AngularVelocity { get; set; }

    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>Local-space centre of mass.</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>Diagonal of the local inertia tensor; zero means "from the colliders".</summary>
    public Vector3 InertiaTensor { get; set; }

    /// <summary>Sub-steps fast bodies so they cannot pass through thin walls.</summary>
    public bool ContinuousCollision { get; set; } = true;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    internal Vector3 AccumulatedForce;
    internal Vector3 AccumulatedTorque;
    internal Vector3? PendingPosition;
    internal Quaternion? PendingRotation;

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
                Velocity += force / Mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
    }

    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        var torque = Vector3.Cross(worldPoint - WorldCenterOfMass, force);
        AddTorque(torque, mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(torque))
        {
            return;
        }

        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            AccumulatedTorque += torque;
        }
        else
        {
            World.Physics.ApplyAngularImpulse(this, torque);
        }
    }

    public void MovePosition(Vector3 position) => PendingPosition = position;

    public void MoveRotation(Quaternion rotation) => PendingRotation = rotation;

    /// <summary>Velocity of a world point on this body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    protected internal override void OnEnabled() => World.Physics.AddBody(this);

    protected internal override void OnDisabled() => World.Physics.RemoveBody(this);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
