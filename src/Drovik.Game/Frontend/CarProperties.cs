using System.Globalization;
using Drovik.Game.Content;

namespace Drovik.Game.Frontend;

/// <summary>A car's four showroom stats, each 0..1: the fill of its bar, shown as ten times the value.</summary>
public sealed class CarProperties
{
    public float CarSpeed;
    public float CarHandling;
    public float CarBrake;
    public float CarAcceleration;

    public static CarProperties From(CarStats stats) => new()
    {
        CarSpeed = stats.Speed,
        CarHandling = stats.Handling,
        CarBrake = stats.Brake,
        CarAcceleration = stats.Acceleration,
    };

    /// <summary>Each stat times ten, truncated toward zero, summed: 0.75, 0.6, 0.5, 0.82 rate 7 + 6 + 5 + 8 = 26.</summary>
    public int TotalRating => Tenths(CarSpeed) + Tenths(CarHandling) + Tenths(CarBrake) + Tenths(CarAcceleration);

    /// <summary>A stat as the screen shows it: ten times the value in general form without trailing zeros
    /// ("7.5", "8"); six digits hide float noise such as 5.8999996.</summary>
    public static string ValueText(float stat) => (stat * 10f).ToString("G6", CultureInfo.InvariantCulture);

    // Rounded to four places first so that a stored 0.7 (0.69999999 as a float) counts 7, as it shows.
    private static int Tenths(float stat) => (int)Math.Round(stat * 10.0, 4);
}
