using Drovik.Engine.Core;

namespace Drovik.Game.Shell;

/// <summary>The boot scene's behaviour: after 10 s of game time it opens the scene at <see cref="NextSceneIndex"/>.</summary>
public sealed class GameInitializer : Component
{
    public const float BootDelaySeconds = 10f;

    public int NextSceneIndex = 1;

    protected override void OnFirstUpdate() => Invoke(LoadScene, BootDelaySeconds);

    public void LoadScene() => World.Scenes.LoadAsync(NextSceneIndex);
}
