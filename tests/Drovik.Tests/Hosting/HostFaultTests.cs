/*
 * Puts the desktop host through trouble from outside: a data folder already in use or not a
 * folder, a termination signal, and a disk without free space. Most tests run the launcher inside
 * the test process and read its exit code, its output and the files left behind. The signal test
 * starts the game as a separate process, since the signal would otherwise hit the test runner
 * itself. Leftover SQLite side files serve as the sign of whether the databases were closed
 * properly.
 */
using System.Diagnostics;
using Drovik.Desktop.Hosting;
using Drovik.Tests.Engine.Preferences;

namespace Drovik.Tests.Hosting;

/// <summary>The desktop host when something around it goes wrong: a second copy, a signal, a full disk.</summary>
public sealed class HostFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _out = new();
    private readonly StringWriter _error = new();

    public void Dispose() => _folder.Dispose();

    private int Launch(string dataDir, params string[] args) =>
        new DesktopLauncher(_out, _error, quietConsole: true).Run(["--data-dir", dataDir, .. args]);

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_and_the_folder_is_free_again_afterwards()
    {
        // The test holds the lock itself and so plays the first copy. It is released at the end of
        // the block, which is what lets the later launch succeed.
        using (var first = DataFolderLock.TryAcquire(_folder.FolderPath, out _))
        {
            Assert.NotNull(first);

            Assert.Equal(ExitCodes.Usage, Launch(_folder.FolderPath, "--headless", "--frames", "5"));
            Assert.StartsWith($"drovik: another copy of the game is already running with the data folder {_folder.FolderPath}", _error.ToString());
            // The refusal has to come before the databases are opened, or the second copy could
            // disturb the first one's data.
            Assert.False(File.Exists(_folder.PathOf("prefs.db")));
        }

        Assert.Equal(ExitCodes.Ok, Launch(_folder.FolderPath, "--headless", "--frames", "5"));
        Assert.True(File.Exists(_folder.PathOf("prefs.db")));
    }

    [Fact]
    public void A_clean_exit_leaves_no_write_ahead_log_beside_any_database()
    {
        Assert.Equal(ExitCodes.Ok, Launch(_folder.FolderPath, "--headless", "--frames", "700"));

        Assert.True(File.Exists(_folder.PathOf("attribution.db")));
        // SQLite removes its -wal and -shm files when the last connection closes cleanly, so any
        // left over would point to a connection still open at exit.
        Assert.Empty(Directory.GetFiles(_folder.FolderPath, "*.db-wal").Concat(Directory.GetFiles(_folder.FolderPath, "*.db-shm")));
    }

    [Fact]
    public void A_data_dir_that_names_a_file_exits_two()
    {
        var file = _folder.Write("not-a-folder", "x");

        Assert.Equal(ExitCodes.Usage, Launch(file, "--headless", "--frames", "1"));
        Assert.StartsWith($"drovik: --data-dir \"{file}\" is a file, not a folder", _error.ToString());
    }

    // A script stopped before its last line did not hold, so that run says so with 1, as the README states.
    [Theory]
    [InlineData(false, ExitCodes.Ok)]
    [InlineData(true, ExitCodes.Failed)]
    public void Sigterm_closes_the_game_as_the_close_button_does(bool script, int exitCode)
    {
        // Windows has no SIGTERM or kill command to send it with. The early return counts as a
        // pass there, not as a skip.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Both variants ask for 100000000 frames, far more than can run within the waits below, so
        // an exit in that time comes from the signal.
        string[] run = script ? ["--script", _folder.Write("long.script", "frames 100000000\n")] : ["--frames", "100000000"];
        string[] arguments = [Path.Combine(AppContext.BaseDirectory, "drovik.dll"), "--headless", "--data-dir", _folder.FolderPath, .. run];
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        using var game = Process.Start(info)!;
        var logPath = _folder.PathOf("logs", "drovik.log");
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Waits until the log says that a scene has opened, so that the signal meets a running
        // game and not one still starting. It looks every 50 ms and gives up after 30 seconds
        // without failing by itself; the checks below then decide.
        while (!(File.Exists(logPath) && ReadShared(logPath).Contains("opened.", StringComparison.Ordinal)) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }

        Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
        Assert.True(game.WaitForExit(30_000), "the game did not stop after SIGTERM");

        Assert.Equal(exitCode, game.ExitCode);
        if (script)
        {
            // An interrupted script counts as failed, and the reason goes to the error output.
            // Without a script the same stop is a normal end, noted only in the log.
            Assert.Contains("expected the game to keep running but found it stopped by SIGTERM", game.StandardError.ReadToEnd());
            Assert.False(File.Exists(_folder.PathOf("prefs.db-wal")), "the preferences were not closed");
            return;
        }

        Assert.Contains("; stopped by SIGTERM.", ReadShared(logPath));
        Assert.False(File.Exists(_folder.PathOf("prefs.db-wal")), "the preferences were not closed");
    }

    [SmallDiskFact]
    public void A_full_disk_neither_crashes_the_run_nor_its_exit_and_the_saved_balance_is_read()
    {
        using var disk = SmallDisk.Mount(2);
        var dataDir = Path.Combine(disk.MountPoint, "data");
        // The first run has free space and creates the preferences database that the next step
        // edits.
        Assert.Equal(ExitCodes.Ok, Launch(dataDir, "--headless", "--frames", "5"));
        // Writes the balance straight into the database, so the script can prove that the value is
        // read from disk once space has run out.
        SqliteProbe.Scalar(Path.Combine(dataDir, "prefs.db"), "UPDATE prefs SET value = 5000 WHERE key = 'Bucks'");
        var script = Path.Combine(_folder.FolderPath, "spend.txt");
        var lines = new List<string> { "frames 2", "expect-pref Bucks int 5000" };
        // Each coin is followed by a frame, which spreads 2000 balance changes over 2000 frames
        // and keeps the game changing its preferences while the disk is full.
        for (var i = 0; i < 2000; i++)
        {
            lines.Add("call Economy.AddCoins 1");
            lines.Add("frames 1");
        }

        File.WriteAllLines(script, lines);
        // The disk is filled last, since the setup above still needed room on it. The script
        // itself is in the ordinary temporary folder.
        disk.Fill();

        var exit = Launch(dataDir, "--headless", "--script", script);

        // Assert.True is used for its message argument, so a failure shows what the launcher
        // printed.
        Assert.True(exit == ExitCodes.Ok, _error.ToString());
        Assert.DoesNotContain("   at ", _error.ToString());
    }

    private static string ReadShared(string path)
    {
        // The running game may hold the log open for writing. Sharing both reading and writing
        // lets this open succeed beside it, where File.ReadAllText could be refused on Windows
        // because it shares reading only.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
