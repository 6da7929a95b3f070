using System.Numerics;

namespace Drovik.Game.Guidance;

/// <summary>The distance rules of the markers that shrink, slide and lower as the camera comes near.</summary>
public static class MarkerDistance
{
    public static float Clamp01(float x) => Math.Clamp(x, 0f, 1f);

    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    /// <summary>0 from <paramref name="start"/> outwards, 1 from <paramref name="stop"/> inwards, linear between.</summary>
    public static float Closeness(float distance, float start, float stop)
    {
        if (distance <= stop)
        {
            return 1f;
        }

        return distance > start ? 0f : Clamp01(1f - (distance - stop) / (start - stop));
    }

    /// <summary>The share of the full vertical offset: 1 at <paramref name="far"/> and beyond, 0 at <paramref name="near"/> and within.</summary>
    public static float OffsetWeight(float distance, float far, float near) => Clamp01(1f - InverseLerp(far, near, distance));

    /// <summary>How far a marker is lowered: all of <paramref name="down"/> within <paramref name="min"/>, none from <paramref name="max"/>.</summary>
    public static float Lowering(float distance, float min, float max, float down) =>
        down * (1f - Clamp01((distance - min) / (max - min)));

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}
