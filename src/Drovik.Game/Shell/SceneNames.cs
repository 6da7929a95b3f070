/*
 * Supplies default scene names through init-only properties, so a different name can be set only
 * during creation or in a `with` copy.
 */
namespace Drovik.Game.Shell;

/// <summary>The scene-name catalogue the game manager owns.</summary>
public sealed record SceneNames
{
    public string LoadingScene { get; init; } = "Loading";

    public string MainMenu { get; init; } = "MainMenu";

    public string ModeSelection { get; init; } = "ModeSelection";

    public string GamePlay { get; init; } = "GamePlay";

    public string CareerMode { get; init; } = "CareerMode";
}
