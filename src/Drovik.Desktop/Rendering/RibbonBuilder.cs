/*
 * Builds line strip triangles on the CPU, in world space. Build walks the segments and asks Side
 * for the crosswise direction at both ends; Side works from a point's neighbours, not from the
 * segment, so adjoining quads meet along the same edge. Six vertices per drawn segment are
 * appended to the caller's list without clearing it.
 */
using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Turns a line strip's points into a ribbon of quads: lying flat (normal up) or turned towards the camera.
/// U runs along the line in widths (so a texture repeats every width), V across it from 0 to 1.
/// </summary>
internal static class RibbonBuilder
{
    public static void Build(LineStrip line, VertexList<LitVertex> target, Vector3 cameraPosition, in Matrix4x4 toWorld)
    {
        var points = line.Points;
        var count = points.Count;
        if (count < 2)
        {
            return;
        }

        var halfWidth = MathF.Max(line.Width, 0.001f) * 0.5f;
        // Closing a loop takes three points: 4 points give 4 segments looped and 3 open. With 2
        // points the closing segment would only retrace the first.
        var segments = line.Loop && count > 2 ? count : count - 1;
        var along = 0f;
        for (var i = 0; i < segments; i++)
        {
            var a = Vector3.Transform(points[i], toWorld);
            var b = Vector3.Transform(points[(i + 1) % count], toWorld);
            var direction = b - a;
            var length = direction.Length();
            // Coincident points give no direction to divide by; skipping them leaves the running
            // length as it was.
            if (length < 1e-5f)
            {
                continue;
            }

            direction /= length;
            var sideA = Side(line, points, i, count, toWorld, cameraPosition, a);
            var sideB = Side(line, points, (i + 1) % count, count, toWorld, cameraPosition, b);
            var normal = line.FaceUp ? Vector3.UnitY : Vector3.Normalize(cameraPosition - (a + b) * 0.5f);
            // With width 2, a first segment of length 3 runs from U 0 to 1.5, and the next starts
            // at 1.5.
            var u0 = along / (halfWidth * 2f);
            along += length;
            var u1 = along / (halfWidth * 2f);
            var v = target.Append(6);
            var color = PackedColor.White;
            var p0 = a - sideA * halfWidth;
            var p1 = a + sideA * halfWidth;
            var p2 = b + sideB * halfWidth;
            var p3 = b - sideB * halfWidth;
            v[0] = new LitVertex(p0, normal, new Vector2(u0, 0f), color, 0u);
            v[1] = new LitVertex(p1, normal, new Vector2(u0, 1f), color, 0u);
            v[2] = new LitVertex(p2, normal, new Vector2(u1, 1f), color, 0u);
            v[3] = new LitVertex(p0, normal, new Vector2(u0, 0f), color, 0u);
            v[4] = new LitVertex(p2, normal, new Vector2(u1, 1f), color, 0u);
            v[5] = new LitVertex(p3, normal, new Vector2(u1, 0f), color, 0u);
        }
    }

    // The sideways direction at a point: mitred between its two segments so joints do not gap.
    private static Vector3 Side(LineStrip line, List<Vector3> points, int i, int count, in Matrix4x4 toWorld, Vector3 camera, Vector3 at)
    {
        var hasPrev = i > 0 || (line.Loop && count > 2);
        var hasNext = i < count - 1 || (line.Loop && count > 2);
        var prev = hasPrev ? Vector3.Transform(points[(i - 1 + count) % count], toWorld) : at;
        var next = hasNext ? Vector3.Transform(points[(i + 1) % count], toWorld) : at;
        // At an open end the missing neighbour is the point itself, so the tangent follows the
        // single segment there.
        var tangent = next - prev;
        if (tangent.LengthSquared() < 1e-10f)
        {
            tangent = Vector3.UnitZ;
        }

        tangent = Vector3.Normalize(tangent);
        var reference = line.FaceUp ? Vector3.UnitY : Vector3.Normalize(camera - at);
        var side = Vector3.Cross(reference, tangent);
        // A line parallel to the reference, such as a vertical one facing up, has no cross product
        // to normalise.
        if (side.LengthSquared() < 1e-10f)
        {
            side = Vector3.UnitX;
        }

        return Vector3.Normalize(side);
    }
}
