using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Shell;

/// <summary>
/// After a crash, the next start says so once, in a small corner notice with the place of the crash report. It
/// takes no input and goes away by itself after <see cref="ShowSeconds"/> real seconds.
/// </summary>
public sealed class CrashNotice : Component
{
    public const float ShowSeconds = 15f;
    public const string MessageFormat = "The game stopped because of an error last time. The report is in {0}";

    public GameObject? Panel;
    public Text? Message;

    private float _shownFor = -1f;

    /// <summary>The text on screen, or null while the notice is hidden.</summary>
    public string? ShownText => Panel != null && Panel.ActiveSelf ? Message?.Value : null;

    protected override void OnFirstUpdate()
    {
        var crash = World.Services.Get<PreviousCrash>();
        if (crash == null || crash.NoticeShown)
        {
            return;
        }

        crash.NoticeShown = true;
        if (Message != null)
        {
            Message.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, MessageFormat, crash.ReportPath);
        }

        World.Log.Info($"Crash notice shown for {crash.ReportPath}.");
        Panel?.SetActive(true);
        _shownFor = 0f;
    }

    protected override void OnUpdate()
    {
        if (_shownFor < 0f)
        {
            return;
        }

        _shownFor += World.Clock.UnscaledDeltaTime;
        if (_shownFor >= ShowSeconds)
        {
            _shownFor = -1f;
            Panel?.SetActive(false);
        }
    }
}
