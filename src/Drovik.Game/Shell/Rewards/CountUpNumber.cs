/*
 * Ties the inherited count-up to the speed-camera source, which selects both the card it fills and
 * the reward it draws.
 */
using Drovik.Engine.Core;

namespace Drovik.Game.Shell.Rewards;

/// <summary>The speed-camera reward panel's count-up.</summary>
public sealed class CountUpNumber : RewardCounter
{
    public static CountUpNumber? Instance => OneOfAKind.Get<CountUpNumber>();

    protected override RewardSource Source => RewardSource.SpeedCamera;

    protected override void OnCreated() => OneOfAKind.Claim(this);
}
