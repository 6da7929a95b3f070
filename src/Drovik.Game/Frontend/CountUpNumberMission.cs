/*
 * Links the inherited count-up to the mission reward amount and result panel held by
 * MissionSystem, keeping no amount of its own.
 */
using Drovik.Engine.Core;
using Drovik.Game.Missions;

namespace Drovik.Game.Frontend;

/// <summary>The mission result panel's count-up.</summary>
public sealed class CountUpNumberMission : RewardCounter
{
    public static CountUpNumberMission? Instance => OneOfAKind.Get<CountUpNumberMission>();

    /// <summary>
    /// Without a MissionSystem, reading gives 0 and a write is dropped.
    /// </summary>
    protected override int Amount
    {
        get => MissionSystem.Instance?.MissionRewardAmount ?? 0;
        set
        {
            if (MissionSystem.Instance is { } missions)
            {
                missions.MissionRewardAmount = value;
            }
        }
    }

    protected override RewardPanel Panel => MissionSystem.Instance?.ResultPanel ?? default;

    protected override void OnCreated() => OneOfAKind.Claim(this);
}
