namespace Drovik.Desktop.Hosting;

/// <summary>
/// Remembers, in the logs folder, a crash report the player has not been told about, so the next start can say
/// where it is once. Taking it removes it, so the notice never shows twice even if that start fails too.
/// </summary>
public static class CrashNoticeFile
{
    public const string FileName = "unseen-crash.txt";

    /// <summary>Notes <paramref name="reportPath"/>; false when the folder cannot be written (the crash log still stands).</summary>
    public static bool Remember(string? logsFolder, string reportPath)
    {
        if (string.IsNullOrEmpty(logsFolder))
        {
            return false;
        }

        try
        {
            Directory.CreateDirectory(logsFolder);
            File.WriteAllText(Path.Combine(logsFolder, FileName), reportPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The report path noted by an earlier crash, once; null when there is none or it cannot be read.</summary>
    public static string? TakeUnseen(string logsFolder)
    {
        var path = Path.Combine(logsFolder, FileName);
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            var report = File.ReadAllText(path).Trim();
            File.Delete(path);
            return report.Length == 0 || report.Contains('\n') ? null : report;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
