using Drovik.Engine.Core;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.Placeholder;

/// <summary>The buttons of the interim screens: remember where we came from, then change scene through the loading
/// screen, with the click.</summary>
public sealed class SceneLinks : Component
{
    /// <summary>The analytics event this screen logs when it starts (empty for none).</summary>
    public string StartEvent = string.Empty;

    /// <summary>The analytics event a link logs when pressed (empty for none).</summary>
    public string LinkEvent = string.Empty;

    protected override void OnFirstUpdate()
    {
        if (StartEvent.Length > 0)
        {
            GameManager.LogEvent(StartEvent);
        }
    }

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
        if (LinkEvent.Length > 0)
        {
            GameManager.LogEvent(LinkEvent);
        }
    }
}
