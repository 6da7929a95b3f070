using System.Globalization;

namespace Drovik.Game.Missions;

/// <summary>The stunt jump's air time and distance lines, each with one decimal.</summary>
public static class JumpTexts
{
    /// <summary>Tenths shown for a value (one decimal, rounded as the format rounds).</summary>
    public static int Tenths(float value) => (int)Math.Round(value * 10.0, MidpointRounding.AwayFromZero);

    public static string AirTime(float seconds) => "Jump Air Time: " + seconds.ToString("0.0", CultureInfo.InvariantCulture) + "s";

    public static string Distance(float metres) => "Jump Distance: " + metres.ToString("0.0", CultureInfo.InvariantCulture) + "m";
}
