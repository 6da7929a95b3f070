using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Shell;

/// <summary>
/// A small start-up notice: shown once with its text, it takes no input and hides itself after a number of real
/// seconds. The crash and the pending-reward notices decide what to say.
/// </summary>
public abstract class TimedNotice : Component
{
    public GameObject? Panel;
    public Text? Message;

    private float _shownFor = -1f;
    private float _showSeconds;

    /// <summary>The text on screen, or null while the notice is hidden.</summary>
    public string? ShownText => Panel != null && Panel.ActiveSelf ? Message?.Value : null;

    protected void Show(string text, float seconds)
    {
        if (Message != null)
        {
            Message.Value = text;
        }

        Panel?.SetActive(true);
        _showSeconds = seconds;
        _shownFor = 0f;
    }

    protected override void OnUpdate()
    {
        if (_shownFor < 0f)
        {
            return;
        }

        _shownFor += World.Clock.UnscaledDeltaTime;
        if (_shownFor >= _showSeconds)
        {
            _shownFor = -1f;
            Panel?.SetActive(false);
        }
    }
}
