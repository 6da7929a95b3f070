using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>Contacts of round shapes: sphere–sphere and box–sphere (a capsule reduces to spheres on its segment).</summary>
internal static class SphereContacts
{
    /// <summary>Two spheres; the normal points from the first to the second.</summary>
    public static bool SphereSphere(Vector3 centerA, float radiusA, Vector3 centerB, float radiusB, float maxSeparation, ref ContactManifold manifold)
    {
        var d = centerB - centerA;
        var distanceSquared = d.LengthSquared();
        var reach = radiusA + radiusB + maxSeparation;
        if (distanceSquared > reach * reach)
        {
            return false;
        }

        var distance = MathF.Sqrt(distanceSquared);
        var normal = distance > 1e-6f ? d / distance : Vector3.UnitY;
        manifold.Normal = normal;
        manifold.AddSurfacePoints(centerA + normal * radiusA, centerB - normal * radiusB);
        return true;
    }

    /// <summary>A box and a sphere; the normal points from the box to the sphere.</summary>
    public static bool BoxSphere(in WorldShape box, Vector3 center, float radius, float maxSeparation, ref ContactManifold manifold)
    {
        var local = box.ToLocal(center);
        var e = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -e, e);
        if (clamped != local)
        {
            var closest = box.ToWorld(clamped);
            var d = center - closest;
            var distanceSquared = d.LengthSquared();
            var reach = radius + maxSeparation;
            if (distanceSquared > reach * reach)
            {
                return false;
            }

            var distance = MathF.Sqrt(distanceSquared);
            var normal = distance > 1e-6f ? d / distance : box.AxisY;
            manifold.Normal = normal;
            manifold.AddSurfacePoints(closest, center - normal * radius);
            return true;
        }

        // Centre inside the box: push out through the nearest face.
        var axis = 0;
        var depth = e.X - MathF.Abs(local.X);
        var depthY = e.Y - MathF.Abs(local.Y);
        var depthZ = e.Z - MathF.Abs(local.Z);
        if (depthY < depth)
        {
            axis = 1;
            depth = depthY;
        }

        if (depthZ < depth)
        {
            axis = 2;
            depth = depthZ;
        }

        var coordinate = axis == 0 ? local.X : axis == 1 ? local.Y : local.Z;
        var faceNormal = box.Axis(axis) * (coordinate >= 0f ? 1f : -1f);
        manifold.Normal = faceNormal;
        manifold.AddSurfacePoints(center + faceNormal * depth, center - faceNormal * radius);
        return true;
    }

    /// <summary>The point of a box nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public static Vector3 ClosestPointOnBox(in WorldShape box, Vector3 point)
    {
        var local = Vector3.Clamp(box.ToLocal(point), -box.HalfExtents, box.HalfExtents);
        return box.ToWorld(local);
    }
}
