using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Physics;

/// <summary>
/// The simulation: bodies, static colliders, contacts, triggers and queries.
/// <para>One step (<see cref="Step"/>, run by the frame loop every 0.02 s of scaled time, after the physics-step
/// callbacks): colliders of destroyed objects leave; each body reads its transform (teleports by game code are
/// kept), applies pending moves, forces, gravity and drag; candidate pairs come from the static grid and a grid of
/// the bodies' swept bounds; contacts are solved (impulses with friction and restitution, then position correction);
/// transforms are written back; then trigger enter/stay/exit and collision-enter callbacks run.</para>
/// <para>Callbacks reach the components of both colliders' objects and of their bodies' objects. A collider that is
/// disabled or destroyed ends its trigger pairs with exit callbacks (in the next step when that happens outside
/// one).</para>
/// </summary>
public sealed class PhysicsWorld
{
    public const int VelocityIterations = 8;
    public const int PositionIterations = 3;

    /// <summary>Contacts are prepared this far ahead of touching, which steadies resting contacts.</summary>
    private const float SpeculativeMargin = 0.02f;

    private readonly World _world;
    private readonly bool[,] _ignore = new bool[32, 32];
    private readonly QueryStamps _stamps = new();
    private readonly StaticGrid _staticGrid;
    private readonly DynamicGrid _dynamicGrid;
    private readonly PhysicsQueries _queries;
    private readonly List<Collider> _statics = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly ContactSolver _solver = new();
    private readonly TriggerTracker _triggers = new();
    private readonly ContactStartTracker _contactStarts = new();
    private readonly List<PhysicsEvent> _events = new();
    private readonly List<CandidatePair> _contactPairs = new();
    private readonly List<CandidatePair> _triggerPairs = new();
    private readonly List<Collider> _scratch = new();
    private readonly List<Collider> _reattach = new();
    private Vector3 _gravity = new(0f, -9.81f, 0f);
    private const int StaticSweepSteps = 8;
    private const int MinStaticSweep = 256;

    private int _nextColliderId;
    private int _staticSweep;
    private int _stepIndex;

