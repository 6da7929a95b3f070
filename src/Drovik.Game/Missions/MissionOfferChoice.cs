namespace Drovik.Game.Missions;

/// <summary>Which mission the next phone call offers.</summary>
public static class MissionOfferChoice
{
    /// <summary>
    /// Candidates are the missions of another kind than the last accepted one (all of them before the first
    /// acceptance), in catalogue order. Until a first success the last candidate is offered, after it one at
    /// random. Null when nothing is left to offer.
    /// </summary>
    public static Mission? Choose(IReadOnlyList<Mission> catalogue, MissionType? lastAccepted, bool anyCompleted, Random random)
    {
        var count = 0;
        Mission? last = null;
        foreach (var mission in catalogue)
        {
            if (lastAccepted is { } kind && mission.type == kind)
            {
                continue;
            }

            count++;
            last = mission;
        }

        if (count == 0 || !anyCompleted)
        {
            return last;
        }

        var pick = random.Next(0, count);
        foreach (var mission in catalogue)
        {
            if (lastAccepted is { } kind && mission.type == kind)
            {
                continue;
            }

            if (pick-- == 0)
            {
                return mission;
            }
        }

        return last;
    }
}
