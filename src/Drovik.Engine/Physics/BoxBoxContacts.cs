/*
 * Turns a pair of oriented boxes into a contact manifold whose normal runs from the first box to
 * the second. Collide first calls TestAxes, which either finds a separating axis or reports the
 * best face of each box and the best edge pair. Collide then picks one of them: FaceContact clips
 * one face against the other through Clip and thins the result with Reduce, while EdgeContact
 * yields a single point. Separations are signed throughout, negative for overlap and positive for
 * a gap, and a positive maxSeparation admits boxes that do not touch yet. Overlap runs the same
 * axis test with a limit of zero and discards the details.
 */
using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>
/// Box–box contacts by the separating-axis test over the 15 axes. Face axes clip the incident face against the
/// reference face (up to four points); edge axes give the closest points of the two edges. Faces win near-ties so
/// resting boxes keep a steady four-point manifold.
/// </summary>
internal static class BoxBoxContacts
{
    /// <summary>
    /// B's face must beat A's by more than this to become the reference, so nearly equal faces
    /// settle on A. With A at -0.020 and B at -0.017 the lead is only 0.003 and A is used.
    /// </summary>
    private const float FaceTieTolerance = 0.005f;
    /// <summary>
    /// An edge axis must beat the better face by more than this. Against a face at -0.05, an edge
    /// at -0.04 loses and one at -0.02 wins.
    /// </summary>
    private const float EdgeTieTolerance = 0.02f;
    /// <summary>
    /// The cross product of two unit axes has the sine of their angle as its length; below this
    /// they count as parallel and give no usable edge axis.
    /// </summary>
    private const float ParallelEpsilon = 1e-4f;

    /// <summary>True when no axis separates the boxes.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b) => TestAxes(a, b, 0f, out _);

    /// <summary>
    /// When the axis test fails the manifold is left untouched. A later false, from clipping or
    /// from the edge points, comes with Count at zero but with Normal already overwritten, so
    /// callers should go by the result.
    /// </summary>
    public static bool Collide(in WorldShape a, in WorldShape b, float maxSeparation, ref ContactManifold manifold)
    {
        if (!TestAxes(a, b, maxSeparation, out var sat))
        {
            return false;
        }

        var d = b.Center - a.Center;
        var ea = a.HalfExtents;
        var eb = b.HalfExtents;
        // The X, Y, Z order here must match the one in TestAxes, because the face and edge numbers
        // it returns index these spans.
        Span<Vector3> axesA = stackalloc Vector3[3] { a.AxisX, a.AxisY, a.AxisZ };
        Span<Vector3> axesB = stackalloc Vector3[3] { b.AxisX, b.AxisY, b.AxisZ };
        Span<float> extentA = stackalloc float[3] { ea.X, ea.Y, ea.Z };
        Span<float> extentB = stackalloc float[3] { eb.X, eb.Y, eb.Z };
        var bestFaceA = sat.FaceASeparation;
        var bestFaceB = sat.FaceBSeparation;
        var bestEdge = sat.EdgeSeparation;
        var faceA = sat.FaceA;
        var faceB = sat.FaceB;
        var edgeA = sat.EdgeA;
        var edgeB = sat.EdgeB;
        var edgeAxis = sat.EdgeAxis;

        var bestFace = MathF.Max(bestFaceA, bestFaceB);
        // If every edge pair was skipped as parallel, bestEdge is still negative infinity and a
        // face is chosen.
        if (bestEdge > bestFace + EdgeTieTolerance)
        {
            return EdgeContact(a, b, axesA, axesB, extentA, extentB, edgeA, edgeB, edgeAxis, d, maxSeparation, ref manifold);
        }

        if (bestFaceB > bestFaceA + FaceTieTolerance)
        {
            // B's face is the reference: build the manifold with B first, then turn the normal round.
            var referenceNormal = axesB[faceB] * (Vector3.Dot(d, axesB[faceB]) > 0f ? -1f : 1f);
            // Swapping the roles changes neither the contact positions, which lie midway between
            // the surfaces, nor the sign of the separations; only the normal needs turning.
            FaceContact(b, axesB, extentB, faceB, referenceNormal, a, axesA, extentA, maxSeparation, ref manifold);
            manifold.Normal = -referenceNormal;
        }
        else
        {
            // The sign makes A's face normal point towards B's centre; coinciding centres take the
            // positive direction.
            var referenceNormal = axesA[faceA] * (Vector3.Dot(d, axesA[faceA]) >= 0f ? 1f : -1f);
            FaceContact(a, axesA, extentA, faceA, referenceNormal, b, axesB, extentB, maxSeparation, ref manifold);
            manifold.Normal = referenceNormal;
        }

        return manifold.Count > 0;
    }

