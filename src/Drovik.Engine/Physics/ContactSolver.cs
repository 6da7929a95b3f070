/*
 * Holds one physics step's contacts in flat arrays that are reused and only grow. Begin resets
 * them, AddBody fills body slots, and AddManifold turns each manifold into a constraint plus a run
 * of consecutive points, reading the bodies as they stand, so bodies must be added first.
 * SolveVelocities then starts from the impulses cached in the previous steps, iterates over the
 * constraints and writes the results back to the cache. SolvePositions works on the same
 * constraints but reads and moves the bodies' current poses. Constraints refer to bodies and
 * points by index, so these stay valid when an array is replaced.
 */
using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>
/// Sequential impulses over the step's contacts: friction and restitution on the velocities, then a few passes
/// that push overlapping bodies apart without adding speed. Points still apart (speculative) only cap the closing
/// speed so the gap closes within the step, which keeps fast bodies from passing through thin walls.
/// </summary>
internal sealed class ContactSolver
{
    /// <summary>
    /// Overlap left uncorrected, so resting bodies stay in contact instead of being pushed fully
    /// apart.
    /// </summary>
    public const float Slop = 0.005f;
    private const float Baumgarte = 0.2f;
    private const float MaxCorrection = 0.2f;
    private const float RestitutionThreshold = 1f;

    private readonly ContactCache _cache = new();
    private SolverBody[] _bodies = new SolverBody[64];
    private int _step;
    private ContactConstraint[] _constraints = new ContactConstraint[256];
    private ContactConstraintPoint[] _points = new ContactConstraintPoint[1024];

    public int BodyCount { get; private set; }

    public int ConstraintCount { get; private set; }

    /// <summary>
    /// The reference points into the array itself, so writes reach the solver; do not keep it
    /// across Begin, which may replace the array.
    /// </summary>
    public ref SolverBody Body(int index) => ref _bodies[index];

    public ref ContactConstraint Constraint(int index) => ref _constraints[index];

    /// <summary>Clears the step and makes room for the world plus <paramref name="bodies"/> bodies.</summary>
    public void Begin(int bodies, int step)
    {
        _step = step;
        // One extra slot is for the world at index 0. AddBody does not grow the array, so the
        // count given here must cover every body added in the step.
        if (_bodies.Length < bodies + 1)
        {
            Array.Resize(ref _bodies, Math.Max(bodies + 1, _bodies.Length * 2));
        }

        _bodies[0] = SolverBody.World;
        BodyCount = 1;
        // Only the used entries are cleared, which drops last step's collider references; points
        // need no clearing because AddManifold resets each one.
        Array.Clear(_constraints, 0, ConstraintCount);
        ConstraintCount = 0;
        _pointCount = 0;
    }

    private int _pointCount;

    public int AddBody(in SolverBody body)
    {
        _bodies[BodyCount] = body;
        return BodyCount++;
    }

