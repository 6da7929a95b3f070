/*
 * Times single integer writes to a preference store opened on a fresh temp folder and tracks how
 * large its write-ahead log file grows. The timed lambda shares its counter and running maximum
 * with Run, which reports the maximum afterwards. The store and log close at the end of the try
 * block, so the folder is deleted only after them.
 */
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Preferences;

namespace Drovik.Bench;

/// <summary>One committed preference write (a coin change) to a database in the temp folder, and the size the
/// write-ahead log reaches over the run.</summary>
public sealed class PreferenceWriteBench : IBenchScenario
{
    private const int Writes = 5_000;

    public string Name => "prefs-write";

    public string Description => "preferences: one committed int write, and the largest -wal over 5 000 writes";

    public void Run()
    {
        var folder = Directory.CreateTempSubdirectory("drovik-bench-prefs-").FullName;
        try
        {
            using var log = new EngineLog(writeToConsole: false);
            using var store = PreferenceStore.OpenFolder(folder, log);
            var wal = new FileInfo(Path.Combine(folder, "prefs.db-wal"));
            var coins = 0;
            long largestWal = 0;
            FrameStats.Measure(
                () =>
                {
                    store.SetInt("Bucks", ++coins);
                    if (coins % 64 == 0)
                    {
                        // FileInfo caches what it read, so without Refresh each sample would
                        // repeat the first length.
                        wal.Refresh();
                        largestWal = Math.Max(largestWal, wal.Exists ? wal.Length : 0);
                    }
                },
                200,
                Writes).Print("prefs-write");
            BenchLine.Print("prefs-wal", ("largestKb", largestWal / 1024.0));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
