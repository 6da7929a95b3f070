using Drovik.Engine.Core;
using Drovik.Game.Shell.Rewards;
using Drovik.Game.Missions;

namespace Drovik.Game.Shell.Rewards;

/// <summary>The mission result panel's count-up.</summary>
public sealed class CountUpNumberMission : RewardCounter
{
    public static CountUpNumberMission? Instance => OneOfAKind.Get<CountUpNumberMission>();

    protected override RewardSource Source => RewardSource.Mission;

    protected override RewardPanel Panel => MissionSystem.Instance?.ResultPanel ?? default;

    protected override void OnCreated() => OneOfAKind.Claim(this);
}
