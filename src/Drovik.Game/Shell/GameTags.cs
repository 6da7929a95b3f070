namespace Drovik.Game.Shell;

/// <summary>Object tags the gameplay code tests by value.</summary>
public static class GameTags
{
    public const string Player = "Player";
    public const string Water = "Water";
    public const string RaceNos = "RaceNos";
    public const string RampMission = "RampMission";
    public const string MainCamera = "MainCamera";
}
