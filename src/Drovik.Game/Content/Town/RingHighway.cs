using System.Numerics;

namespace Drovik.Game.Content.Town;

/// <summary>
/// The ring highway: a rounded square around the town, two lanes each way with a median barrier. Distances
/// <c>s</c> run clockwise along the centre line from the west end of the north straight. Positive lateral offsets
/// point out of the ring. Clockwise traffic keeps right, so it uses the inner carriageway.
/// </summary>
public sealed class RingHighway
{
    public const float HalfExtentM = 720f;
    public const float CornerRadiusM = 110f;
    public const int LanesEachWay = 2;
    public const float LaneWidthM = 3.75f;
    public const float MedianHalfWidthM = 0.5f;
    public const float InnerShoulderM = 0.75f;
    public const float OuterShoulderM = 2f;

    /// <summary>Centre line to the edge of the paving.</summary>
    public const float HalfWidthM = MedianHalfWidthM + InnerShoulderM + LanesEachWay * LaneWidthM + OuterShoulderM;

    public const float StraightLengthM = 2f * (HalfExtentM - CornerRadiusM);

    public static readonly float CornerLengthM = MathF.PI / 2f * CornerRadiusM;

    public static readonly float SideLengthM = StraightLengthM + CornerLengthM;

    public static readonly float LengthM = 4f * SideLengthM;

    /// <summary>Inner edge of the paving on a straight (distance from the town centre).</summary>
    public const float InnerEdgeM = HalfExtentM - HalfWidthM;

    public const float OuterEdgeM = HalfExtentM + HalfWidthM;

    /// <summary>Lateral offset of a lane's centre; lanes 0 (fast, by the median) and 1; clockwise lanes are inside.</summary>
    public static float LaneOffset(int lane, bool clockwise)
    {
        var distance = MedianHalfWidthM + InnerShoulderM + LaneWidthM * (lane + 0.5f);
        return clockwise ? -distance : distance;
    }

    /// <summary>Distance along the ring of the middle of side <paramref name="side"/> (0 north, 1 east, 2 south, 3 west).</summary>
    public static float MidSideS(int side) => side * SideLengthM + StraightLengthM / 2f;

    /// <summary>The point at distance <paramref name="s"/> (wrapped) and lateral offset, and the clockwise heading.</summary>
    public static Vector3 PointAt(float s, float lateral, out Vector3 clockwiseDirection)
    {
        s %= LengthM;
        if (s < 0f)
        {
            s += LengthM;
        }

        var side = Math.Min(3, (int)(s / SideLengthM));
        var local = s - side * SideLengthM;
        const float inset = HalfExtentM - CornerRadiusM;
        Vector2 point;
        Vector2 direction;
        Vector2 outward;
        if (local <= StraightLengthM)
        {
            // Straight of this side, travelling clockwise.
            var t = local - inset;
            (point, direction, outward) = side switch
            {
                0 => (new Vector2(t, HalfExtentM), new Vector2(1, 0), new Vector2(0, 1)),
                1 => (new Vector2(HalfExtentM, -t), new Vector2(0, -1), new Vector2(1, 0)),
                2 => (new Vector2(-t, -HalfExtentM), new Vector2(-1, 0), new Vector2(0, -1)),
                _ => (new Vector2(-HalfExtentM, t), new Vector2(0, 1), new Vector2(-1, 0)),
            };
        }
        else
        {
            // Corner after this side: angle from the corner centre sweeps clockwise by 90 degrees.
            var a = (local - StraightLengthM) / CornerRadiusM;
            var (center, start) = side switch
            {
                0 => (new Vector2(inset, inset), MathF.PI / 2f),
                1 => (new Vector2(inset, -inset), 0f),
                2 => (new Vector2(-inset, -inset), -MathF.PI / 2f),
                _ => (new Vector2(-inset, inset), MathF.PI),
            };
            var angle = start - a;
            outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            point = center + outward * CornerRadiusM;
            direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        }

        var p = point + outward * lateral;
        clockwiseDirection = new Vector3(direction.X, 0f, direction.Y);
        return new Vector3(p.X, 0f, p.Y);
    }

    public static Vector3 PointAt(float s, float lateral) => PointAt(s, lateral, out _);

    /// <summary>
    /// Distances for sampling the ring: straights every <paramref name="straightStepM"/>, corners every
    /// <paramref name="cornerStepM"/>, always including both ends of every straight.
    /// </summary>
    public static List<float> SampleDistances(float straightStepM, float cornerStepM)
    {
        var result = new List<float>();
        for (var side = 0; side < 4; side++)
        {
            var start = side * SideLengthM;
            var count = Math.Max(1, (int)MathF.Ceiling(StraightLengthM / straightStepM));
            for (var i = 0; i < count; i++)
            {
                result.Add(start + StraightLengthM * i / count);
            }

            var cornerCount = Math.Max(2, (int)MathF.Ceiling(CornerLengthM / cornerStepM));
            for (var i = 0; i < cornerCount; i++)
            {
                result.Add(start + StraightLengthM + CornerLengthM * i / cornerCount);
            }
        }

        return result;
    }
}
