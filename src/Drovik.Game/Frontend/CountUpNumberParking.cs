/*
 * Links the inherited count-up to the parking reward amount and panel held by MissionSystem,
 * keeping no amount of its own.
 */
using Drovik.Engine.Core;
using Drovik.Game.Missions;

namespace Drovik.Game.Frontend;

/// <summary>The parking popup's count-up.</summary>
public sealed class CountUpNumberParking : RewardCounter
{
    public static CountUpNumberParking? Instance => OneOfAKind.Get<CountUpNumberParking>();

    /// <summary>
    /// Without a MissionSystem, reading gives 0 and a write is dropped.
    /// </summary>
    protected override int Amount
    {
        get => MissionSystem.Instance?.ParkingRewardAmount ?? 0;
        set
        {
            if (MissionSystem.Instance is { } missions)
            {
                missions.ParkingRewardAmount = value;
            }
        }
    }

    protected override RewardPanel Panel => MissionSystem.Instance?.ParkingPanel ?? default;

    protected override void OnCreated() => OneOfAKind.Claim(this);
}
