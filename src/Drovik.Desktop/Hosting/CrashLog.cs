using System.Globalization;
using System.Runtime.InteropServices;
using Drovik.Engine.Diagnostics;

namespace Drovik.Desktop.Hosting;

/// <summary>
/// Writes <c>crash-&lt;time&gt;-&lt;process&gt;.log</c> for an unhandled error: what happened, where, and the last log
/// lines. Names never collide: a second crash in the same millisecond gets a number.
/// </summary>
public static class CrashLog
{
    /// <summary>Writes the crash log into <paramref name="logsFolder"/> (the temp folder when that fails) and returns
    /// its path, or null when nothing could be written.</summary>
    public static string? Write(string? logsFolder, Exception error, EngineLog? log, IReadOnlyList<string> args)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        var text = Describe(error, log, args);
        foreach (var folder in new[] { logsFolder, Path.GetTempPath() })
        {
            if (string.IsNullOrEmpty(folder))
            {
                continue;
            }

            try
            {
                Directory.CreateDirectory(folder);
                return WriteNew(folder, stamp, text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Try the next folder.
            }
        }

        return null;
    }

    private static string WriteNew(string folder, string stamp, string text)
    {
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, n == 1 ? $"crash-{stamp}.log" : $"crash-{stamp}-{n}.log");
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                using var writer = new StreamWriter(file);
                writer.Write(text);
                return path;
            }
            catch (IOException) when (File.Exists(path) && n < 100)
            {
                // Taken by an earlier crash; try the next number.
            }
        }
    }

    private static string Describe(Exception error, EngineLog? log, IReadOnlyList<string> args)
    {
        var lines = new List<string>
        {
            $"Drovik {ProgramInfo.Version} stopped because of an unhandled error at {DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)}.",
            $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}",
            $"Command line: {string.Join(' ', args)}",
            string.Empty,
            error.ToString(),
        };
        if (log != null)
        {
            lines.Add(string.Empty);
            lines.Add("Last log lines:");
            lines.AddRange(log.Tail().TakeLast(100));
        }

        return string.Join(Environment.NewLine, lines) + Environment.NewLine;
    }
}
