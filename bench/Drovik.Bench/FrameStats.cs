using System.Diagnostics;

namespace Drovik.Bench;

/// <summary>Times a repeated piece of work: mean and 99th percentile in microseconds, bytes allocated per run
/// on this thread.</summary>
public readonly record struct FrameStats(double MeanMicroseconds, double P99Microseconds, double AllocatedBytesPerFrame, int Frames)
{
    private const double MinWarmupSeconds = 1.0;

    /// <summary>Warms up for <paramref name="warmupFrames"/> runs and at least a second (so the JIT has
    /// finished tiering up the code), then measures <paramref name="frames"/> runs.</summary>
    public static FrameStats Measure(Action frame, int warmupFrames, int frames)
    {
        var warmupStart = Stopwatch.GetTimestamp();
        for (var i = 0; i < warmupFrames || Stopwatch.GetElapsedTime(warmupStart).TotalSeconds < MinWarmupSeconds; i++)
        {
            frame();
        }

        var ticks = new long[frames];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(ticks);
        var toMicroseconds = 1_000_000.0 / Stopwatch.Frequency;
        double total = 0;
        foreach (var t in ticks)
        {
            total += t;
        }

        var p99 = ticks[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)];
        return new FrameStats(total / frames * toMicroseconds, p99 * toMicroseconds, (double)allocated / frames, frames);
    }

    public void Print(string name) => BenchLine.Print(name,
        ("mean_us", MeanMicroseconds), ("p99_us", P99Microseconds), ("alloc_bytes", AllocatedBytesPerFrame), ("frames", Frames));
}