    /// <summary>
    /// Each separation is the greatest found for its kind, which means the least overlap. The
    /// values are complete only when TestAxes returned true.
    /// </summary>
    private struct AxisTest
    {
        public float FaceASeparation;
        public float FaceBSeparation;
        public float EdgeSeparation;
        public int FaceA;
        public int FaceB;
        public int EdgeA;
        public int EdgeB;
        /// <summary>
        /// Unit length, but its sign is arbitrary; EdgeContact turns it from A towards B.
        /// </summary>
        public Vector3 EdgeAxis;
    }

    /// <summary>The least-overlapping axis of each kind; false as soon as one separates by more than the limit.</summary>
    private static bool TestAxes(in WorldShape a, in WorldShape b, float maxSeparation, out AxisTest result)
    {
        result = default;
        var d = b.Center - a.Center;
        var ea = a.HalfExtents;
        var eb = b.HalfExtents;
        Span<Vector3> axesA = stackalloc Vector3[3] { a.AxisX, a.AxisY, a.AxisZ };
        Span<Vector3> axesB = stackalloc Vector3[3] { b.AxisX, b.AxisY, b.AxisZ };
        Span<float> extentA = stackalloc float[3] { ea.X, ea.Y, ea.Z };
        Span<float> extentB = stackalloc float[3] { eb.X, eb.Y, eb.Z };
        Span<float> absR = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                // Row i is A's axis and column j is B's. The small addition slightly enlarges
                // every reach computed from the table, so rounding on nearly aligned boxes does
                // not produce a false gap.
                absR[i * 3 + j] = MathF.Abs(Vector3.Dot(axesA[i], axesB[j])) + 1e-6f;
            }
        }

        // Starting at negative infinity lets the first axis be taken however deep the overlap is.
        result.FaceASeparation = float.NegativeInfinity;
        for (var i = 0; i < 3; i++)
        {
            // Half the length of B's shadow on A's axis i. For two aligned boxes with half extents
            // of 1 and centres 1.9 apart, the separation is 1.9 - 1 - 1 = -0.1.
            var reachB = extentB[0] * absR[i * 3] + extentB[1] * absR[i * 3 + 1] + extentB[2] * absR[i * 3 + 2];
            var separation = MathF.Abs(Vector3.Dot(d, axesA[i])) - extentA[i] - reachB;
            if (separation > maxSeparation)
            {
                return false;
            }

            if (separation > result.FaceASeparation)
            {
                result.FaceASeparation = separation;
                result.FaceA = i;
            }
        }

        result.FaceBSeparation = float.NegativeInfinity;
        for (var j = 0; j < 3; j++)
        {
            // The same measure with the roles swapped, so it reads column j of the table: entries
            // j, 3 + j and 6 + j.
            var reachA = extentA[0] * absR[j] + extentA[1] * absR[3 + j] + extentA[2] * absR[6 + j];
            var separation = MathF.Abs(Vector3.Dot(d, axesB[j])) - extentB[j] - reachA;
            if (separation > maxSeparation)
            {
                return false;
            }

            if (separation > result.FaceBSeparation)
            {
                result.FaceBSeparation = separation;
                result.FaceB = j;
            }
        }

        result.EdgeSeparation = float.NegativeInfinity;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                var length = axis.Length();
                // Dividing by a length this small would give a meaningless direction, and for
                // parallel edges the face axes already cover the directions that matter.
                if (length < ParallelEpsilon)
                {
                    continue;
                }

                axis /= length;
                // The table holds only face-axis products, so both reaches are projected afresh
                // onto this axis.
                var reachA = extentA[0] * MathF.Abs(Vector3.Dot(axesA[0], axis)) + extentA[1] * MathF.Abs(Vector3.Dot(axesA[1], axis))
                    + extentA[2] * MathF.Abs(Vector3.Dot(axesA[2], axis));
                var reachB = extentB[0] * MathF.Abs(Vector3.Dot(axesB[0], axis)) + extentB[1] * MathF.Abs(Vector3.Dot(axesB[1], axis))
                    + extentB[2] * MathF.Abs(Vector3.Dot(axesB[2], axis));
                var separation = MathF.Abs(Vector3.Dot(d, axis)) - reachA - reachB;
                if (separation > maxSeparation)
                {
                    return false;
                }

                if (separation > result.EdgeSeparation)
                {
                    result.EdgeSeparation = separation;
                    result.EdgeA = i;
                    result.EdgeB = j;
                    result.EdgeAxis = axis;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Fills the points but leaves manifold.Normal to the caller. The normal passed in must be the
    /// reference face's unit normal, pointing towards the incident box, since depth is measured
    /// along it.
    /// </summary>
    private static void FaceContact(
        in WorldShape reference, ReadOnlySpan<Vector3> referenceAxes, ReadOnlySpan<float> referenceExtents, int face, Vector3 normal,
        in WorldShape incident, ReadOnlySpan<Vector3> incidentAxes, ReadOnlySpan<float> incidentExtents,
        float maxSeparation, ref ContactManifold manifold)
    {
        var faceCenter = reference.Center + normal * referenceExtents[face];
        // The two axes that span the face, found by wrapping round: face 2 gives axes 0 and 1.
        var u = referenceAxes[(face + 1) % 3];
        var v = referenceAxes[(face + 2) % 3];
        var extentU = referenceExtents[(face + 1) % 3];
        var extentV = referenceExtents[(face + 2) % 3];

        // Incident face: the one of the other box most opposed to the reference normal.
        var k = 0;
        var most = -1f;
        for (var i = 0; i < 3; i++)
        {
            var alignment = MathF.Abs(Vector3.Dot(incidentAxes[i], normal));
            if (alignment > most)
            {
                most = alignment;
                k = i;
            }
        }

        // Flipped to face the reference box, so that the centre below lies on the near side of the
        // incident box.
        var incidentNormal = incidentAxes[k] * (Vector3.Dot(incidentAxes[k], normal) > 0f ? -1f : 1f);
        var incidentCenter = incident.Center + incidentNormal * incidentExtents[k];
        var t1 = incidentAxes[(k + 1) % 3] * incidentExtents[(k + 1) % 3];
        var t2 = incidentAxes[(k + 2) % 3] * incidentExtents[(k + 2) % 3];

        // Clipping a convex polygon by one plane adds at most one corner, so a quad cut by four
        // planes needs up to eight.
        Span<Vector3> polygon = stackalloc Vector3[8];
        Span<Vector3> scratch = stackalloc Vector3[8];
        // The corners go round the face in order, because Clip treats neighbours in the list as
        // joined by an edge.
        polygon[0] = incidentCenter + t1 + t2;
        polygon[1] = incidentCenter - t1 + t2;
        polygon[2] = incidentCenter - t1 - t2;
        polygon[3] = incidentCenter + t1 - t2;
        var count = 4;
        // The four side planes of the reference face cut in turn, with the two buffers trading
        // places, so the final result lands back in polygon. With the face centre at 2 along u and
        // an extent of 1, the first pass keeps points up to 3 and the second those from 1.
        count = Clip(polygon, count, scratch, u, Vector3.Dot(faceCenter, u) + extentU);
        count = Clip(scratch, count, polygon, -u, -Vector3.Dot(faceCenter, u) + extentU);
        count = Clip(polygon, count, scratch, v, Vector3.Dot(faceCenter, v) + extentV);
        count = Clip(scratch, count, polygon, -v, -Vector3.Dot(faceCenter, v) + extentV);

        Span<Vector3> positions = stackalloc Vector3[8];
        Span<float> separations = stackalloc float[8];
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var separation = Vector3.Dot(polygon[i] - faceCenter, normal);
            if (separation <= maxSeparation)
            {
                // Moves the point halfway to the reference face. At a separation of -0.04 it
                // shifts 0.02 along the normal.
                positions[kept] = polygon[i] - normal * (separation * 0.5f);
                separations[kept] = separation;
                kept++;
            }
        }

        // Reduce only appends, so the count must start at zero; if no point was kept it stays
        // there and Collide returns false.
        manifold.Count = 0;
        Reduce(positions[..kept], separations[..kept], normal, ref manifold);
    }

    /// <summary>Sutherland–Hodgman against the plane dot(p, n) ≤ offset.</summary>
    private static int Clip(ReadOnlySpan<Vector3> input, int count, Span<Vector3> output, Vector3 n, float offset)
    {
        var written = 0;
        if (count == 0)
        {
            return 0;
        }

        // Starting from the last corner makes the closing edge of the polygon part of the loop.
        var previous = input[count - 1];
        var previousDistance = Vector3.Dot(previous, n) - offset;
        for (var i = 0; i < count; i++)
        {
            var current = input[i];
            var distance = Vector3.Dot(current, n) - offset;
            if ((previousDistance <= 0f) != (distance <= 0f) && written < output.Length)
            {
                // The two distances lie on different sides of the plane, so the divisor cannot be
                // zero. Going from -1 to 3 gives t = -1 / -4 = 0.25.
                var t = previousDistance / (previousDistance - distance);
                output[written++] = previous + (current - previous) * t;
            }

            if (distance <= 0f && written < output.Length)
            {
                // Written after any crossing point, which keeps the corners in order when the edge
                // enters the kept side.
                output[written++] = current;
            }

            previous = current;
            previousDistance = distance;
        }

        return written;
    }

    /// <summary>Keeps at most four points: the deepest, the farthest from it, and two that span the widest area.</summary>
    private static void Reduce(ReadOnlySpan<Vector3> positions, ReadOnlySpan<float> separations, Vector3 normal, ref ContactManifold manifold)
    {
        var count = positions.Length;
        if (count <= ContactManifold.Capacity)
        {
            for (var i = 0; i < count; i++)
            {
                manifold.Add(positions[i], separations[i]);
            }

            return;
        }

        var deepest = 0;
        for (var i = 1; i < count; i++)
        {
            if (separations[i] < separations[deepest])
            {
                deepest = i;
            }
        }

        var far = deepest;
        var farDistance = -1f;
        for (var i = 0; i < count; i++)
        {
            var distance = (positions[i] - positions[deepest]).LengthSquared();
            if (distance > farDistance)
            {
                farDistance = distance;
                far = i;
            }
        }

        var p0 = positions[deepest];
        var p1 = positions[far];
        // Stays at -1 when no point lies on that side of the line from p0 to p1.
        var third = -1;
        var thirdArea = 0f;
        var fourth = -1;
        var fourthArea = 0f;
        for (var i = 0; i < count; i++)
        {
            if (i == deepest || i == far)
            {
                continue;
            }

            // Twice the triangle's area, signed by the side of the line the point is on. With p0
            // at (0,0), p1 at (4,0) and the normal along +Z, (1,2) gives 8 and competes for third,
            // while (3,-1) gives -4 and competes for fourth. Points on the line give zero and are
            // passed over.
            var signedArea = Vector3.Dot(Vector3.Cross(p1 - p0, positions[i] - p0), normal);
            if (signedArea > thirdArea)
            {
                thirdArea = signedArea;
                third = i;
            }
            else if (-signedArea > fourthArea)
            {
                fourthArea = -signedArea;
                fourth = i;
            }
        }

        manifold.Add(p0, separations[deepest]);
        manifold.Add(p1, separations[far]);
        if (third >= 0)
        {
            manifold.Add(positions[third], separations[third]);
        }

        if (fourth >= 0)
        {
            manifold.Add(positions[fourth], separations[fourth]);
        }
    }

    /// <summary>
    /// Produces at most one point, halfway between the two edges.
    /// </summary>
    private static bool EdgeContact(
        in WorldShape a, in WorldShape b, ReadOnlySpan<Vector3> axesA, ReadOnlySpan<Vector3> axesB,
        ReadOnlySpan<float> extentA, ReadOnlySpan<float> extentB, int edgeA, int edgeB, Vector3 axis, Vector3 d,
        float maxSeparation, ref ContactManifold manifold)
    {
        var normal = Vector3.Dot(d, axis) >= 0f ? axis : -axis;

        // The edge of A furthest along the normal and the edge of B furthest against it.
        var pointA = a.Center;
        var pointB = b.Center;
        for (var k = 0; k < 3; k++)
        {
            // Leaving out the edge's own axis puts the point at the middle of that edge; the other
            // two axes choose which of the four parallel edges it is.
            if (k != edgeA)
            {
                pointA += axesA[k] * (extentA[k] * (Vector3.Dot(axesA[k], normal) >= 0f ? 1f : -1f));
            }

            if (k != edgeB)
            {
                pointB += axesB[k] * (extentB[k] * (Vector3.Dot(axesB[k], normal) >= 0f ? -1f : 1f));
            }
        }

        var halfA = axesA[edgeA] * extentA[edgeA];
        var halfB = axesB[edgeB] * extentB[edgeB];
        SegmentMath.ClosestPoints(pointA - halfA, pointA + halfA, pointB - halfB, pointB + halfB, out var onA, out var onB);
        manifold.Count = 0;
        manifold.Normal = normal;
        // Measured again from the actual closest points. When the edges have passed through each
        // other, onB lies behind onA along the normal and the value is negative.
        var separation = Vector3.Dot(onB - onA, normal);
        if (separation > maxSeparation)
        {
            return false;
        }

        manifold.Add((onA + onB) * 0.5f, separation);
        return true;
    }
}
