using System.Numerics;
using Drovik.Engine.Diagnostics;

namespace Drovik.Engine.Physics;

/// <summary>
/// A body's part of a step: its start state from the transform (pending moves, forces, gravity and drag applied),
/// its pose at the end, and the write-back to the transform.
/// </summary>
internal static class BodyStepper
{
    /// <summary>Reads the body's transform and works out its velocities for this step; also sweeps its colliders'
    /// bounds over the motion, <paramref name="margin"/> wider.</summary>
    public static SolverBody Begin(Rigidbody body, Vector3 gravity, float dt, float margin)
    {
        var transform = body.Transform;
        var kinematic = body.IsKinematic;
        if (!kinematic)
        {
            // A dynamic body told to move is placed there, keeping its velocity.
            if (body.PendingPosition is { } placed)
            {
                transform.Position = placed;
            }

            if (body.PendingRotation is { } turned)
            {
                transform.Rotation = turned;
            }

            body.PendingPosition = null;
            body.PendingRotation = null;
        }

        var position = transform.Position;
        var rotation = transform.Rotation;
        body.StepLocalCenterOfMass = body.CenterOfMass * transform.LossyScale;
        var centerOfMass = position + Vector3.Transform(body.StepLocalCenterOfMass, rotation);
        var colliders = body.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].RefreshShape();
        }

        var state = new SolverBody { CenterOfMass = centerOfMass, Rotation = rotation };
        if (kinematic)
        {
            var targetRotation = body.PendingRotation ?? rotation;
            var targetPosition = body.PendingPosition ?? position;
            body.PendingPosition = null;
            body.PendingRotation = null;
            body.KinematicTargetRotation = targetRotation;
            body.KinematicTargetCenter = targetPosition + Vector3.Transform(body.StepLocalCenterOfMass, targetRotation);
            state.LinearVelocity = (body.KinematicTargetCenter - centerOfMass) / dt;
            state.AngularVelocity = AngularVelocityBetween(rotation, targetRotation, dt);
        }
        else
        {
            var inverseLocal = BodyInertia.InverseLocal(body, centerOfMass, rotation);
            state.InverseMass = 1f / body.Mass;
            state.InverseInertia = BodyInertia.InverseWorld(inverseLocal, rotation);

            var acceleration = body.AccumulatedForce * state.InverseMass + (body.UseGravity ? gravity : Vector3.Zero);
            var angularAcceleration = state.InverseInertia.Multiply(body.AccumulatedTorque) + body.AccumulatedAngularAcceleration;
            state.LinearVelocity = (body.LinearVelocity + acceleration * dt) * DragFactor(body.Drag, dt);
            state.AngularVelocity = (body.Spin + angularAcceleration * dt) * DragFactor(body.AngularDrag, dt);
        }

        body.AccumulatedForce = Vector3.Zero;
        body.AccumulatedTorque = Vector3.Zero;
        body.AccumulatedAngularAcceleration = Vector3.Zero;

        var travel = state.LinearVelocity * dt;
        var turn = state.AngularVelocity.Length() * dt;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            ref readonly var shape = ref collider.Shape;
            var swing = turn * ((shape.Center - centerOfMass).Length() + shape.BoundingRadius);
            collider.MotionReach = travel.Length() + swing;
            collider.SweptBounds = shape.Bounds.Swept(travel).Expanded(swing + margin);
        }

        return state;
    }

    /// <summary>Moves the pose by the solved velocities (a kinematic body goes exactly where it was sent).</summary>
    public static void Integrate(Rigidbody body, ref SolverBody state, float dt)
    {
        if (body.IsKinematic)
        {
            state.CenterOfMass = body.KinematicTargetCenter;
            state.Rotation = body.KinematicTargetRotation;
        }
        else
        {
            state.CenterOfMass += state.LinearVelocity * dt;
            state.Rotation = SolverBody.Integrate(state.Rotation, state.AngularVelocity, dt);
        }
    }

    /// <summary>Writes the pose and velocities back and refreshes the colliders' shapes for triggers and queries.</summary>
    public static void End(Rigidbody body, in SolverBody state, EngineLog log)
    {
        if (IsFinite(state.CenterOfMass) && IsFinite(state.LinearVelocity) && IsFinite(state.AngularVelocity)
            && float.IsFinite(state.Rotation.W))
        {
            var position = state.CenterOfMass - Vector3.Transform(body.StepLocalCenterOfMass, state.Rotation);
            body.Transform.SetPositionAndRotation(position, state.Rotation);
            body.LinearVelocity = state.LinearVelocity;
            body.Spin = state.AngularVelocity;
            body.ReportedInvalid = false;
        }
        else
        {
            // A blown-up solve (or a transform set to NaN) leaves the body where it was, at rest, instead of
            // spreading NaN; said once until it is valid again.
            body.LinearVelocity = Vector3.Zero;
            body.Spin = Vector3.Zero;
            if (!body.ReportedInvalid)
            {
                body.ReportedInvalid = true;
                log.Warning($"Physics: {body.GameObject.Name} left the valid range and was stopped.");
            }
        }

        var colliders = body.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].RefreshShape();
        }
    }

    /// <summary>Each step velocity is multiplied by max(0, 1 − drag × step).</summary>
    private static float DragFactor(float drag, float dt) => float.IsNaN(drag) ? 1f : MathF.Max(0f, 1f - MathF.Max(0f, drag) * dt);

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }

        var sinHalf = new Vector3(delta.X, delta.Y, delta.Z);
        var length = sinHalf.Length();
        if (length < 1e-7f)
        {
            return Vector3.Zero;
        }

        var angle = 2f * MathF.Atan2(length, delta.W);
        return sinHalf / length * (angle / dt);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
