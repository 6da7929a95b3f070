namespace Drovik.Game.Play;

/// <summary>
/// The radio's track counter: tracks 0 to N-1, then off (the counter equals N). Next stops one step past the
/// last track and never goes beyond <see cref="HighestCounter"/>.
/// </summary>
public static class RadioDial
{
    public const int HighestCounter = 3;

    public static bool IsOff(int counter, int trackCount) => counter >= trackCount;

    /// <summary>The counter after a next press, or the same counter when the press does nothing.</summary>
    public static int Next(int counter, int trackCount) =>
        counter >= HighestCounter || counter >= trackCount ? counter : counter + 1;

    /// <summary>The counter after a previous press; at track 0 it stays.</summary>
    public static int Previous(int counter, int trackCount) => counter <= 0 ? 0 : Math.Min(counter - 1, Math.Max(0, trackCount - 1));
}
