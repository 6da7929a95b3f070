using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>
/// The mission state that open-world play reads and the mission calls it makes, in one place: the current world's
/// registered <see cref="IMissionHooks"/>. With none registered there is no mission and the calls do nothing.
/// </summary>
public static class MissionLink
{
    public static void Register(World world, IMissionHooks hooks)
    {
        ArgumentNullException.ThrowIfNull(hooks);
        world.Services.Add(hooks);
    }

    private static IMissionHooks? Hooks => World.Current?.Services.Get<IMissionHooks>();

    public static bool IsMissionActive => Hooks is { IsMissionActive: true };

    /// <summary>A car-collection mission is running.</summary>
    public static bool IsCollectingCars => Hooks is { IsCollectingCars: true };

    /// <summary>The stunt-jump mission is running.</summary>
    public static bool IsStuntMission => Hooks is { IsStuntMission: true };

    /// <summary>In a car-collection mission: the player has already taken the car to collect.</summary>
    public static bool CollectionCarTaken => Hooks is { CollectionCarTaken: true };

    /// <summary>Tells the missions the player is now driving (the car-collection mission parks it).</summary>
    public static void CarEntered() => Hooks?.CarEntered();

    /// <summary>Suspends or resumes stunt-jump tracking (the reset motion is not a jump).</summary>
    public static void SetJumpTrackingSuspended(bool suspended) => Hooks?.SetJumpTrackingSuspended(suspended);

    /// <summary>A stunt jump is in progress, so the car reset waits.</summary>
    public static bool JumpInProgress => Hooks is { JumpInProgress: true };

    /// <summary>The car reached the ramp mission's trigger: a free mission reward, once per scene.</summary>
    public static void RampMissionReached() => Hooks?.RampMissionReached();
}
