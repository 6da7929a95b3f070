using System.Numerics;

namespace Drovik.Game.Guidance;

/// <summary>How opaque a trail arrow is for a camera at <c>camera</c> looking along <c>forward</c>.</summary>
public static class ArrowFade
{
    /// <summary>0 for an arrow level with or behind the camera; null when fading is off (the arrow keeps its look).</summary>
    public static float? Alpha(Vector3 arrow, Vector3 camera, Vector3 forward, bool fade, float fadeStart, float fadeEnd)
    {
        if (Vector3.Dot(arrow - camera, forward) <= 0f)
        {
            return 0f;
        }

        if (!fade)
        {
            return null;
        }

        var k = fadeStart == fadeEnd
            ? 0f
            : Math.Clamp((Vector3.Distance(camera, arrow) - fadeStart) / (fadeEnd - fadeStart), 0f, 1f);
        return 1f - k;
    }
}
