namespace Drovik.Game.Shell;

/// <summary>Layer numbers the gameplay code tests by value.</summary>
public static class GameLayers
{
    /// <summary>The driven car's body.</summary>
    public const int PlayerCar = 30;

    /// <summary>Treated like the driven car by parked cars; collects coins.</summary>
    public const int PlayerCarAlt = 29;

    /// <summary>With 29, collects coins and triggers the simple speed-capture display.</summary>
    public const int CoinCollector = 13;

    public const int Traffic = 27;

    public const int SolidObstacle = 23;

    /// <summary>Groups drawn only up to a per-layer distance.</summary>
    public static readonly IReadOnlyList<int> DistanceCulled = new[] { 10, 11, 12, 13, 14, 16, 18 };
}
