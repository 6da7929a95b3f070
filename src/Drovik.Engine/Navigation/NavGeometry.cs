/*
 * Projects points onto segments and packs grid cells into dictionary keys for the navigation code.
 */
using System.Numerics;

namespace Drovik.Engine.Navigation;

internal static class NavGeometry
{
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point, out float t)
    {
        var d = b - a;
        var lengthSquared = d.LengthSquared();
        t = lengthSquared > 1e-12f ? Math.Clamp(Vector3.Dot(point - a, d) / lengthSquared, 0f, 1f) : 0f;
        return a + d * t;
    }

    public static int Cell(float coordinate, float size) => (int)MathF.Floor(Math.Clamp(coordinate / size, -1e9f, 1e9f));

    /// <summary>
    /// Keeps x in the high half; the uint cast stops a negative z from overwriting it.
    /// </summary>
    public static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
