using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// The layers town objects sit on. The cull groups match the cameras' per-layer distances (<c>Play/CullDistance</c>):
/// small props 60 m, street furniture 80 m, lamps and markings 100 m, houses 300 m, trees 250 m, industrial
/// dressing 300 m.
/// </summary>
public static class TownLayers
{
    public const int Default = 0;
    public const int Water = 4;
    public const int SmallProps = 10;
    public const int StreetFurniture = 11;
    public const int LampsAndMarkings = 12;

    /// <summary>The walking player collects coins as the car does.</summary>
    public const int Walker = GameLayers.CoinCollector;

    public const int Houses = 14;
    public const int Trees = 16;
    public const int Industry = 18;
    public const int SolidObstacle = GameLayers.SolidObstacle;
    public const int Traffic = GameLayers.Traffic;
    public const int PlayerCarAlt = GameLayers.PlayerCarAlt;
    public const int PlayerCar = GameLayers.PlayerCar;
}
