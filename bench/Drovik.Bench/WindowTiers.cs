using Drovik.Desktop.Window;
using Drovik.Engine.Diagnostics;

namespace Drovik.Bench;

/// <summary>Runs a window scenario's tiers one after another in one 1280×720 uncapped window.</summary>
internal static class WindowTiers
{
    /// <summary>Prints "<paramref name="scenario"/>-skipped" when there is no display; otherwise each tier starts
    /// with the last world collected and the peak resident count reset, so its memory figure is its own.</summary>
    public static void Run<TTier>(string scenario, string title, TTier[] tiers, Action<WindowPlatform, EngineLog, TTier> runTier)
    {
        using var display = BenchDisplay.StartIfNeeded(out var reason);
        if (reason != null)
        {
            BenchLine.Print(scenario + "-skipped");
            Console.Error.WriteLine(scenario + ": " + reason);
            return;
        }

        var log = new EngineLog(writeToConsole: false);
        using var platform = new WindowPlatform(new WindowOptions { Width = 1280, Height = 720, VSync = false, TargetFps = 0, Title = title }, log);
        foreach (var tier in tiers)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            ProcessMemory.ResetPeakResident();
            runTier(platform, log, tier);
        }
    }
}
