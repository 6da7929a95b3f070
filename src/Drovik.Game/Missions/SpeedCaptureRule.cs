namespace Drovik.Game.Missions;

/// <summary>What a speed camera reads from a car's speed.</summary>
public static class SpeedCaptureRule
{
    public const string LowPrefix = "Too Low Speed Captured ";
    public const string GoodPrefix = "Speed Captured ";

    /// <summary>The speed truncated towards zero and made positive (a reversing car counts too).</summary>
    public static int Captured(float speedKmh) =>
        float.IsFinite(speedKmh) ? (int)Math.Min(Math.Abs(Math.Truncate((double)speedKmh)), int.MaxValue) : 0;

    public static string Message(bool qualified, int capturedKmh) =>
        (qualified ? GoodPrefix : LowPrefix) + capturedKmh.ToString(System.Globalization.CultureInfo.InvariantCulture) + "km/h";

    public static string SetSpeedCaption(int speedKmh) =>
        speedKmh.ToString(System.Globalization.CultureInfo.InvariantCulture) + " KM/H";
}
