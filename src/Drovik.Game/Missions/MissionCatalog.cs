using Drovik.Engine.Core;

namespace Drovik.Game.Missions;

/// <summary>
/// Builds the mission catalogue: three speed, three stunt, one collection per free home slot (of the first
/// five), three destruction, three checkpoint courses and the race, always last.
/// </summary>
public static class MissionCatalog
{
    public const int CollectionSlots = 5;
    public const int Courses = 3;

    /// <param name="slotFree">Whether home slot i (of the first five) is still empty.</param>
    /// <param name="carDestinations">Where collection mission i places its car.</param>
    /// <param name="checkpointParents">Course i's holders' parent.</param>
    /// <param name="checkpointDressings">Course i's extra dressing.</param>
    /// <param name="courseStarts">Course i's start.</param>
    /// <param name="raceStart">The race's grid place.</param>
    public static List<Mission> Build(
        Func<int, bool> slotFree,
        IReadOnlyList<GameObject?> carDestinations,
        IReadOnlyList<GameObject?> checkpointParents,
        IReadOnlyList<GameObject?> checkpointDressings,
        IReadOnlyList<Transform?> courseStarts,
        Transform? raceStart)
    {
        var list = new List<Mission>(18)
        {
            Speed(1, "Reach 160 km/h", 160f, 40f),
            Speed(2, "Reach 180 km/h", 180f, 60f),
            Speed(3, "Reach 200 km/h", 200f, 90f),
            Stunt(1, "Complete 3 stunt jump", 3, 60f),
            Stunt(2, "Complete 4 stunt jumps", 4, 120f),
            Stunt(3, "Complete 5 stunt jumps", 5, 120f),
        };

        for (var i = 0; i < CollectionSlots; i++)
        {
            if (!slotFree(i))
            {
                continue;
            }

            list.Add(new Mission
            {
                type = MissionType.CarsCollection,
                description = "Collect car and return to home",
                duration = 120f,
                objectiveCount = 1,
                variation = i + 1,
                Destination = At(carDestinations, i)?.Transform,
            });
        }

        for (var n = 3; n <= 5; n++)
        {
            list.Add(new Mission
            {
                type = MissionType.CarsBlast,
                description = "Destroy " + Whole(n) + " traffic cars",
                duration = 120f,
                objectiveCount = n,
                variation = n - 2,
            });
        }

        for (var i = 0; i < Courses; i++)
        {
            list.Add(new Mission
            {
                type = MissionType.Checkpoints,
                description = "Pass through " + Whole(5 + i) + " checkpoints",
                duration = 120f,
                objectiveCount = 5 + i,
                variation = i + 1,
                CheckpointParent = At(checkpointParents, i),
                CheckpointMission = At(checkpointDressings, i),
                StartLocation = At(courseStarts, i),
            });
        }

        list.Add(new Mission
        {
            type = MissionType.Race,
            description = "Race cars and come First",
            duration = 140f,
            variation = 0,
            StartLocation = raceStart,
        });
        return list;
    }

    private static Mission Speed(int variation, string text, float kmh, float seconds) => new()
    {
        type = MissionType.SpeedCheck,
        description = text,
        duration = seconds,
        targetSpeed = kmh,
        variation = variation,
    };

    private static Mission Stunt(int variation, string text, int jumps, float seconds) => new()
    {
        type = MissionType.StuntJump,
        description = text,
        duration = seconds,
        objectiveCount = jumps,
        variation = variation,
    };

    private static string Whole(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // A scene short of entries leaves the reference empty instead of failing the whole catalogue.
    private static T? At<T>(IReadOnlyList<T?> items, int index) where T : class =>
        index < items.Count ? items[index] : null;
}
