using System.Numerics;

namespace Drovik.Game.Content.Town;

/// <summary>
/// A street between two crossing lines: along <see cref="Axis"/> at <see cref="Line"/>, from <see cref="From"/> to
/// <see cref="To"/> (the centres of the junctions at its ends). Traffic keeps right.
/// </summary>
public sealed record StreetSegment(RoadAxis Axis, float Line, float From, float To, int LanesEachWay, float HalfWidthM)
{
    public float Length => To - From;

    /// <summary>A point on the centreline at <paramref name="along"/> metres from <see cref="From"/>.</summary>
    public Vector3 At(float along, float lateral = 0f) => Axis == RoadAxis.EastWest
        ? new Vector3(From + along, 0f, Line + lateral)
        : new Vector3(Line + lateral, 0f, From + along);

    public float LaneWidthM => HalfWidthM / LanesEachWay;

    /// <summary>Distance of lane <paramref name="lane"/>'s centre (0 next to the centre line) from the centre line.</summary>
    public float LaneOffset(int lane) => LaneWidthM * (lane + 0.5f);

    /// <summary>The side (+1 or -1 along the lateral axis of <see cref="At"/>) of the lanes going towards
    /// <see cref="To"/>: traffic keeps right.</summary>
    public float ForwardSide => Axis == RoadAxis.EastWest ? -1f : 1f;

    /// <summary>Heading of traffic going towards <see cref="To"/>, in degrees.</summary>
    public float ForwardYaw => Axis == RoadAxis.EastWest ? 90f : 0f;
}
