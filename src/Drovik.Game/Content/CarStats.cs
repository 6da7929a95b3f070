namespace Drovik.Game.Content;

/// <summary>The showroom's four bars, each 0..1 (shown as ten times the value).</summary>
public sealed record CarStats(float Speed, float Handling, float Brake, float Acceleration)
{
    /// <summary>The showroom's total rating: each stat times ten, truncated, summed.</summary>
    public int TotalRating => (int)(Speed * 10f) + (int)(Handling * 10f) + (int)(Brake * 10f) + (int)(Acceleration * 10f);
}
