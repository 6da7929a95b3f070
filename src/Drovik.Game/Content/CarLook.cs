using System.Numerics;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Content;

/// <summary>
/// A car model's look in proportions: the body box, the cabin on top of it, the wheels, and the paint.
/// Lengths are in metres; fractions are of the body length, measured from the front.
/// </summary>
public sealed record CarLook(
    CarBodyStyle Style,
    float LengthM,
    float WidthM,
    float BodyHeightM,
    float CabinHeightM,
    float CabinStartFraction,
    float CabinEndFraction,
    float WheelRadiusM,
    Vector4 PaintColor,
    Vector4 TrimColor,
    bool HasSpoiler = false,
    bool HasRoofStripe = false)
{
    public float WheelWidthM => WheelRadiusM * 0.7f;

    /// <summary>Ground to the underside of the body.</summary>
    public float GroundClearanceM => WheelRadiusM * (Style is CarBodyStyle.Suv or CarBodyStyle.Pickup ? 0.95f : 0.72f);

    public float TotalHeightM => GroundClearanceM + BodyHeightM + CabinHeightM;

    public float WheelbaseM => LengthM * WheelbaseShare;

    private float WheelbaseShare => Style is CarBodyStyle.Van or CarBodyStyle.Bus ? 0.7f : 0.62f;

    /// <summary>The vehicle package's body shape for this look.</summary>
    public CarShape ToVehicleShape() => new()
    {
        BodyLengthM = LengthM,
        BodyWidthM = WidthM,
        BodyHeightM = BodyHeightM,
        GroundClearanceM = GroundClearanceM,
        CabinLengthShare = CabinEndFraction - CabinStartFraction,
        CabinHeightM = CabinHeightM,
        CabinOffsetShare = 0.5f - (CabinStartFraction + CabinEndFraction) / 2f,
        CabinTaperShare = Style switch
        {
            CarBodyStyle.Van or CarBodyStyle.Bus or CarBodyStyle.Truck => 0.04f,
            CarBodyStyle.Suv or CarBodyStyle.Wagon or CarBodyStyle.Pickup => 0.12f,
            CarBodyStyle.Sports or CarBodyStyle.Supercar or CarBodyStyle.Roadster => 0.34f,
            _ => 0.22f,
        },
        Color = PaintColor,
        WheelRadiusM = WheelRadiusM,
        WheelWidthM = WheelWidthM,
        WheelbaseShare = WheelbaseShare,
        HasSpoiler = HasSpoiler,
    };
}
