/*
 * Runs the desktop launcher from start to exit code inside the test process and checks what it
 * prints and which files it leaves. The Launch helper points each run at the test's temporary
 * folder and captures both output streams, while two tests build the launcher themselves to pass
 * in a faked FolderEnvironment. Several launches in one test share the same folder and the same
 * writers, so a later run sees the files of an earlier one, and the captured text grows from run
 * to run.
 */
using Drovik.Desktop.Hosting;
using Drovik.Game;
using Drovik.Game.Shell;

namespace Drovik.Tests.Hosting;

public sealed class DesktopLauncherTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Neither writer is cleared between launches, so StartsWith looks at the first run that wrote
    /// something and EndsWith at the latest.
    /// </summary>
    private readonly StringWriter _out = new();
    private readonly StringWriter _error = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The data folder option goes in front of the given arguments, so a run does not read or
    /// change the real player's files.
    /// </summary>
    private int Launch(params string[] args) =>
        new DesktopLauncher(_out, _error, quietConsole: true).Run(["--data-dir", _folder.FolderPath, .. args]);

    [Fact]
    public void A_headless_run_makes_its_files_in_the_data_dir_and_exits_zero()
    {
        Assert.Equal(ExitCodes.Ok, Launch("--headless", "--frames", "120", "--seed", "5"));

        Assert.True(File.Exists(_folder.PathOf("prefs.db")));
        Assert.True(File.Exists(_folder.PathOf("settings.json")));
        var log = File.ReadAllText(_folder.PathOf("logs", "drovik.log"));
        Assert.Contains($"Scene \"{GameScenes.BuildList()[0].Name}\" (build index 0) opened.", log);
        // The script tests count 60 frames to a second, and by that measure 120 frames are the 2.0
        // seconds expected here.
        Assert.Contains("Stopped after 120 frames (2.0 s real", log);
        Assert.Empty(_error.ToString());
    }

    [Fact]
    public void A_script_run_exits_zero_when_it_passes_and_one_with_the_line_when_it_fails()
    {
        var passing = _folder.Write("pass.txt", "click #DemoButton\nwait 0.2\nexpect #DemoLabel \"Clicked 1 time\"\n");
        var failing = _folder.Write("fail.txt", "# clicks once\nclick #DemoButton\nexpect DemoPanel.Clicks == 3\n");

        Assert.Equal(ExitCodes.Ok, Launch("--headless", "--scene", "Demo", "--script", passing));
        Assert.Contains("script passed", _out.ToString());

        Assert.Equal(ExitCodes.Failed, Launch("--headless", "--scene", "Demo", "--script", failing));
        Assert.Contains("line 3: expect DemoPanel.Clicks == 3: expected DemoPanel.Clicks == 3 but found 1", _error.ToString());
    }

    [Theory]
    [InlineData("--headless --scene Nowhere", "drovik: --scene Nowhere: no scene of that name (scenes: ")]
    [InlineData("--headless --script missing-script.txt", "drovik: --script missing-script.txt: no such file")]
    [InlineData("--frames soon", "drovik: --frames expects a whole number of frames, 1 or more, not \"soon\"; see --help")]
    public void Bad_starts_exit_two_with_one_clear_line(string line, string message)
    {
        Assert.Equal(ExitCodes.Usage, Launch(line.Split(' ')));

        Assert.StartsWith(message, _error.ToString());
        // Three spaces and "at" begin a .NET stack trace line, so this makes sure the user gets a
        // message and no trace.
        Assert.DoesNotContain("   at ", _error.ToString());
    }

    [Fact]
    public void Help_and_version_print_and_exit_zero()
    {
        // Both runs write to the same output, so the version text is checked at its start and the
        // help text anywhere after it.
        Assert.Equal(ExitCodes.Ok, Launch("--version"));
        Assert.StartsWith("drovik ", _out.ToString());
        Assert.Equal(ExitCodes.Ok, Launch("--help"));
        Assert.Contains("--script FILE", _out.ToString());
    }

    [Fact]
    public void An_unhandled_error_writes_a_crash_log_and_says_where_it_is()
    {
        // The folder lookup throws, and no --data-dir is passed below because an explicit folder
        // could keep the launcher from asking. The error thus strikes before a data folder is
        // known.
        var broken = new FolderEnvironment(HostOs.Linux, _ => null, _ => throw new InvalidOperationException("the folder service broke"));

        var exit = new DesktopLauncher(_out, _error, broken, quietConsole: true).Run(["--headless", "--frames", "1"]);

        Assert.Equal(ExitCodes.Crashed, exit);
        var message = _error.ToString().Trim();
        Assert.StartsWith("drovik: stopped because of an error (InvalidOperationException: the folder service broke); details are in ", message);
        // The report is outside the test's folder, so its path has to be taken from the message.
        // The 4 skips the length of " in ", and LastIndexOf is used because the words could also
        // occur earlier in the text.
        var path = message[(message.LastIndexOf(" in ", StringComparison.Ordinal) + 4)..];
        try
        {
            Assert.Contains("the folder service broke", File.ReadAllText(path));
        }
        finally
        {
            // Disposing the temporary folder would not remove this file, so it is deleted here
            // even when the check fails.
            File.Delete(path);
        }
    }

    [Fact]
    public void After_a_crash_the_next_start_tells_where_the_report_is_once()
    {
        Assert.Equal(ExitCodes.Crashed, Launch("--headless", "--test-crash"));
        // Single also fails if the crash wrote more than one report.
        var report = Directory.GetFiles(_folder.PathOf("logs"), "crash-*.log").Single();
        Assert.Contains("the crash asked for by --test-crash", File.ReadAllText(report));
        Assert.EndsWith($"details are in {report}", _error.ToString().Trim());

        // Shown at start, gone by itself after its time, and not again when a scene loads.
        var script = _folder.Write("notice.txt", $"""
            frames 3
            expect #CrashNotice active
            expect CrashNotice.ShownText "The game stopped because of an error last time. The report is in {report}"
            frames {(int)(CrashNotice.ShowSeconds * 60) + 10}
            expect #CrashNotice inactive
            load MainMenu
            frames 3
            expect #CrashNotice inactive
            """);
        // This is the first start after the crash, so the notice must appear. The script waits
        // ShowSeconds times 60 frames plus 10 more, which takes it just past the display time,
        // then loads another scene to see that the notice stays away.
        Assert.Equal(ExitCodes.Ok, Launch("--headless", "--script", script));

        // A further start moves the previous run's log to drovik.1.log. The notice must therefore
        // be recorded there and be absent from the fresh drovik.log.
        Assert.Equal(ExitCodes.Ok, Launch("--headless", "--frames", "3"));
        Assert.DoesNotContain("Crash notice shown", File.ReadAllText(_folder.PathOf("logs", "drovik.log")));
        Assert.Contains($"Crash notice shown for {report}", File.ReadAllText(_folder.PathOf("logs", "drovik.1.log")));
    }

    [Fact]
    public void A_windowed_start_without_a_display_says_so_instead_of_crashing()
    {
        // Every environment variable reads as unset, so no display is announced even if the
        // machine running the test has one. The run below leaves out --headless, which makes it
        // need a window.
        var noDisplay = new FolderEnvironment(HostOs.Linux, _ => null, _ => "/home/ana");

        var exit = new DesktopLauncher(_out, _error, noDisplay, quietConsole: true).Run(["--data-dir", _folder.FolderPath, "--frames", "1"]);

        Assert.Equal(ExitCodes.Usage, exit);
        Assert.StartsWith("drovik: no display to open the window on", _error.ToString());
    }
}
