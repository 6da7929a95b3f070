/*
 * Holds one mission's settings as MissionCatalog fills them; fields its type does not use keep
 * their defaults.
 */
using Drovik.Engine.Core;

namespace Drovik.Game.Missions;

/// <summary>One catalogue entry. Durations in seconds, speeds in km/h.</summary>
public sealed class Mission
{
    public MissionType type;
    public string description = string.Empty;
    public float duration;
    public int objectiveCount;
    public float targetSpeed;
    /// <summary>
    /// For collections this is slot index plus one, so occupied slots leave gaps.
    /// </summary>
    public int variation;
    public Transform? Destination;
    public GameObject? CheckpointParent;
    public GameObject? CheckpointMission;
    public Transform? StartLocation;

    public override string ToString() => description;
}