    public void AddManifold(Collider colliderA, int bodyA, Collider colliderB, int bodyB, in ContactManifold manifold, float dt)
    {
        if (manifold.Count == 0)
        {
            return;
        }

        // Both arrays must grow before the references below are taken, since a reference taken
        // earlier would write into the old array.
        if (ConstraintCount == _constraints.Length)
        {
            Array.Resize(ref _constraints, ConstraintCount * 2);
        }

        if (_pointCount + manifold.Count > _points.Length)
        {
            Array.Resize(ref _points, Math.Max(_points.Length * 2, _pointCount + manifold.Count));
        }

        ref readonly var a = ref _bodies[bodyA];
        ref readonly var b = ref _bodies[bodyB];
        var n = manifold.Normal;
        ref var c = ref _constraints[ConstraintCount++];
        c.ColliderA = colliderA;
        c.ColliderB = colliderB;
        c.BodyA = bodyA;
        c.BodyB = bodyB;
        c.Normal = n;
        // Floored at zero because a negative limit would give Math.Clamp in SolveFriction a
        // minimum above its maximum, which throws.
        c.Friction = MathF.Max(0f, (colliderA.Friction + colliderB.Friction) * 0.5f);
        c.FirstPoint = _pointCount;
        c.PointCount = manifold.Count;
        c.RelativeVelocity = b.LinearVelocity - a.LinearVelocity;
        c.MinSeparation = float.MaxValue;
        c.TotalNormalImpulse = 0f;
        var restitution = Math.Clamp((colliderA.Bounciness + colliderB.Bounciness) * 0.5f, 0f, 1f);
        c.CacheSlot = _cache.Slot(PairKey.Of(colliderA, colliderB), _step, out var warm);

        // Friction runs along the sliding direction of the first point when there is one.
        var first = manifold.Points[0].Position;
        var slide = b.PointVelocity(first - b.CenterOfMass) - a.PointVelocity(first - a.CenterOfMass);
        // Removing the normal part leaves pure sliding. Below about 0.001 of speed (1e-6 squared)
        // the direction is unreliable, so any perpendicular to the normal serves.
        slide -= n * Vector3.Dot(slide, n);
        c.Tangent1 = slide.LengthSquared() > 1e-6f ? Vector3.Normalize(slide) : SegmentMath.Perpendicular(n);
        c.Tangent2 = Vector3.Cross(n, c.Tangent1);

        var pointSum = Vector3.Zero;
        var inverseA = Quaternion.Conjugate(a.Rotation);
        var inverseB = Quaternion.Conjugate(b.Rotation);
        for (var i = 0; i < manifold.Count; i++)
        {
            var mp = manifold.Points[i];
            ref var p = ref _points[_pointCount++];
            p = default;
            pointSum += mp.Position;
            p.OffsetA = mp.Position - a.CenterOfMass;
            p.OffsetB = mp.Position - b.CenterOfMass;
            p.Separation = mp.Separation;
            c.MinSeparation = MathF.Min(c.MinSeparation, mp.Separation);
            // The manifold stores midpoints, so each surface lies half the gap away along the
            // normal: a separation of 0.1 puts A's surface 0.05 behind the point and B's 0.05
            // ahead.
            var surfaceA = mp.Position - n * (mp.Separation * 0.5f);
            var surfaceB = mp.Position + n * (mp.Separation * 0.5f);
            // Undoing the rotation fixes the anchor to the body, so SolvePositions can find the
            // surface point again after the body has moved, and the cache can match points by it.
            p.AnchorA = Vector3.Transform(surfaceA - a.CenterOfMass, inverseA);
            p.AnchorB = Vector3.Transform(surfaceB - b.CenterOfMass, inverseB);
            p.Normal.Prepare(a, p.OffsetA, b, p.OffsetB, n);
            p.Tangent1.Prepare(a, p.OffsetA, b, p.OffsetB, c.Tangent1);
            p.Tangent2.Prepare(a, p.OffsetA, b, p.OffsetB, c.Tangent2);
            if (warm && _cache.TryMatch(c.CacheSlot, p.AnchorA, out var normalImpulse, out var frictionImpulse))
            {
                p.Normal.Impulse = normalImpulse;
                // Friction is cached as a vector because the tangents follow the sliding direction
                // and may differ from last step's; projecting it gives each new row its share.
                p.Tangent1.Impulse = Vector3.Dot(frictionImpulse, c.Tangent1);
                p.Tangent2.Impulse = Vector3.Dot(frictionImpulse, c.Tangent2);
            }

            var approach = Vector3.Dot(b.PointVelocity(p.OffsetB) - a.PointVelocity(p.OffsetA), n);
            // Approach is negative while closing. At -2 with restitution 0.5 the target is 1; at
            // -0.8 it is 0, so slow contacts settle instead of bouncing.
            var bounce = approach < -RestitutionThreshold ? -restitution * approach : 0f;
            if (mp.Separation > 0f)
            {
                // Not touching yet: close at most the gap this step, or bounce when the gap closes within it.
                var closing = -mp.Separation / dt;
                // With a gap of 0.1 and dt 0.02, closing is -5. An approach of -8 with restitution
                // 0.5 crosses the gap this step and gets a target of 4; an approach of -3 does not
                // and gets -5, which needs no impulse. A positive gap needs a non-zero dt.
                p.TargetVelocity = bounce > 0f && approach < closing ? bounce : closing;
            }
            else
            {
                p.TargetVelocity = bounce;
            }
        }

        c.Point = pointSum / manifold.Count;

        // The impulse that stops the closing motion at the middle of the contact: what an impact reports even when
        // a look-ahead contact spreads it over two steps.
        var offsetA = c.Point - a.CenterOfMass;
        var offsetB = c.Point - b.CenterOfMass;
        var closingSpeed = -Vector3.Dot(b.PointVelocity(offsetB) - a.PointVelocity(offsetA), n);
        // Closing at 4 with restitution 0.5 and a combined inverse mass of 0.5 gives 4 * 1.5 / 0.5
        // = 12. Separating contacts report 0.
        c.ImpactImpulse = closingSpeed > 0f
            ? closingSpeed * (1f + restitution) * Inverse(SolverBody.InverseMassAlong(a, offsetA, b, offsetB, n))
            : 0f;
    }

