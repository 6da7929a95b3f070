namespace Drovik.Game.Shell.Rewards;

/// <summary>The card a coin reward belongs to.</summary>
public enum RewardSource
{
    None,
    Mission,
    SpeedCamera,
    Parking,
}
