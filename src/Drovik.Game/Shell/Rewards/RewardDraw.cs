namespace Drovik.Game.Shell.Rewards;

/// <summary>The coin reward of results, speed cameras and parking bays.</summary>
public static class RewardDraw
{
    public const int Min = 700;
    public const int Max = 1000;

    /// <summary>A uniform whole number from 700 to 1000, both included.</summary>
    public static int Draw(Random random) => random.Next(Min, Max + 1);

    /// <summary>Twice <paramref name="amount"/>, held at the int range.</summary>
    public static int Doubled(int amount) => (int)Math.Clamp(2L * amount, int.MinValue, int.MaxValue);
}
