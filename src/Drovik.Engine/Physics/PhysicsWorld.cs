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
    /// <summary>Contact solver passes over velocities per step.</summary>
    public const int VelocityIterations = 8;
    /// <summary>Passes that push overlapping shapes apart per step.</summary>
    public const int PositionIterations = 3;

    /// <summary>Contacts are prepared this far ahead of touching, which steadies resting contacts.</summary>
    private const float SpeculativeMargin = 0.02f;

    private readonly World _world;
    private readonly bool[,] _ignore = new bool[32, 32];
    private readonly QueryStamps _stamps = new();
    private readonly StaticGrid _staticGrid;
    private readonly DynamicGrid _dynamicGrid;
    private readonly PhysicsQueries _queries;
    private readonly PhysicsRegistry _registry;
    private readonly List<Collider> _statics;
    private readonly List<Rigidbody> _bodies;
    private readonly ContactSolver _solver = new();
    private readonly TriggerTracker _triggers = new();
    private readonly ContactStartTracker _contactStarts = new();
    // Per-step lists sized once, so a crowded step does not grow them mid-drive.
    private readonly List<PhysicsEvent> _events = new(256);
    private Collision? _collisionForA;
    private Collision? _collisionForB;
    private readonly List<CandidatePair> _contactPairs = new(1024);
    private readonly List<CandidatePair> _triggerPairs = new(256);
    private readonly List<Collider> _scratch = new(256);
    private Vector3 _gravity = new(0f, -9.81f, 0f);
    private int _stepIndex;

    internal PhysicsWorld(World world)
    {
        _world = world;
        _staticGrid = new StaticGrid(_stamps);
        _dynamicGrid = new DynamicGrid(_stamps);
        _registry = new PhysicsRegistry(_staticGrid, _triggers, _events);
        _statics = _registry.Statics;
        _bodies = _registry.Bodies;
        _queries = new PhysicsQueries(_staticGrid, _bodies, _stamps, () => _registry.Version + _bodyMoves);
    }

    /// <summary>m/s², world space; (0, −9.81, 0) unless set. Non-finite values are ignored.</summary>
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

    /// <summary>
    /// Whether layers <paramref name="a"/> and <paramref name="b"/> touch; false for a layer outside 0..31.
    /// </summary>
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

    /// <summary>Whether the ray hits a solid collider; see the overload with a hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultMask) =>
        _queries.Raycast(origin, direction, maxDistance, layerMask, out _);

    /// <summary>Adds every hit along the ray to <paramref name="results"/>, nearest first; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultMask) =>
        _queries.RaycastAll(origin, direction, maxDistance, layerMask, results);

    /// <summary>Adds every non-trigger collider touching the sphere to <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.DefaultMask) =>
        _queries.OverlapSphere(center, radius, layerMask, results, stopAtFirst: false);

    /// <summary>Whether any non-trigger collider on the mask touches the sphere (metres, world space).</summary>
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

    // ---- Registration (colliders and bodies call these when enabled and disabled) ------------------------------

    internal void AddCollider(Collider collider) => _registry.AddCollider(collider);

    internal void RemoveCollider(Collider collider) => _registry.RemoveCollider(collider);

    internal void AddBody(Rigidbody body) => _registry.AddBody(body);

    internal void RemoveBody(Rigidbody body) => _registry.RemoveBody(body);

    /// <summary>Re-files a static whose shape changed.</summary>
    internal void RefreshStatic(Collider collider) => _registry.RefreshStatic(collider);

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

    private long _bodyMoves;

    /// <summary>A body moved or a body collider changed shape; the next query refiles the body grid.</summary>
    internal void NoteBodyMoved() => _bodyMoves += 1L << 32;

    internal void Step(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt))
        {
            return;
        }

        _stepIndex++;
        _registry.SweepStatics();
        PrepareBodies(dt);
        FindPairs();
        BuildContacts(dt);
        _solver.SolveVelocities(VelocityIterations);
        for (var i = 0; i < _bodies.Count; i++)
        {
            BodyStepper.Integrate(_bodies[i], ref _solver.Body(_bodies[i].SolverIndex), dt);
        }

        _solver.SolvePositions(PositionIterations);
        for (var i = 0; i < _bodies.Count; i++)
        {
            BodyStepper.End(_bodies[i], _solver.Body(_bodies[i].SolverIndex), _world.Log);
        }

        NoteBodyMoved();
        DetectTriggers();
        RaiseCollisionEvents();
        DispatchEvents();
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
                    _registry.RemoveCollider(colliders[c]);
                }
            }

            if (!body.GameObject.IsAlive)
            {
                _registry.RemoveBody(body);
            }
        }

        _solver.Begin(_bodies.Count, _stepIndex);
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.SolverIndex = _solver.AddBody(BodyStepper.Begin(body, _gravity, dt, SpeculativeMargin));
        }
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
                        _registry.RefreshStatic(other);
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

                PhysicsCallbacks.Dispatch(_world, e, _collisionForA ??= new Collision(e.B, default, default, default, 0f), _collisionForB ??= new Collision(e.A, default, default, default, 0f));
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
        _queries.Forget();
        _scratch.Clear();
        // The reused contact reports still name the last colliders they carried.
        _collisionForA = null;
        _collisionForB = null;
        if (_statics.Count == 0 && _bodies.Count == 0)
        {
            _triggers.Clear();
            _contactStarts.Clear();
            _solver.ClearCache();
        }
    }
}
