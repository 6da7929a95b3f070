using Drovik.Engine.Core;
using Drovik.Game.Shell.Rewards;
using Drovik.Game.Missions;

namespace Drovik.Game.Shell.Rewards;

/// <summary>The parking popup's count-up.</summary>
public sealed class CountUpNumberParking : RewardCounter
{
    public static CountUpNumberParking? Instance => OneOfAKind.Get<CountUpNumberParking>();

    protected override RewardSource Source => RewardSource.Parking;

    protected override RewardPanel Panel => MissionSystem.Instance?.ParkingPanel ?? default;

    protected override void OnCreated() => OneOfAKind.Claim(this);
}
