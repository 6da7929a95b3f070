namespace Drovik.Game.Content.Town;

/// <summary>
/// A stunt kicker: the base of the ramp with its heading, sections of rising slope, and an optional landing ramp
/// <see cref="LandingGapM"/> past the kicker's lip.
/// </summary>
public sealed record RampSpot(Placement Base, float WidthM, IReadOnlyList<(float LengthM, float SlopeDegrees)> Sections,
    float LandingGapM, float LandingHeightM, float LandingLengthM)
{
    public float LipHeightM => Sections.Sum(s => s.LengthM * MathF.Sin(s.SlopeDegrees * MathF.PI / 180f));

    public float RunLengthM => Sections.Sum(s => s.LengthM * MathF.Cos(s.SlopeDegrees * MathF.PI / 180f));

    public float LaunchSlopeDegrees => Sections[^1].SlopeDegrees;
}
