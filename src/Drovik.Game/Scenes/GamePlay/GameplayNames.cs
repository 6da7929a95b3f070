namespace Drovik.Game.Scenes.GamePlay;

/// <summary>Names of the gameplay scenes' objects that other objects look up (the fields they stand for).</summary>
public static class GameplayNames
{
    public const string Env = "Env";
    public const string RccCamera = "RccCamera";
    public const string StriderCamera = "StriderCamera";
    public const string Tavin = "Tavin";

    /// <summary>The mask the walker wears, under its figure.</summary>
    public const string WornMask = "WornMask";

    /// <summary>The player's figure by the career's waiting car.</summary>
    public const string CareerDriver = "CareerDriver";
    public const string TavinCamera = "tavinCamera";
    public const string Trafic = "trafic";
    public const string TrafficVehicleContainer = "TrafficVehicleContainer";
}
