using System.Numerics;

namespace Drovik.Game.Scenes.TestTrack;

/// <summary>
/// Where things are on the test track (metres; +Z is north, the straight's direction). The straight runs 1.5 km
/// north from the origin; the ramp sits on its western lane; the wall closes a crash pad west of it; a loop road
/// with a cross street lies east of it.
/// </summary>
public static class TestTrackLayout
{
    public const float StraightLengthM = 1500f;
    public const float StraightHalfWidthM = 12f;

    /// <summary>The lane with nothing on it, for speed runs.</summary>
    public const float FastLaneX = 6f;

    public const float RampLaneX = -6f;
    public const float RampStartZ = 300f;
    public const float RampHeightM = 2.5f;
    public const float RampAngleDeg = 20f;
    public const float RampWidthM = 8f;

    public static readonly Vector3 PadCenter = new(-70f, 0f, 110f);
    public static readonly Vector2 PadSize = new(60f, 120f);

    /// <summary>The wall across the north end of the crash pad: centre, and length along X.</summary>
    public static readonly Vector3 WallCenter = new(-70f, 1.5f, 168f);
    public static readonly Vector3 WallSize = new(56f, 3f, 0.6f);

    public static readonly Vector3 LoopCenter = new(160f, 0f, 420f);
    public const float LoopHalfXM = 90f;
    public const float LoopHalfZM = 260f;
    public const float LoopCornerRadiusM = 40f;
    public const float RoadHalfWidthM = 7f;

    /// <summary>Lanes run this far right of a road's centre line.</summary>
    public const float LaneOffsetM = 3.5f;

    public static readonly Vector3 PlayerStart = new(FastLaneX, 0.05f, 20f);
    public static readonly Vector3 WalkerStart = new(FastLaneX + 5f, 0f, 14f);

    /// <summary>The ramp's length along the straight, from its height and angle.</summary>
    public static float RampLengthM => RampHeightM / MathF.Tan(RampAngleDeg * MathF.PI / 180f);
}
