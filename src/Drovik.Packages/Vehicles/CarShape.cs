using System.Numerics;

namespace Drovik.Packages.Vehicles;

/// <summary>
/// The look of a low-poly car: a lower body, a cabin with glass sides, bumpers, lamps and four wheels. Lengths in
/// metres; shares are of the body's length. The car's origin is on the ground under the middle of the body,
/// +Z forward.
/// </summary>
public sealed record CarShape
{
    /// <summary>The default car's shape.</summary>
    public static readonly CarShape Default = new();

    /// <summary>Bumper to bumper.</summary>
    public float BodyLengthM { get; init; } = 4.2f;

    /// <summary>Side to side.</summary>
    public float BodyWidthM { get; init; } = 1.8f;

    /// <summary>Height of the lower body, from its underside to the waist line.</summary>
    public float BodyHeightM { get; init; } = 0.62f;

    /// <summary>Gap between the ground and the underside of the body.</summary>
    public float GroundClearanceM { get; init; } = 0.26f;

    /// <summary>Length of the cabin's base as a share of the body's length.</summary>
    public float CabinLengthShare { get; init; } = 0.5f;

    /// <summary>Height of the cabin above the waist line.</summary>
    public float CabinHeightM { get; init; } = 0.52f;

    /// <summary>Moves the cabin along the car: negative towards the back.</summary>
    public float CabinOffsetShare { get; init; } = -0.06f;

    /// <summary>How much shorter the roof is than the cabin's base (0 a box, 0.4 steeply raked screens).</summary>
    public float CabinTaperShare { get; init; } = 0.22f;

    /// <summary>Paint colour, RGBA 0..1.</summary>
    public Vector4 Color { get; init; } = new(0.85f, 0.18f, 0.15f, 1f);

    /// <summary>Tyre radius.</summary>
    public float WheelRadiusM { get; init; } = 0.34f;

    /// <summary>Tyre width.</summary>
    public float WheelWidthM { get; init; } = 0.26f;

    /// <summary>Distance between the axles as a share of the body's length.</summary>
    public float WheelbaseShare { get; init; } = 0.62f;

    /// <summary>Adds a rear wing.</summary>
    public bool HasSpoiler { get; init; }

    /// <summary>A copy whose unusable sizes are the default car's, so a broken catalogue entry still shows a car.</summary>
    public CarShape Validated()
    {
        var d = Default;
        return this with
        {
            BodyLengthM = Positive(BodyLengthM, d.BodyLengthM),
            BodyWidthM = Positive(BodyWidthM, d.BodyWidthM),
            BodyHeightM = Positive(BodyHeightM, d.BodyHeightM),
            GroundClearanceM = Positive(GroundClearanceM, d.GroundClearanceM),
            CabinLengthShare = Math.Clamp(Positive(CabinLengthShare, d.CabinLengthShare), 0.1f, 1f),
            CabinHeightM = Positive(CabinHeightM, d.CabinHeightM),
            CabinOffsetShare = float.IsFinite(CabinOffsetShare) ? Math.Clamp(CabinOffsetShare, -0.4f, 0.4f) : d.CabinOffsetShare,
            CabinTaperShare = float.IsFinite(CabinTaperShare) ? Math.Clamp(CabinTaperShare, 0f, 0.45f) : d.CabinTaperShare,
            WheelRadiusM = Positive(WheelRadiusM, d.WheelRadiusM),
            WheelWidthM = Positive(WheelWidthM, d.WheelWidthM),
            WheelbaseShare = Math.Clamp(Positive(WheelbaseShare, d.WheelbaseShare), 0.3f, 0.95f),
        };
    }

    /// <summary>Wheel centres at rest (front left, front right, rear left, rear right) in the car's frame.</summary>
    public Vector3 WheelCenter(int index)
    {
        var x = (BodyWidthM * 0.5f - WheelWidthM * 0.5f + 0.02f) * (index % 2 == 0 ? -1f : 1f);
        var z = BodyLengthM * WheelbaseShare * 0.5f * (index < 2 ? 1f : -1f);
        return new Vector3(x, WheelRadiusM, z);
    }

    private static float Positive(float value, float fallback) => float.IsFinite(value) && value > 0f ? value : fallback;
}
