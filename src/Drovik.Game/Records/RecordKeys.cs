using Drovik.Game.Missions;

namespace Drovik.Game.Records;

/// <summary>
/// Preference keys of the personal records, one key a record so a save stays readable with sqlite3. Indexed keys
/// append the course's number (1–3, stable whichever collection missions the catalogue holds), the speed
/// camera's index in the town or the car index.
/// </summary>
public static class RecordKeys
{
    public const string JumpDistance = "RecordJumpDistance";
    public const string JumpHeight = "RecordJumpHeight";
    public const string AirTime = "RecordAirTime";

    /// <summary>1 when the player switched ghost runs off.</summary>
    public const string GhostsOff = "GhostsOff";

    public const string RaceTime = "RecordRaceTime";

    public static string CourseTime(int course) => "RecordCourseTime" + course;

    public static string CameraSpeed(int cameraIndex) => "RecordCameraSpeed" + cameraIndex;

    public static string CarTopSpeed(int carIndex) => "RecordTopSpeedCar" + carIndex;

    public static string Completed(MissionType type) => "RecordCompleted" + type;

    public const string RaceGhost = "GhostRace";

    /// <summary>The ghost of the best run on a course (a compacted string, see <see cref="GhostCodec"/>).</summary>
    public static string CourseGhost(int course) => "GhostCourse" + course;

    /// <summary>The time and ghost keys of a timed mission, or null for a kind without them.</summary>
    public static (string Time, string Ghost)? TimedKeys(MissionType type, int variation) => type switch
    {
        MissionType.Race => (RaceTime, RaceGhost),
        MissionType.Checkpoints when variation > 0 => (CourseTime(variation), CourseGhost(variation)),
        _ => null,
    };
}
