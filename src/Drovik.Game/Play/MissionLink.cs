using Drovik.Game.Missions;

namespace Drovik.Game.Play;

/// <summary>
/// The mission state that open-world play reads. With no mission controller in the scene there is no mission.
/// </summary>
public static class MissionLink
{
    /// <summary>The type number of the car-collection mission.</summary>
    public const int CarCollection = 2;

    /// <summary>The type number of the stunt mission.</summary>
    public const int Stunt = 1;

    public static bool IsMissionActive => MissionSystem.Instance is { isMissionActive: true };

    /// <summary>The running mission's type number, or -1 with no mission.</summary>
    public static int ActiveType => MissionSystem.Instance is { isMissionActive: true, currentMission: { } mission } ? (int)mission.type : -1;

    /// <summary>In a car-collection mission: the player has already taken the car to collect.</summary>
    public static bool CollectionCarTaken => MissionSystem.Instance is { PlayerPickedCar: true };

    /// <summary>Tells the mission controller the player is now driving (the car-collection mission parks it).</summary>
    public static void CarEntered()
    {
        if (ActiveType == CarCollection)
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

    /// <summary>The car reached the ramp mission's trigger: a free mission reward, once.</summary>
    public static void RampMissionReached()
    {
        if (MissionSystem.Instance is { OnetimeRampMissionComplete: false, isMissionActive: false } missions)
        {
            missions.OnetimeRampMissionComplete = true;
            missions.MissionCompleted();
        }
    }
}