    public void SolveVelocities(int iterations)
    {
        WarmStart();
        for (var iteration = 0; iteration < iterations; iteration++)
        {
            for (var ci = 0; ci < ConstraintCount; ci++)
            {
                ref var c = ref _constraints[ci];
                ref var a = ref _bodies[c.BodyA];
                ref var b = ref _bodies[c.BodyB];
                var n = c.Normal;
                var end = c.FirstPoint + c.PointCount;
                for (var pi = c.FirstPoint; pi < end; pi++)
                {
                    ref var p = ref _points[pi];
                    // Friction is solved before the normal row, so its limit comes from the normal
                    // impulse accumulated so far. A point without a cached impulse therefore gets
                    // no friction in the first iteration.
                    var limit = c.Friction * p.Normal.Impulse;
                    SolveFriction(ref p.Tangent1, ref a, ref b, c.Tangent1, limit);
                    SolveFriction(ref p.Tangent2, ref a, ref b, c.Tangent2, limit);

                    ref var row = ref p.Normal;
                    var lambda = (p.TargetVelocity - row.Velocity(a, b, n)) * row.Mass;
                    // The running total is clamped, not the single change, so a later iteration
                    // may take back earlier push but never pull. With 3 accumulated and a lambda
                    // of -5, the total becomes 0 and -3 is applied.
                    var total = MathF.Max(row.Impulse + lambda, 0f);
                    lambda = total - row.Impulse;
                    row.Impulse = total;
                    row.Apply(ref a, ref b, n, lambda);
                }
            }
        }

        // Totals and cache entries are taken only after the last iteration, when the impulses are
        // final.
        for (var ci = 0; ci < ConstraintCount; ci++)
        {
            ref var c = ref _constraints[ci];
            var sum = 0f;
            for (var pi = c.FirstPoint; pi < c.FirstPoint + c.PointCount; pi++)
            {
                sum += _points[pi].Normal.Impulse;
            }

            c.TotalNormalImpulse = sum;
            _cache.BeginStore(c.CacheSlot, _step);
            for (var pi = c.FirstPoint; pi < c.FirstPoint + c.PointCount; pi++)
            {
                ref readonly var p = ref _points[pi];
                _cache.Store(c.CacheSlot, p.AnchorA, p.Normal.Impulse, c.Tangent1 * p.Tangent1.Impulse + c.Tangent2 * p.Tangent2.Impulse);
            }
        }

        _cache.EndStep(_step);
    }

    public void ClearCache() => _cache.Clear();

