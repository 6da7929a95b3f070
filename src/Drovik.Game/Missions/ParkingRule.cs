namespace Drovik.Game.Missions;

/// <summary>The timings of a parking bay (seconds of game time).</summary>
public static class ParkingRule
{
    /// <summary>From this count on, driving out of the bay no longer cancels it.</summary>
    public const float CommitSeconds = 3f;

    /// <summary>Rest after the bay's popup closed before it pays again.</summary>
    public const float RestSeconds = 60f;

    public static bool LeavingCancels(float timer) => timer < CommitSeconds;
}
