using Drovik.Game.Missions;

namespace Drovik.Game.Play;

/// <summary>
/// The mission state that open-world play reads and the mission calls it makes, in one place. With no mission
/// controller in the scene there is no mission.
/// </summary>
public static class MissionLink
{
    public static bool IsMissionActive => MissionSystem.Instance is { isMissionActive: true };

    /// <summary>The running mission's type, or null with no mission.</summary>
    public static MissionType? ActiveType =>
        MissionSystem.Instance is { isMissionActive: true, currentMission: { } mission } ? mission.type : null;

    /// <summary>In a car-collection mission: the player has already taken the car to collect.</summary>
    public static bool CollectionCarTaken => MissionSystem.Instance is { PlayerPickedCar: true };

    /// <summary>Tells the mission controller the player is now driving (the car-collection mission parks it).</summary>
    public static void CarEntered()
    {
        if (ActiveType == MissionType.CarsCollection)
        {
            MissionSystem.Instance!.CarCollectionParking();
        }
    }

    /// <summary>Suspends or resumes stunt-jump tracking (the reset motion is not a jump).</summary>
    public static void SetJumpTrackingSuspended(bool suspended)
    {
        if (JumpMissions.Instance is { } jumps)
        {
            jumps.CanJump = suspended;
        }
    }

    /// <summary>A stunt jump is in progress, so the car reset waits.</summary>
    public static bool JumpInProgress => JumpMissions.Instance is { isJumping: true };

    /// <summary>The car reached the ramp mission's trigger: a free mission reward, once per scene.</summary>
    public static void RampMissionReached()
    {
        if (MissionSystem.Instance is { OnetimeRampMissionComplete: false, isMissionActive: false } missions)
        {
            missions.OnetimeRampMissionComplete = true;
            missions.MissionCompleted();
        }
    }
}
