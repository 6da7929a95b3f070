/*
 * Builds contact manifolds for capsules against spheres, capsules and boxes by placing spheres on
 * the capsule's inner segment and handing them to SphereContacts. SegmentMath supplies the nearest
 * points that decide where those spheres go. A capsule and a sphere need one such test, and two
 * capsules add a second point when they lie parallel. CapsuleBox tries three spheres through
 * AddSphere, which merges them into one manifold, and the first one accepted fixes the normal for
 * the rest.
 */
using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>Capsule contacts: each reduces to spheres on the capsule's inner segment.</summary>
internal static class CapsuleContacts
{
    /// <summary>
    /// Limit on the sine of the angle between two segments, about 0.06 degrees.
    /// </summary>
    private const float ParallelTolerance = 1e-3f;
    /// <summary>
    /// Contacts closer together than this count as one. CapsuleCapsule also uses it as the slack by
    /// which a second point's gap may exceed the first's.
    /// </summary>
    private const float MergeDistance = 0.01f;

    /// <summary>Capsule first, sphere second.</summary>
    public static bool CapsuleSphere(in WorldShape capsule, in WorldShape sphere, float maxSeparation, ref ContactManifold manifold)
    {
        var onSegment = SegmentMath.ClosestPointOnSegment(capsule.SegmentStart, capsule.SegmentEnd, sphere.Center);
        return SphereContacts.SphereSphere(onSegment, capsule.Radius, sphere.Center, sphere.Radius, maxSeparation, ref manifold);
    }

    public static bool CapsuleCapsule(in WorldShape a, in WorldShape b, float maxSeparation, ref ContactManifold manifold)
    {
        var a0 = a.SegmentStart;
        var a1 = a.SegmentEnd;
        var b0 = b.SegmentStart;
        var b1 = b.SegmentEnd;
        SegmentMath.ClosestPoints(a0, a1, b0, b1, out var ca, out var cb);
        if (!SphereContacts.SphereSphere(ca, a.Radius, cb, b.Radius, maxSeparation, ref manifold))
        {
            return false;
        }

        // Side by side: a second point at the far end of the overlap keeps them from rocking.
        var da = a1 - a0;
        var db = b1 - b0;
        var lengths = da.Length() * db.Length();
        // The cross product's length is both lengths times the sine of the angle, so opposite
        // directions pass as parallel too. A segment of almost no length has no direction and
        // would pass by accident, hence the separate check.
        if (lengths < 1e-8f || Vector3.Cross(da, db).Length() > ParallelTolerance * lengths)
        {
            return true;
        }

        var first = manifold.Points[0];
        var bestOnA = ca;
        var bestOnB = cb;
        // Starts at the merge distance, so only a point farther than that from the first can win,
        // and the test after the loop can tell whether one did.
        var bestDistance = MergeDistance;
        Span<Vector3> candidates = stackalloc Vector3[8];
        // Pairs with A's point at the even index and B's at the odd one. The overlap of two
        // parallel segments ends at an end of one of them, so the four ends suffice. For A from 0
        // to 4 beside B from 1 to 6, the overlap ends at b0 and a1.
        candidates[0] = a0;
        candidates[1] = SegmentMath.ClosestPointOnSegment(b0, b1, a0);
        candidates[2] = a1;
        candidates[3] = SegmentMath.ClosestPointOnSegment(b0, b1, a1);
        candidates[4] = SegmentMath.ClosestPointOnSegment(a0, a1, b0);
        candidates[5] = b0;
        candidates[6] = SegmentMath.ClosestPointOnSegment(a0, a1, b1);
        candidates[7] = b1;
        for (var i = 0; i < 8; i += 2)
        {
            var onA = candidates[i];
            var onB = candidates[i + 1];
            var gap = (onB - onA).Length() - a.Radius - b.Radius;
            var distance = ((onA + onB) * 0.5f - first.Position).Length();
            // The gap check drops ends that stick out past the other capsule, whose nearest point
            // is farther away.
            if (gap <= first.Separation + MergeDistance && distance > bestDistance)
            {
                bestDistance = distance;
                bestOnA = onA;
                bestOnB = onB;
            }
        }

        if (bestDistance > MergeDistance)
        {
            // Both points share the first contact's normal: A's surface lies along it from the
            // segment, B's against it.
            var n = manifold.Normal;
            manifold.AddSurfacePoints(bestOnA + n * a.Radius, bestOnB - n * b.Radius);
        }

        return true;
    }

    /// <summary>Capsule first, box second: spheres at the segment point nearest the box and at both segment ends.</summary>
    public static bool CapsuleBox(in WorldShape capsule, in WorldShape box, float maxSeparation, ref ContactManifold manifold)
    {
        var s0 = capsule.SegmentStart;
        var s1 = capsule.SegmentEnd;

        // Alternating projection converges on the segment point nearest the box.
        var p = SegmentMath.ClosestPointOnSegment(s0, s1, box.Center);
        for (var i = 0; i < 4; i++)
        {
            var q = SphereContacts.ClosestPointOnBox(box, p);
            p = SegmentMath.ClosestPointOnSegment(s0, s1, q);
        }

        // AddSphere takes a count of zero to mean that no normal has been set yet.
        manifold.Count = 0;
        // The nearest point goes first because its normal becomes the manifold's; the two ends
        // then support a capsule lying flat.
        AddSphere(box, p, capsule.Radius, maxSeparation, ref manifold);
        AddSphere(box, s0, capsule.Radius, maxSeparation, ref manifold);
        AddSphere(box, s1, capsule.Radius, maxSeparation, ref manifold);
        return manifold.Count > 0;
    }

    private static void AddSphere(in WorldShape box, Vector3 center, float radius, float maxSeparation, ref ContactManifold manifold)
    {
        // A separate manifold keeps the sphere test from overwriting points already gathered.
        var single = default(ContactManifold);
        if (!SphereContacts.BoxSphere(box, center, radius, maxSeparation, ref single))
        {
            return;
        }

        // The sphere test's normal runs box to capsule; the manifold's runs capsule to box.
        var normal = -single.Normal;
        var point = single.Points[0];
        if (manifold.Count == 0)
        {
            manifold.Normal = normal;
            manifold.Add(point.Position, point.Separation);
            return;
        }

        // Spheres whose normal is more than about 18 degrees off the shared one touch another side
        // of the box and are dropped.
        if (Vector3.Dot(normal, manifold.Normal) < 0.95f)
        {
            return;
        }

        for (var i = 0; i < manifold.Count; i++)
        {
            // When the nearest segment point is itself an end, that end is tested twice, and the
            // repeat is dropped here.
            if ((manifold.Points[i].Position - point.Position).LengthSquared() < MergeDistance * MergeDistance)
            {
                return;
            }
        }

        // Measured along the shared normal so every point of the manifold agrees on it.
        var separation = point.Separation * Vector3.Dot(normal, manifold.Normal);
        // A separation of -0.1 whose normal has a dot product of 0.96 with the shared one is
        // stored as -0.096.
        manifold.Add(point.Position, separation);
    }
}
