/*
 * Ties the inherited count-up to the mission source; a doubled count reads the amount already in
 * flight instead of drawing again.
 */
using Drovik.Engine.Core;

namespace Drovik.Game.Shell.Rewards;

/// <summary>The mission result panel's count-up.</summary>
public sealed class CountUpNumberMission : RewardCounter
{
    public static CountUpNumberMission? Instance => OneOfAKind.Get<CountUpNumberMission>();

    protected override RewardSource Source => RewardSource.Mission;

    protected override void OnCreated() => OneOfAKind.Claim(this);
}