    internal PhysicsWorld(World world)
    {
        _world = world;
        _staticGrid = new StaticGrid(_stamps);
        _dynamicGrid = new DynamicGrid(_stamps);
        _queries = new PhysicsQueries(_staticGrid, _bodies, _stamps);
    }

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z))
            {
                _gravity = value;
            }
        }
    }

    /// <summary>Bodies taking part in the simulation.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Colliders without a body (triggers included).</summary>
    public int StaticColliderCount => _statics.Count;

    /// <summary>Trigger pairs overlapping after the last step.</summary>
    public int TriggerPairCount => _triggers.Count;

    // ---- Layers ---------------------------------------------------------------------------------------------

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch (contacts and
    /// triggers). Every pair collides until told otherwise.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        _ignore[a, b] = !collide;
        _ignore[b, a] = !collide;
    }

    public bool LayersCollide(int a, int b) => (uint)a < 32 && (uint)b < 32 && !_ignore[a, b];

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= 32)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0..31.");
        }
    }

    // ---- Queries ----------------------------------------------------------------------------------------------

    /// <summary>The nearest solid collider on the mask along the ray. Triggers are ignored, and so is any collider
    /// the ray starts inside.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultMask) =>
        _queries.Raycast(origin, direction, maxDistance, layerMask, out hit);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultMask) =>
        _queries.Raycast(origin, direction, maxDistance, layerMask, out _);

    /// <summary>Adds every hit along the ray to <paramref name="results"/>, nearest first; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultMask) =>
        _queries.RaycastAll(origin, direction, maxDistance, layerMask, results);

    /// <summary>Adds every non-trigger collider touching the sphere to <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.DefaultMask) =>
        _queries.OverlapSphere(center, radius, layerMask, results, stopAtFirst: false);

    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.DefaultMask)
    {
        _scratch.Clear();
        var found = _queries.OverlapSphere(center, radius, layerMask, _scratch, stopAtFirst: true) > 0;
        _scratch.Clear();
        return found;
    }

    /// <summary>Sweeps a sphere along the ray; the first solid collider it would touch. Colliders the sphere already
    /// touches at the start are ignored.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultMask) =>
        _queries.SphereCast(origin, radius, direction, maxDistance, layerMask, out hit);

    // ---- Registration -----------------------------------------------------------------------------------------

    internal void AddCollider(Collider collider)
    {
        if (collider.Registered)
        {
            return;
        }

        if (collider.Id == 0)
        {
            collider.Id = ++_nextColliderId;
        }

        collider.Registered = true;
        Attach(collider, FindBody(collider));
    }

    internal void RemoveCollider(Collider collider)
    {
        if (!collider.Registered)
        {
            return;
        }

        Detach(collider);
        collider.Registered = false;
        collider.AttachedBody = null;
        _triggers.Remove(collider, _events);
    }

    internal void AddBody(Rigidbody body)
    {
        if (body.Registered)
        {
            return;
        }

        body.Registered = true;
        body.ListIndex = _bodies.Count;
        _bodies.Add(body);

        // Colliders below it now move with it (the nearest enabled body up the tree wins).
        _reattach.Clear();
        body.GameObject.CollectInChildren(_reattach, includeInactive: false);
        Reattach(_reattach);
    }

    internal void RemoveBody(Rigidbody body)
    {
        if (!body.Registered)
        {
            return;
        }

        body.Registered = false;
        var last = _bodies.Count - 1;
        var moved = _bodies[last];
        _bodies[body.ListIndex] = moved;
        moved.ListIndex = body.ListIndex;
        _bodies.RemoveAt(last);
        body.ListIndex = -1;

        _reattach.Clear();
        _reattach.AddRange(body.Colliders);
        Reattach(_reattach);
    }

    private void Reattach(List<Collider> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.Registered)
            {
                continue;
            }

            var body = FindBody(collider);
            if (body != collider.AttachedBody)
            {
                Detach(collider);
                Attach(collider, body);
            }
        }

        colliders.Clear();
    }

    private static Rigidbody? FindBody(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { Registered: true } body)
                {
                    return body;
                }
            }
        }

        return null;
    }

    private void Attach(Collider collider, Rigidbody? body)
    {
        collider.AttachedBody = body;
        collider.InvalidateShape();
        collider.RefreshShape();
        if (body == null)
        {
            collider.ListIndex = _statics.Count;
            _statics.Add(collider);
            _staticGrid.Insert(collider);
            collider.GridRevision = collider.ShapeRevision;
        }
        else
        {
            collider.ListIndex = body.Colliders.Count;
            body.Colliders.Add(collider);
        }
    }

    private void Detach(Collider collider)
    {
        var list = collider.AttachedBody?.Colliders ?? _statics;
        if (collider.AttachedBody == null)
        {
            _staticGrid.Remove(collider);
        }

        var index = collider.ListIndex;
        if (index < 0 || index >= list.Count || list[index] != collider)
        {
            return;
        }

        var last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        moved.ListIndex = index;
        list.RemoveAt(last);
        collider.ListIndex = -1;
    }

    internal void ApplyAngularImpulse(Rigidbody body, Vector3 impulse)
    {
        var transform = body.Transform;
        var rotation = transform.Rotation;
        var colliders = body.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].RefreshShape();
        }

        var centerOfMass = transform.Position + Vector3.Transform(body.CenterOfMass * transform.LossyScale, rotation);
        var inverseLocal = BodyInertia.InverseLocal(body, centerOfMass, rotation);
        body.Spin += BodyInertia.InverseWorld(inverseLocal, rotation).Multiply(impulse);
    }

    // ---- Step -------------------------------------------------------------------------------------------------

    internal void Step(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt))
        {
            return;
        }

        _stepIndex++;
        RefreshStatics();
        PrepareBodies(dt);
        FindPairs();
        BuildContacts(dt);
        _solver.SolveVelocities(VelocityIterations);
        IntegratePositions(dt);
        _solver.SolvePositions(PositionIterations);
        WriteBack();
        DetectTriggers();
        RaiseCollisionEvents();
        DispatchEvents();
    }

    /// <summary>
    /// Re-files static colliders whose shape moved. Statics rarely move, so each step looks at a slice of them and
    /// every one is seen within <see cref="StaticSweepSteps"/> steps; a static met by a body or a query is refreshed
    /// on the spot.
    /// </summary>
    private void RefreshStatics()
    {
        var count = _statics.Count;
        if (count == 0)
        {
            return;
        }

        var slice = Math.Min(count, Math.Max(MinStaticSweep, (count + StaticSweepSteps - 1) / StaticSweepSteps));
        for (var n = 0; n < slice; n++)
        {
            if (_staticSweep >= _statics.Count)
            {
                _staticSweep = 0;
            }

            RefreshStatic(_statics[_staticSweep++]);
        }
    }

    internal void RefreshStatic(Collider collider)
    {
        collider.RefreshShape();
        if (collider.ShapeRevision != collider.GridRevision && collider.AttachedBody == null && collider.Registered)
        {
            _staticGrid.Update(collider);
            collider.GridRevision = collider.ShapeRevision;
        }
    }

    private void PrepareBodies(float dt)
    {
        for (var i = _bodies.Count - 1; i >= 0; i--)
        {
            if (i >= _bodies.Count)
            {
                continue;
            }

            var body = _bodies[i];
            var colliders = body.Colliders;
            for (var c = colliders.Count - 1; c >= 0; c--)
            {
                if (c < colliders.Count && !colliders[c].GameObject.IsAlive)
                {
                    RemoveCollider(colliders[c]);
                }
            }

            if (!body.GameObject.IsAlive)
            {
                RemoveBody(body);
            }
        }

        _solver.Begin(_bodies.Count, _stepIndex);
        for (var i = 0; i < _bodies.Count; i++)
        {
            PrepareBody(_bodies[i], dt);
        }
    }

    private void PrepareBody(Rigidbody body, float dt)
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

        var solverBody = new SolverBody { CenterOfMass = centerOfMass, Rotation = rotation };
        if (kinematic)
        {
            var targetRotation = body.PendingRotation ?? rotation;
            var targetPosition = body.PendingPosition ?? position;
            body.PendingPosition = null;
            body.PendingRotation = null;
            body.KinematicTargetRotation = targetRotation;
            body.KinematicTargetCenter = targetPosition + Vector3.Transform(body.StepLocalCenterOfMass, targetRotation);
            solverBody.LinearVelocity = (body.KinematicTargetCenter - centerOfMass) / dt;
            solverBody.AngularVelocity = AngularVelocityBetween(rotation, targetRotation, dt);
        }
        else
        {
            var inverseLocal = BodyInertia.InverseLocal(body, centerOfMass, rotation);
            solverBody.InverseMass = 1f / body.Mass;
            solverBody.InverseInertia = BodyInertia.InverseWorld(inverseLocal, rotation);

            var acceleration = body.AccumulatedForce * solverBody.InverseMass + (body.UseGravity ? _gravity : Vector3.Zero);
            var angularAcceleration = solverBody.InverseInertia.Multiply(body.AccumulatedTorque) + body.AccumulatedAngularAcceleration;
            var velocity = (body.LinearVelocity + acceleration * dt) * DragFactor(body.Drag, dt);
            var spin = (body.Spin + angularAcceleration * dt) * DragFactor(body.AngularDrag, dt);
            solverBody.LinearVelocity = velocity;
            solverBody.AngularVelocity = spin;
        }

        body.AccumulatedForce = Vector3.Zero;
        body.AccumulatedTorque = Vector3.Zero;
        body.AccumulatedAngularAcceleration = Vector3.Zero;
        body.SolverIndex = _solver.AddBody(solverBody);

        // Swept bounds cover where each shape may be at the end of the step.
        var travel = solverBody.LinearVelocity * dt;
        var turn = solverBody.AngularVelocity.Length() * dt;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            ref readonly var shape = ref collider.Shape;
            var swing = turn * ((shape.Center - centerOfMass).Length() + shape.BoundingRadius);
            collider.MotionReach = travel.Length() + swing;
            collider.SweptBounds = shape.Bounds.Swept(travel).Expanded(swing + SpeculativeMargin);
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

    private void FindPairs()
    {
        _contactPairs.Clear();
        _triggerPairs.Clear();
        _dynamicGrid.Clear();
        for (var b = 0; b < _bodies.Count; b++)
        {
            var colliders = _bodies[b].Colliders;
            for (var i = 0; i < colliders.Count; i++)
            {
                _dynamicGrid.Insert(colliders[i]);
            }
        }

        for (var b = 0; b < _bodies.Count; b++)
        {
            var body = _bodies[b];
            var colliders = body.Colliders;
            for (var i = 0; i < colliders.Count; i++)
            {
                var collider = colliders[i];
                _scratch.Clear();
                _staticGrid.Query(collider.SweptBounds, _scratch);
                for (var s = 0; s < _scratch.Count; s++)
                {
                    var other = _scratch[s];
                    if (other.IsLive)
                    {
                        RefreshStatic(other);
                        Classify(collider, other);
                    }
                }

                _scratch.Clear();
                _dynamicGrid.QueryPartners(collider, _scratch);
                for (var s = 0; s < _scratch.Count; s++)
                {
                    if (_scratch[s].AttachedBody != body && _scratch[s].IsLive)
                    {
                        Classify(collider, _scratch[s]);
                    }
                }
            }
        }

        _scratch.Clear();
    }

    private void Classify(Collider a, Collider b)
    {
        if (!LayersCollide(a.Layer, b.Layer))
        {
            return;
        }

        if (a.IsTrigger || b.IsTrigger)
        {
            _triggerPairs.Add(new CandidatePair(a, b));
        }
        else if (a.AttachedBody is { IsKinematic: false } || b.AttachedBody is { IsKinematic: false })
        {
            _contactPairs.Add(new CandidatePair(a, b));
        }
    }

    private void BuildContacts(float dt)
    {
        var manifold = default(ContactManifold);
        for (var i = 0; i < _contactPairs.Count; i++)
        {
            var (a, b) = _contactPairs[i];
            var bodyA = a.AttachedBody;
            var bodyB = b.AttachedBody;
            var lookAhead = SpeculativeMargin;
            if (bodyA is { ContinuousCollision: true } || bodyB is { ContinuousCollision: true })
            {
                lookAhead += a.MotionReach + (bodyB != null ? b.MotionReach : 0f);
            }

            if (NarrowPhase.Collide(a.Shape, b.Shape, lookAhead, ref manifold))
            {
                _solver.AddManifold(a, bodyA?.SolverIndex ?? 0, b, bodyB?.SolverIndex ?? 0, manifold, dt);
            }
        }
    }

    private void IntegratePositions(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            ref var state = ref _solver.Body(body.SolverIndex);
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
    }

    private void WriteBack()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            ref readonly var state = ref _solver.Body(body.SolverIndex);
            var transform = body.Transform;
            if (IsFinite(state.CenterOfMass) && IsFinite(state.LinearVelocity) && IsFinite(state.AngularVelocity)
                && float.IsFinite(state.Rotation.W))
            {
                var position = state.CenterOfMass - Vector3.Transform(body.StepLocalCenterOfMass, state.Rotation);
                transform.SetPositionAndRotation(position, state.Rotation);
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
                    _world.Log.Warning($"Physics: {body.GameObject.Name} left the valid range and was stopped.");
                }
            }

            var colliders = body.Colliders;
            for (var c = 0; c < colliders.Count; c++)
            {
                colliders[c].RefreshShape();
            }
        }
    }

    private void DetectTriggers()
    {
        for (var i = 0; i < _triggerPairs.Count; i++)
        {
            var (a, b) = _triggerPairs[i];
            if (a.IsLive && b.IsLive && NarrowPhase.Overlap(a.Shape, b.Shape))
            {
                _triggers.Overlapping(a, b, _stepIndex, _events);
            }
        }

        _triggers.EndStep(_stepIndex, _events);
    }

    private void RaiseCollisionEvents()
    {
        for (var i = 0; i < _solver.ConstraintCount; i++)
        {
            ref readonly var c = ref _solver.Constraint(i);
            var touching = c.TotalNormalImpulse > 0f || c.MinSeparation <= ContactSolver.Slop;
            if (!touching || !_contactStarts.Touch(c.ColliderA, c.ColliderB, _stepIndex))
            {
                continue;
            }

            _events.Add(new PhysicsEvent
            {
                Kind = PhysicsEventKind.CollisionEntered,
                A = c.ColliderA,
                B = c.ColliderB,
                BodyObjectA = c.ColliderA.AttachedBody?.GameObject,
                BodyObjectB = c.ColliderB.AttachedBody?.GameObject,
                RelativeVelocity = c.RelativeVelocity,
                Point = c.Point,
                Normal = c.Normal,
                Impulse = MathF.Max(c.TotalNormalImpulse, c.ImpactImpulse),
            });
        }

        _contactStarts.EndStep(_stepIndex);
    }

    private void DispatchEvents()
    {
        try
        {
            // Index loop: callbacks that disable colliders append their exits, which are delivered in this pass.
            for (var i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                if ((e.Kind is PhysicsEventKind.TriggerEntered or PhysicsEventKind.TriggerStayed) && !(e.A.IsLive && e.B.IsLive))
                {
                    continue;
                }

                PhysicsCallbacks.Dispatch(_world, e);
            }
        }
        finally
        {
            _events.Clear();
        }
    }

    /// <summary>Forgets what belonged to the objects a scene load removed.</summary>
    internal void OnSceneUnloaded()
    {
        _events.RemoveAll(static e => !e.A.GameObject.IsAlive && !e.B.GameObject.IsAlive);
        _staticGrid.Trim();
        _contactPairs.Clear();
        _triggerPairs.Clear();
        _solver.Begin(0, _stepIndex);
        _dynamicGrid.Clear();
        if (_statics.Count == 0 && _bodies.Count == 0)
        {
            _triggers.Clear();
            _contactStarts.Clear();
            _solver.ClearCache();
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
