namespace Drovik.Game.Missions;

/// <summary>The mission clock as "mm:ss", from whole minutes and whole seconds left.</summary>
public static class MissionTimerText
{
    /// <summary>Whole seconds shown for <paramref name="secondsLeft"/>; never below zero.</summary>
    public static int ShownSeconds(float secondsLeft) =>
        secondsLeft > 0f && float.IsFinite(secondsLeft) ? (int)MathF.Floor(secondsLeft) : 0;

    public static string Format(float secondsLeft) => FormatWhole(ShownSeconds(secondsLeft));

    public static string FormatWhole(int wholeSeconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", wholeSeconds / 60, wholeSeconds % 60);
}
