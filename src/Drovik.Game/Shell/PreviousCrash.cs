namespace Drovik.Game.Shell;

/// <summary>
/// Set by the host when the last run ended in a crash the player has not been told about: where its report is.
/// A world service; the notice marks it shown so a scene load does not show it again.
/// </summary>
public sealed class PreviousCrash
{
    public PreviousCrash(string reportPath)
    {
        ReportPath = reportPath;
    }

    public string ReportPath { get; }

    public bool NoticeShown { get; set; }
}
