namespace Drovik.Game.Play;

/// <summary>
/// What open-world play reads of the missions and the calls it makes to them. Play owns the contract and the
/// missions fill it (<see cref="MissionLink.Register"/>), so play never names a mission type.
/// </summary>
public interface IMissionHooks
{
    bool IsMissionActive { get; }

    /// <summary>A car-collection mission is running.</summary>
    bool IsCollectingCars { get; }

    /// <summary>The stunt-jump mission is running.</summary>
    bool IsStuntMission { get; }

    /// <summary>In a car-collection mission: the player has already taken the car to collect.</summary>
    bool CollectionCarTaken { get; }

    /// <summary>A stunt jump is in the air.</summary>
    bool JumpInProgress { get; }

    /// <summary>The player is now driving (a car-collection mission parks the car).</summary>
    void CarEntered();

    /// <summary>Stunt-jump tracking stops or resumes (the reset motion is not a jump).</summary>
    void SetJumpTrackingSuspended(bool suspended);

    /// <summary>The car reached the ramp mission's trigger.</summary>
    void RampMissionReached();
}