    /// <summary>
    /// The rows already hold the cached impulses as their running totals, so these must be applied
    /// to the velocities before iterating; otherwise the totals would count push the bodies never
    /// received.
    /// </summary>
    private void WarmStart()
    {
        for (var ci = 0; ci < ConstraintCount; ci++)
        {
            ref var c = ref _constraints[ci];
            ref var a = ref _bodies[c.BodyA];
            ref var b = ref _bodies[c.BodyB];
            for (var pi = c.FirstPoint; pi < c.FirstPoint + c.PointCount; pi++)
            {
                ref readonly var p = ref _points[pi];
                p.Normal.Apply(ref a, ref b, c.Normal, p.Normal.Impulse);
                p.Tangent1.Apply(ref a, ref b, c.Tangent1, p.Tangent1.Impulse);
                p.Tangent2.Apply(ref a, ref b, c.Tangent2, p.Tangent2.Impulse);
            }
        }
    }

    /// <summary>Pushes overlapping pairs apart by moving their poses; velocities are left alone.</summary>
    public void SolvePositions(int iterations)
    {
        for (var iteration = 0; iteration < iterations; iteration++)
        {
            for (var ci = 0; ci < ConstraintCount; ci++)
            {
                ref var c = ref _constraints[ci];
                ref var a = ref _bodies[c.BodyA];
                ref var b = ref _bodies[c.BodyB];
                // Neither side can be moved, so there is nothing to correct.
                if (a.InverseMass == 0f && b.InverseMass == 0f)
                {
                    continue;
                }

                var n = c.Normal;
                var end = c.FirstPoint + c.PointCount;
                for (var pi = c.FirstPoint; pi < end; pi++)
                {
                    ref var p = ref _points[pi];
                    // Recomputed from the current poses for each point, so it sees the moves made
                    // by earlier points and iterations.
                    var surfaceA = a.CenterOfMass + Vector3.Transform(p.AnchorA, a.Rotation);
                    var surfaceB = b.CenterOfMass + Vector3.Transform(p.AnchorB, b.Rotation);
                    var separation = Vector3.Dot(surfaceB - surfaceA, n);
                    // A separation of -0.055 gives 0.2 * -0.05 = -0.01. Overlap within Slop clamps
                    // to 0 and is skipped, and one correction is at most 0.2, so deep overlaps
                    // open gradually.
                    var correction = Math.Clamp(Baumgarte * (separation + Slop), -MaxCorrection, 0f);
                    if (correction >= 0f)
                    {
                        continue;
                    }

                    var offsetA = surfaceA - a.CenterOfMass;
                    var offsetB = surfaceB - b.CenterOfMass;
                    // The effective mass is worked out afresh because the offsets turn with the
                    // bodies, unlike the velocity rows, which stay fixed for the step.
                    var mass = Inverse(SolverBody.InverseMassAlong(a, offsetA, b, offsetB, n));
                    var impulse = n * (-correction * mass);
                    a.ApplyDisplacement(offsetA, -impulse);
                    b.ApplyDisplacement(offsetB, impulse);
                }
            }
        }
    }

    /// <summary>
    /// Clamps the accumulated friction to the limit on each side of zero and applies only the
    /// difference from the previous total.
    /// </summary>
    private static void SolveFriction(ref ContactRow row, ref SolverBody a, ref SolverBody b, Vector3 direction, float limit)
    {
        var lambda = -row.Velocity(a, b, direction) * row.Mass;
        var total = Math.Clamp(row.Impulse + lambda, -limit, limit);
        lambda = total - row.Impulse;
        row.Impulse = total;
        row.Apply(ref a, ref b, direction, lambda);
    }

    /// <summary>
    /// Returns 0 when nothing can move, so the resulting impulse is zero instead of infinite.
    /// </summary>
    private static float Inverse(float value) => value > 1e-12f ? 1f / value : 0f;
}
