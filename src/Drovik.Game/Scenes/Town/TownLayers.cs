namespace Drovik.Game.Scenes.Town;

/// <summary>
/// The layers town objects sit on. The cull groups match the driving camera's per-layer distances: small props
/// 60 m, street furniture 80 m, lamps and markings 100 m, houses 300 m, trees 250 m, industrial dressing 300 m.
/// </summary>
public static class TownLayers
{
    public const int Default = 0;
    public const int Water = 4;
    public const int SmallProps = 10;
    public const int StreetFurniture = 11;
    public const int LampsAndMarkings = 12;
    public const int Walker = 13;
    public const int Houses = 14;
    public const int Trees = 16;
    public const int Industry = 18;
    public const int SolidObstacle = 23;
    public const int Traffic = 27;
    public const int PlayerCarAlt = 29;
    public const int PlayerCar = 30;

    /// <summary>Per-layer view distances for the driving and walking cameras (0 = the far clip).</summary>
    public static float[] CullDistances()
    {
        var distances = new float[32];
        distances[10] = 60f;
        distances[11] = 80f;
        distances[12] = 100f;
        distances[13] = 230f;
        distances[14] = 300f;
        distances[16] = 250f;
        distances[18] = 300f;
        return distances;
    }
}
