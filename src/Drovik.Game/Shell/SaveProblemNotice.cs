using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Shell;

/// <summary>
/// A small notice in a corner of every screen while progress cannot be saved (a full disk, a read-only data
/// folder), saying why and what happens to this session's progress. It never takes input, so play goes on.
/// While it shows, the unsaved changes are written again every few seconds, so freed space is used at once.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const float RetrySeconds = 3f;
    public const string KeptFormat = "Progress cannot be saved: {0}. It is kept and saved as soon as writing works again.";
    public const string LostFormat = "Progress cannot be saved: {0}. This session's progress is lost when the game closes.";

    public GameObject? Panel;
    public Text? Message;

    private string? _shownReason;
    private bool _shownKept;
    private float _untilRetry = RetrySeconds;

    /// <summary>The text on screen, or null while the notice is hidden.</summary>
    public string? ShownText => Panel != null && Panel.ActiveSelf ? Message?.Value : null;

    protected override void OnFirstUpdate() => Refresh();

    protected override void OnUpdate()
    {
        if (World.Prefs.CannotSaveReason != null)
        {
            _untilRetry -= World.Clock.UnscaledDeltaTime;
            if (_untilRetry <= 0f)
            {
                _untilRetry = RetrySeconds;
                World.Prefs.RetryUnsaved();
            }
        }
        else
        {
            _untilRetry = RetrySeconds;
        }

        Refresh();
    }

    private void Refresh()
    {
        var reason = World.Prefs.CannotSaveReason;
        var kept = World.Prefs.IsPersistent || World.Prefs.CanReopen;
        if (reason == _shownReason && kept == _shownKept)
        {
            return;
        }

        _shownReason = reason;
        _shownKept = kept;
        if (Message != null && reason != null)
        {
            Message.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, kept ? KeptFormat : LostFormat, reason);
        }

        Panel?.SetActive(reason != null);
    }
}
