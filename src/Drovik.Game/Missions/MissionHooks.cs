using Drovik.Game.Play;

namespace Drovik.Game.Missions;

/// <summary>
/// The missions' side of <see cref="IMissionHooks"/>: it reads the current scene's mission controller and stunt
/// tracker, so one shared instance serves every scene (both register it when they are made).
/// </summary>
public sealed class MissionHooks : IMissionHooks
{
    public static MissionHooks Shared { get; } = new();

    private MissionHooks()
    {
    }

    public bool IsMissionActive => MissionSystem.Instance is { isMissionActive: true };

    public bool IsCollectingCars => ActiveType == MissionType.CarsCollection;

    public bool IsStuntMission => ActiveType == MissionType.StuntJump;

    public bool CollectionCarTaken => MissionSystem.Instance is { PlayerPickedCar: true };

    public bool JumpInProgress => JumpMissions.Instance is { isJumping: true };

    private static MissionType? ActiveType =>
        MissionSystem.Instance is { isMissionActive: true, currentMission: { } mission } ? mission.type : null;

    public void CarEntered()
    {
        if (IsCollectingCars)
        {
            MissionSystem.Instance!.CarCollectionParking();
        }
    }

    public void SetJumpTrackingSuspended(bool suspended)
    {
        if (JumpMissions.Instance is { } jumps)
        {
            jumps.CanJump = suspended;
        }
    }

    public void RampMissionReached()
    {
        if (MissionSystem.Instance is { OnetimeRampMissionComplete: false, isMissionActive: false } missions)
        {
            missions.OnetimeRampMissionComplete = true;
            missions.MissionCompleted();
        }
    }
}
