/*
 * Picks the contact routine for a pair of shapes from their two kinds and fills one shared
 * manifold. Each mixed pair has a single routine with a fixed shape order; the opposite order
 * swaps the arguments and then turns the normal round through Flipped. Overlap answers the plain
 * yes-or-no question, using cheaper tests before it falls back on Collide.
 */
namespace Drovik.Engine.Physics;

/// <summary>Contact points between any two shapes, normal from the first to the second. Points further apart than
/// <c>maxSeparation</c> are left out; a positive limit yields speculative points ahead of contact.</summary>
internal static class NarrowPhase
{
    /// <summary>
    /// Clears the manifold first, so the caller can reuse one between pairs. A pair of kinds
    /// without a case returns false with no points.
    /// </summary>
    public static bool Collide(in WorldShape a, in WorldShape b, float maxSeparation, ref ContactManifold manifold)
    {
        manifold.Clear();
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Box, ShapeKind.Box):
                return BoxBoxContacts.Collide(a, b, maxSeparation, ref manifold);
            case (ShapeKind.Box, ShapeKind.Sphere):
                return SphereContacts.BoxSphere(a, b.Center, b.Radius, maxSeparation, ref manifold);
            case (ShapeKind.Sphere, ShapeKind.Box):
                // The arguments run first, so the manifold is already filled with a box-to-sphere
                // normal when Flipped reverses it.
                return Flipped(SphereContacts.BoxSphere(b, a.Center, a.Radius, maxSeparation, ref manifold), ref manifold);
            case (ShapeKind.Sphere, ShapeKind.Sphere):
                return SphereContacts.SphereSphere(a.Center, a.Radius, b.Center, b.Radius, maxSeparation, ref manifold);
            case (ShapeKind.Capsule, ShapeKind.Sphere):
                return CapsuleContacts.CapsuleSphere(a, b, maxSeparation, ref manifold);
            case (ShapeKind.Sphere, ShapeKind.Capsule):
                return Flipped(CapsuleContacts.CapsuleSphere(b, a, maxSeparation, ref manifold), ref manifold);
            case (ShapeKind.Capsule, ShapeKind.Capsule):
                return CapsuleContacts.CapsuleCapsule(a, b, maxSeparation, ref manifold);
            case (ShapeKind.Capsule, ShapeKind.Box):
                return CapsuleContacts.CapsuleBox(a, b, maxSeparation, ref manifold);
            case (ShapeKind.Box, ShapeKind.Capsule):
                return Flipped(CapsuleContacts.CapsuleBox(b, a, maxSeparation, ref manifold), ref manifold);
            default:
                return false;
        }
    }

    /// <summary>Whether two shapes touch or overlap.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        // Shapes whose bounds are apart cannot touch, which spares the exact test.
        if (!a.Bounds.Overlaps(b.Bounds))
        {
            return false;
        }

        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            return BoxBoxContacts.Overlap(a, b);
        }

        var manifold = default(ContactManifold);
        // An empty manifold reports float.MaxValue as its smallest separation, so it never counts
        // as touching.
        return Collide(a, b, 0f, ref manifold) && manifold.MinSeparation <= 0f;
    }

    /// <summary>
    /// Only the normal needs reversing: points are midpoints and gaps are signed distances, the
    /// same from either side.
    /// </summary>
    private static bool Flipped(bool hit, ref ContactManifold manifold)
    {
        manifold.Flip();
        return hit;
    }
}
