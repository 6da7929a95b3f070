/*
 * Judges saving from outside the process: the game runs as a child, and only the folder it leaves
 * behind is examined. A test first builds a seed folder with the flow's earlier scripts, then
 * makes a traced dry run on a copy to learn which fsyncs surround the change. It then replays the
 * script once per kill point, each time on a fresh copy of the seed, and classifies the result.
 * The dry run's counts choose the kill points, so a script must make its fsyncs in the same order
 * on each run.
 */
using System.Diagnostics;
using System.Globalization;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Preferences;
using Drovik.Tests.Hosting;

namespace Drovik.Tests.Shell;

/// <summary>
/// Runs the real game on a money flow's script and kills it at each fsync of the main thread in turn, from the
/// last one before the flow's first change to the end of the run (strace's fault injection); every kill must
/// leave the saved progress as it was before the flow or as it is after it. Rerun after any change to saving.
/// </summary>
public sealed class MoneyKillSweepTests : IDisposable
{
    /// <summary>
    /// Must stand alone on a line of the flow's script, since ChangeLine compares whole lines.
    /// </summary>
    private const string ChangeMarker = "# the change";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Torn is whatever matches neither side of the change, such as money taken without the car
    /// being owned.
    /// </summary>
    private enum Saved
    {
        Before,
        After,
        Torn,
    }

    /// <summary>
    /// SeedScripts run in order on one folder to reach the starting state. A negative SeedBucks
    /// keeps the balance those scripts left; zero or more overwrites it.
    /// </summary>
    private sealed record Flow(string Script, string[] SeedScripts, int SeedBucks, Func<PreferenceStore, Saved> Classify);

    /// <summary>
    /// Each classifier looks at the balance together with the keys that must change with it. For
    /// buy-car, 1500 without Car1 is Before, 0 with Car1 at 1 is After, and 0 without Car1 is Torn.
    /// The daily spin accepts any balance above 250 because its prize is not fixed here.
    /// </summary>
    private static readonly Dictionary<string, Flow> Flows = new()
    {
        ["first-launch"] = new("first-launch", [], -1, prefs =>
            !prefs.HasKey("FisrtLaunch") && !prefs.HasKey("Bucks") ? Saved.Before
            : prefs.GetInt("FisrtLaunch") == 100 && prefs.GetInt("Bucks") == 150 ? Saved.After
            : Saved.Torn),
        ["claim-gift"] = new("claim-gift", ["first-launch"], -1, prefs =>
            prefs.GetInt("Bucks") == 150 && !prefs.HasKey("LastReward") && !prefs.HasKey("LastRewardTime") ? Saved.Before
            : prefs.GetInt("Bucks") == 250 && prefs.GetInt("LastReward") == 1 && prefs.GetString("LastRewardTime") != "" ? Saved.After
            : Saved.Torn),
        ["daily-spin"] = new("daily-spin", ["first-launch", "claim-gift"], -1, prefs =>
            prefs.GetInt("Bucks") == 250 && !prefs.HasKey("LastSpinTime") ? Saved.Before
            : prefs.GetInt("Bucks") > 250 && prefs.GetString("LastSpinTime") != "" ? Saved.After
            : Saved.Torn),
        ["buy-car"] = new("buy-car", ["first-launch", "claim-gift"], 1500, prefs =>
            prefs.GetInt("Bucks") == 1500 && !prefs.HasKey("Car1") ? Saved.Before
            : prefs.GetInt("Bucks") == 0 && prefs.GetInt("Car1") == 1 ? Saved.After
            : Saved.Torn),
    };

    public static TheoryData<string> FlowNames => new(Flows.Keys);

