namespace Drovik.Game.Missions;

/// <summary>The per-frame tests that end a mission as met.</summary>
public static class MissionJudge
{
    /// <summary>A car is driven and its speed has reached the target (km/h; equal counts).</summary>
    public static bool SpeedReached(float? speedKmh, float targetKmh) => speedKmh is { } speed && speed >= targetKmh;

    /// <summary>
    /// Consumes a raised one-shot <paramref name="signal"/> as one unit of <paramref name="count"/>. True when
    /// the signal was raised this time (<paramref name="met"/> then says whether the objective is reached).
    /// </summary>
    public static bool Consume(ref bool signal, ref int count, int objectiveCount, out bool met)
    {
        met = false;
        if (!signal)
        {
            return false;
        }

        signal = false;
        count++;
        met = count >= objectiveCount;
        return true;
    }
}
