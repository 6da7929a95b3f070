using Drovik.Engine.Core;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.Placeholder;

/// <summary>The buttons of the interim screens: remember where we came from, then change scene through the loading
/// screen, with the click.</summary>
public sealed class SceneLinks : Component
{
    public void GoTo(string sceneName)
    {
        var manager = GameManager.Instance;
        if (manager == null)
        {
            World.Scenes.Load(sceneName);
            return;
        }

        manager.PreviousScene = World.Scenes.ActiveBuildIndex;
        manager.LoadScene(sceneName);
        GamePlaySoundManager.instance?.Click();
    }
}
