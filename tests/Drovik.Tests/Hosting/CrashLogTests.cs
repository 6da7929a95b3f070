/*
 * Checks that CrashLog.Write leaves a readable report of an error, the command line and the recent
 * log lines, under a name that does not collide. Each test works in its own temporary folder,
 * calls Write with a "logs" path inside it, and reads back the file at the returned path. The
 * report takes its lines from the EngineLog object handed in, not from the log file, which may
 * hold fewer of them.
 */
using Drovik.Desktop.Hosting;
using Drovik.Engine.Diagnostics;

namespace Drovik.Tests.Hosting;

public sealed class CrashLogTests
{
    [Fact]
    public void A_crash_log_holds_the_error_the_command_line_and_the_last_log_lines()
    {
        using var folder = new TempFolder();
        using var log = new EngineLog(writeToConsole: false);
        log.Info("Scene \"Demo\" opened.");
        Exception error;
        try
        {
            // Throwing and catching gives the exception a stack trace, which one that is merely
            // constructed does not have.
            throw new InvalidOperationException("the wheel came off");
        }
        catch (InvalidOperationException e)
        {
            error = e;
        }

        var path = CrashLog.Write(folder.PathOf("logs"), error, log, ["--headless", "--frames", "5"]);

        Assert.NotNull(path);
        Assert.Equal(folder.PathOf("logs"), Path.GetDirectoryName(path));
        Assert.Matches(@"crash-\d{8}-\d{6}-\d{3}-\d+\.log$", path);
        var text = File.ReadAllText(path);
        Assert.Contains("System.InvalidOperationException: the wheel came off", text);
        Assert.Contains("Command line: --headless --frames 5", text);
        Assert.Contains("Scene \"Demo\" opened.", text);
    }

    [Fact]
    public void Lines_below_the_log_level_stay_out_of_the_file_but_reach_the_crash_log()
    {
        using var folder = new TempFolder();
        string path;
        // The log is disposed at the end of this block, before its file is read below, so the
        // check does not depend on a file that is still open for writing.
        using (var log = new EngineLog(writeToConsole: false) { MinimumLevel = LogLevel.Warning })
        {
            log.OpenFile(folder.PathOf("logs"));
            // Info lies below the Warning minimum, so this line is kept from the file. It must
            // still be remembered in memory for the crash log to find it.
            log.Info("Scene \"Demo\" opened.");
            log.Warning("The pad was unplugged.");
            path = CrashLog.Write(folder.PathOf("logs"), new InvalidOperationException("boom"), log, [])!;
        }

        var file = File.ReadAllText(folder.PathOf("logs", "drovik.log"));
        Assert.DoesNotContain("Demo", file);
        Assert.Contains("The pad was unplugged.", file);
        Assert.Contains("Scene \"Demo\" opened.", File.ReadAllText(path));
    }

    [Fact]
    public void Crashes_at_the_same_moment_each_get_their_own_file()
    {
        using var folder = new TempFolder();
        // A null log and an empty argument list are accepted. ToArray makes the writes happen
        // once, here; a lazy sequence would write new files each time it was enumerated.
        var paths = Enumerable.Range(0, 5)
            .Select(i => CrashLog.Write(folder.PathOf("logs"), new InvalidOperationException("crash " + i), null, []))
            .ToArray();

        Assert.Equal(5, paths.Distinct().Count());
        for (var i = 0; i < paths.Length; i++)
        {
            // Matching each text to its own path shows that no later crash overwrote an earlier
            // one.
            Assert.Contains("crash " + i, File.ReadAllText(paths[i]!));
        }
    }
}
