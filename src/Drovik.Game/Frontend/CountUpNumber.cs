/*
 * Links the inherited count-up to the speed reward amount and panel held by LevelManager, keeping
 * no amount of its own.
 */
using Drovik.Engine.Core;
using Drovik.Game.Play;

namespace Drovik.Game.Frontend;

/// <summary>The speed-camera reward panel's count-up.</summary>
public sealed class CountUpNumber : RewardCounter
{
    public static CountUpNumber? Instance => OneOfAKind.Get<CountUpNumber>();

    /// <summary>
    /// Without a LevelManager, reading gives 0 and a write is dropped.
    /// </summary>
    protected override int Amount
    {
        get => LevelManager.instance?.SpeedRewardAmount ?? 0;
        set
        {
            if (LevelManager.instance is { } level)
            {
                level.SpeedRewardAmount = value;
            }
        }
    }

    protected override RewardPanel Panel => LevelManager.instance?.SpeedRewardPanel ?? default;

    protected override void OnCreated() => OneOfAKind.Claim(this);
}
