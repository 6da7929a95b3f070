using System.Globalization;

namespace Drovik.Game.Missions;

/// <summary>The running mission's objective and progress lines.</summary>
public static class MissionTexts
{
    public const string CollectionObjective = "Collect Car from Location and Take it back Home";

    /// <summary>The objective line shown on acceptance, with <paramref name="secondsLeft"/> on the clock.</summary>
    public static string Objective(Mission mission, float secondsLeft) => mission.type switch
    {
        MissionType.SpeedCheck => string.Format(CultureInfo.InvariantCulture, "Reach {0} in {1} Seconds", mission.targetSpeed, secondsLeft),
        MissionType.StuntJump => string.Format(CultureInfo.InvariantCulture, "Clear {0} Stunts in {1} Seconds", mission.objectiveCount, secondsLeft),
        MissionType.CarsCollection => CollectionObjective,
        MissionType.CarsBlast => string.Format(CultureInfo.InvariantCulture, "Destory {0} Cars in Given Time", mission.objectiveCount),
        MissionType.Checkpoints => string.Format(CultureInfo.InvariantCulture, "Pass{0} Checkpoints in Given Time", mission.objectiveCount),
        _ => mission.description,
    };

    /// <summary>The progress line's pattern for a counted kind, or null when the kind has none.</summary>
    public static string? ProgressFormat(MissionType kind) => kind switch
    {
        MissionType.StuntJump => "Jump Count: {0}",
        MissionType.CarsBlast => "Cars Destroyed: {0}",
        MissionType.Checkpoints => "Checkpoints Passed: {0}",
        _ => null,
    };

    public static string? Progress(MissionType kind, int count) =>
        ProgressFormat(kind) is { } format ? string.Format(CultureInfo.InvariantCulture, format, count) : null;
}
