namespace Drovik.Game.Scenes.GamePlay;

/// <summary>Which of the two gameplay scenes is being built.</summary>
public enum GameplayMode
{
    /// <summary>"GamePlay": the open world by day, on foot or driving.</summary>
    OpenWorld,

    /// <summary>"CareerMode": the same town at dusk, always in a car, no walking character.</summary>
    Career,
}
