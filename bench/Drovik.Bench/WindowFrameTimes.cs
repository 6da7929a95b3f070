using System.Diagnostics;
using Drovik.Engine.Hosting;
using Drovik.Engine.Rendering;

namespace Drovik.Bench;

/// <summary>Window frames of a running game host: fps, mean and p95 frame time in ms, process CPU time per
/// frame over all threads (the rasteriser's included), draw calls and triangles per frame, and bytes allocated
/// per frame on this thread.</summary>
internal readonly record struct WindowFrameTimes(double Fps, double MeanMs, double P95Ms, double CpuMs, double DrawCalls, double Triangles, double AllocatedBytes)
{
    /// <summary>Steps <paramref name="warmupFrames"/> frames, then measures <paramref name="frames"/>; saves a
    /// screenshot afterwards when DROVIK_BENCH_SCREENSHOT is set ("{tier}" there becomes <paramref name="tier"/>).</summary>
    public static WindowFrameTimes Measure(GameHost host, RenderStats stats, int warmupFrames, int frames, string tier)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            host.StepFrame();
        }

        var times = new double[frames];
        double drawCalls = 0;
        double triangles = 0;
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.StepFrame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            drawCalls += stats.DrawCalls;
            triangles += stats.Triangles;
        }

        var seconds = total.Elapsed.TotalSeconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        process.Refresh();
        var cpuMs = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
        if (Environment.GetEnvironmentVariable("DROVIK_BENCH_SCREENSHOT") is { Length: > 0 } shot)
        {
            host.SaveScreenshot(shot.Replace("{tier}", tier, StringComparison.Ordinal));
        }

        Array.Sort(times);
        return new WindowFrameTimes(frames / seconds, times.Average(), times[(int)(frames * 0.95) - 1], cpuMs,
            drawCalls / frames, triangles / frames, (double)allocated / frames);
    }

    /// <summary>The mean of equal-sized measurements, field by field.</summary>
    public static WindowFrameTimes Mean(IReadOnlyList<WindowFrameTimes> blocks) => new(
        blocks.Average(b => b.Fps), blocks.Average(b => b.MeanMs), blocks.Average(b => b.P95Ms), blocks.Average(b => b.CpuMs),
        blocks.Average(b => b.DrawCalls), blocks.Average(b => b.Triangles), blocks.Average(b => b.AllocatedBytes));
}
