using Drovik.Engine.Core;
using Drovik.Game.Shell.Rewards;
using Drovik.Game.Play;

namespace Drovik.Game.Shell.Rewards;

/// <summary>The speed-camera reward panel's count-up.</summary>
public sealed class CountUpNumber : RewardCounter
{
    public static CountUpNumber? Instance => OneOfAKind.Get<CountUpNumber>();

    protected override RewardSource Source => RewardSource.SpeedCamera;

    protected override RewardPanel Panel => LevelManager.instance?.SpeedRewardPanel ?? default;

    protected override void OnCreated() => OneOfAKind.Claim(this);
}