    [StraceTheory]
    [MemberData(nameof(FlowNames))]
    public void Every_kill_during_a_money_flow_leaves_it_undone_or_done(string name)
    {
        var flow = Flows[name];
        var seed = _folder.PathOf("seed");
        Directory.CreateDirectory(seed);
        foreach (var script in flow.SeedScripts)
        {
            var seeded = RunGame(seed, ScriptPath(script), out var output, trace: null);
            Assert.True(seeded == 0, output);
        }

        if (flow.SeedBucks >= 0)
        {
            // Disposed at the end of this block, before the folder is opened again and copied.
            using var prefs = PreferenceStore.OpenFolder(seed, new EngineLog(writeToConsole: false));
            prefs.SetInt("Bucks", flow.SeedBucks);
        }

        // A seed that is not cleanly Before would make the later verdicts meaningless.
        Assert.Equal(Saved.Before, Classify(flow, seed));

        var dryRun = CopyOf(seed, "dry");
        var trace = _folder.PathOf("dry.trace");
        // The fsync calls are counted and the write calls show the script's log lines. The string
        // limit is raised to 100 characters because strace's short default could cut off the
        // marker text.
        var exit = RunGame(dryRun, ScriptPath(flow.Script), out var dryOutput, ["-o", trace, "-e", "trace=fsync,write", "-s", "100"]);
        Assert.True(exit == 0, dryOutput);
        Assert.Equal(Saved.After, Classify(flow, dryRun));
        var (beforeChange, total) = CountFsyncs(trace, ChangeLine(flow.Script));

        var seen = new List<string>();
        // beforeChange is also the number of the last fsync before the change, as strace counts
        // from 1. With 5 before the change and 9 in all, the kills fall on 5, 6, 7, 8 and 9; Max
        // covers a change with no fsync before it.
        for (var n = Math.Max(1, beforeChange); n <= total; n++)
        {
            var killed = CopyOf(seed, "kill" + n.ToString(CultureInfo.InvariantCulture));
            // The exit code is ignored, since being killed is the expected end of this run.
            RunGame(killed, ScriptPath(flow.Script), out _, ["-e", $"inject=fsync:signal=SIGKILL:when={n}"]);
            var state = Classify(flow, killed);
            seen.Add($"fsync {n}: {state}");
            Directory.Delete(killed, recursive: true);
        }

        var summary = $"{name}, fsyncs {beforeChange}..{total}: " + string.Join(", ", seen);
        Assert.DoesNotContain(seen, line => line.EndsWith(nameof(Saved.Torn), StringComparison.Ordinal));
        // Both outcomes must occur, or the sweep did not span the moment of saving and the absence
        // of Torn would prove little.
        Assert.True(seen.Any(line => line.EndsWith(nameof(Saved.Before), StringComparison.Ordinal)), summary);
        Assert.True(seen.Any(line => line.EndsWith(nameof(Saved.After), StringComparison.Ordinal)), summary);
    }

    /// <summary>What the next start of the game finds (the store opened as the game opens it).</summary>
    private static Saved Classify(Flow flow, string folder)
    {
        using var prefs = PreferenceStore.OpenFolder(folder, new EngineLog(writeToConsole: false));
        return flow.Classify(prefs);
    }

    private static string ScriptPath(string name) => Path.Combine(AppContext.BaseDirectory, "Shell", "Scripts", name + ".script");

    /// <summary>The line number (from 1) of the first command after the change marker.</summary>
    private static int ChangeLine(string script)
    {
        var lines = File.ReadAllLines(ScriptPath(script));
        var marker = Array.IndexOf(lines, ChangeMarker);
        Assert.True(marker >= 0, $"{script}.script has no \"{ChangeMarker}\" line");
        return marker + 2;
    }

    /// <summary>
    /// Counts the main thread's fsyncs in a trace (strace counts injections per thread): those before the
    /// script runner logged <paramref name="changeLine"/>, and all of them.
    /// </summary>
    private static (int BeforeChange, int Total) CountFsyncs(string tracePath, int changeLine)
    {
        var lines = File.ReadAllLines(tracePath);
        // Each trace line starts with a thread id. The thread with the most fsyncs is taken as the
        // main one, and First throws if the trace holds none.
        var mainThread = lines.Where(line => line.Contains(" fsync(", StringComparison.Ordinal))
            .GroupBy(line => line[..line.IndexOf(' ')])
            .OrderByDescending(group => group.Count())
            .First().Key;
        var marker = $"[script] {changeLine.ToString(CultureInfo.InvariantCulture)}:";
        int total = 0, beforeChange = -1;
        foreach (var line in lines.Where(line => line.StartsWith(mainThread + " ", StringComparison.Ordinal)))
        {
            // Only the first matching log line counts, and it is tested before the fsync count
            // grows, so total still holds just the earlier calls.
            if (beforeChange < 0 && line.Contains(" write(", StringComparison.Ordinal) && line.Contains(marker, StringComparison.Ordinal))
            {
                beforeChange = total;
            }

            if (line.Contains(" fsync(", StringComparison.Ordinal))
            {
                total++;
            }
        }

        Assert.True(beforeChange >= 0, $"the trace has no log line \"{marker}\" on thread {mainThread}");
        return (beforeChange, total);
    }

    private string CopyOf(string folder, string name)
    {
        var copy = _folder.PathOf(name);
        Directory.CreateDirectory(copy);
        // Copies top-level files only; subfolders are left out.
        foreach (var file in Directory.GetFiles(folder))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        return copy;
    }

    /// <summary>Runs the game headless on the script, under strace with <paramref name="trace"/> when given.</summary>
    private static int RunGame(string dataDir, string script, out string output, string[]? trace)
    {
        var game = new[] { "dotnet", Path.Combine(AppContext.BaseDirectory, "drovik.dll"), "--headless", "--data-dir", dataDir, "--script", script };
        // The -f option follows the game's threads and child processes, and -qq keeps strace's own
        // messages out of the output.
        string[] command = trace == null ? game : ["strace", "-f", "-qq", .. trace, .. game];
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in command.Skip(1))
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info)!;
        // Standard error is drained in the background while standard output is read; otherwise a
        // full pipe could block the game and this reader together.
        var error = process.StandardError.ReadToEndAsync();
        var standard = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(120_000), "the game did not finish " + script);
        output = standard + error.Result;
        // Under strace this is strace's exit code, which mirrors that of the game.
        return process.ExitCode;
    }
}
