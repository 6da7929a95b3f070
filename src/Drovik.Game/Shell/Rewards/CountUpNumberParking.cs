/*
 * Ties the inherited count-up to the parking source; a doubled count runs to 0 if another source's
 * reward is in flight.
 */
using Drovik.Engine.Core;

namespace Drovik.Game.Shell.Rewards;

/// <summary>The parking popup's count-up.</summary>
public sealed class CountUpNumberParking : RewardCounter
{
    public static CountUpNumberParking? Instance => OneOfAKind.Get<CountUpNumberParking>();

    protected override RewardSource Source => RewardSource.Parking;

    protected override void OnCreated() => OneOfAKind.Claim(this);
}
