using Drovik.Engine.Core;

namespace Drovik.Game.Shell;

/// <summary>
/// After a crash, the next start says so once, in a small corner notice with the place of the crash report. It
/// takes no input and goes away by itself after <see cref="ShowSeconds"/> real seconds.
/// </summary>
public sealed class CrashNotice : TimedNotice
{
    public const float ShowSeconds = 15f;
    public const string MessageFormat = "The game stopped because of an error last time. The report is in {0}";

    protected override void OnFirstUpdate()
    {
        var crash = World.Services.Get<PreviousCrash>();
        if (crash == null || crash.NoticeShown)
        {
            return;
        }

        crash.NoticeShown = true;
        World.Log.Info($"Crash notice shown for {crash.ReportPath}.");
        Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, MessageFormat, crash.ReportPath), ShowSeconds);
    }
}
