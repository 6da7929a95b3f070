using Drovik.Engine.Preferences;
using Drovik.Game.Content;
using Drovik.Game.Missions;

namespace Drovik.Game.Records;

/// <summary>
/// The records screen's content, read from the store: courses and the race, jumps, speed cameras and top speeds
/// (best first, as many as the screen shows) and missions completed by kind.
/// </summary>
public static class RecordSheet
{
    public const string Unset = "—";

    /// <summary>Lines shown for the speed cameras and for the cars' top speeds.</summary>
    public const int ListRows = 5;

    private static readonly (MissionType Type, string Name)[] Kinds =
    [
        (MissionType.SpeedCheck, "Speed"),
        (MissionType.StuntJump, "Stunt jumps"),
        (MissionType.CarsCollection, "Car collection"),
        (MissionType.CarsBlast, "Destruction"),
        (MissionType.Checkpoints, "Checkpoints"),
        (MissionType.Race, "Race"),
    ];

    /// <param name="mph">Speeds in miles per hour (the speed-unit setting).</param>
    public static IReadOnlyList<RecordSection> Read(PreferenceStore prefs, bool mph = false)
    {
        var book = new RecordBook(prefs);
        var timed = new List<RecordRow>();
        for (var course = 1; course <= MissionCatalog.Courses; course++)
        {
            timed.Add(new RecordRow("Course " + course, Time(book.Get(RecordKeys.CourseTime(course)))));
        }

        timed.Add(new RecordRow("Race", Time(book.Get(RecordKeys.RaceTime))));

        var jumps = new RecordRow[]
        {
            new("Longest jump", Metres(book.Get(RecordKeys.JumpDistance))),
            new("Highest jump", Metres(book.Get(RecordKeys.JumpHeight))),
            new("Longest air time", book.Get(RecordKeys.AirTime) is { } air ? RecordTexts.Seconds(air) : Unset),
        };

        var cameras = Best(prefs, "RecordCameraSpeed", index => "Camera " + (index + 1), mph);
        var cars = Best(prefs, "RecordTopSpeedCar", index => CarCatalog.IsValidIndex(index) ? CarCatalog.Get(index).Name : "Car " + index, mph);
        var missions = Kinds.Select(k => new RecordRow(k.Name, book.Count(RecordKeys.Completed(k.Type)).ToString())).ToArray();

        return
        [
            new RecordSection("COURSES", timed),
            new RecordSection("JUMPS", jumps),
            new RecordSection("SPEED CAMERAS", cameras),
            new RecordSection("TOP SPEED", cars),
            new RecordSection("MISSIONS COMPLETED", missions),
        ];
    }

    private static string Time(float? seconds) => seconds is { } s ? RecordTexts.Time(s) : Unset;

    private static string Metres(float? metres) => metres is { } m ? RecordTexts.Metres(m) : Unset;

    // The fastest entries of an indexed speed record; one "—" line when there is none yet.
    private static IReadOnlyList<RecordRow> Best(PreferenceStore prefs, string prefix, Func<int, string> name, bool mph)
    {
        var book = new RecordBook(prefs);
        var rows = prefs.Keys
            .Where(k => k.StartsWith(prefix, StringComparison.Ordinal))
            .Select(k => (Ok: int.TryParse(k.AsSpan(prefix.Length), out var i), Index: i, Speed: book.Get(k)))
            .Where(r => r.Ok && r.Index >= 0 && r.Speed is not null)
            .OrderByDescending(r => r.Speed)
            .Take(ListRows)
            .Select(r => new RecordRow(name(r.Index), RecordTexts.Speed(r.Speed!.Value, mph)))
            .ToList();
        return rows.Count > 0 ? rows : [new RecordRow("None yet", Unset)];
    }
}
