/*
 * Checks that preferences survive the sudden death of the process that wrote them. A child process
 * sets keys in a burst and prints the index of each, while the test reads those lines and kills it
 * partway. The highest index printed then tells which keys must be found when the test opens the
 * same folder.
 */
using System.Diagnostics;
using System.Globalization;
using Drovik.Engine.Diagnostics;

namespace Drovik.Tests.Engine.Preferences;

public sealed class PreferenceKillTests : IDisposable
{
    /// <summary>
    /// The kill has to land inside the burst: after enough sets to be worth checking, and well
    /// before the last one.
    /// </summary>
    private const int BurstLength = 1000;
    private const int KillAfter = 300;

    private readonly PreferenceTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_set_that_returned_before_a_kill_is_there_after_reopening()
    {
        using var child = StartChild(_folder.FolderPath, BurstLength);
        // Stays -1 if the child prints nothing, so the check against KillAfter fails and shows the
        // child's error output.
        var lastPrinted = -1;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            lastPrinted = int.Parse(line, CultureInfo.InvariantCulture);
            if (lastPrinted >= KillAfter)
            {
                child.Kill(); // SIGKILL on Unix: no finalisers, no checkpoint, no clean close
                break;
            }
        }

        // Lines already in the pipe were printed after their sets returned too.
        while (child.StandardOutput.ReadLine() is { } line)
        {
            lastPrinted = int.Parse(line, CultureInfo.InvariantCulture);
        }

        // Waits for the child to be gone before its folder is opened again.
        Assert.True(child.WaitForExit(10_000));
        Assert.True(lastPrinted >= KillAfter, $"the child stopped early: {child.StandardError.ReadToEnd()}");
        // Indexes run from 0, so 999 is the last; reading it would mean that the child had got
        // through all its sets.
        Assert.True(lastPrinted < BurstLength - 1, "the burst finished before the kill, so nothing was tested");

        var log = new EngineLog(writeToConsole: false);
        using var store = _folder.Open(log);
        Assert.True(store.IsPersistent);
        Assert.False(log.Contains("ERROR"), string.Join("\n", log.Tail()));
        // With lastPrinted at 312 this checks burst0 to burst312. The default of -1 equals no
        // index, so an absent key counts as missing, even burst0.
        var missing = Enumerable.Range(0, lastPrinted + 1).Where(i => store.GetInt("burst" + i, -1) != i).ToArray();
        Assert.Empty(missing);
    }

    private static Process StartChild(string folder, int count)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ChildAssembly());
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add(count.ToString(CultureInfo.InvariantCulture));
        return Process.Start(info) ?? throw new InvalidOperationException("the child process did not start");
    }

    /// <summary>The helper program is built beside this assembly through its project reference.</summary>
    private static string ChildAssembly()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Drovik.PrefsChild.dll");
        Assert.True(File.Exists(path), $"{path} is missing; the test project references tests/Drovik.PrefsChild");
        return path;
    }
}
