using System.Diagnostics;
using System.Globalization;

namespace Drovik.Bench;

/// <summary>The process's resident memory, for the window scenarios' reports.</summary>
internal static class ProcessMemory
{
    /// <summary>VmHWM from /proc on Linux, else the runtime's peak working set, in MB.</summary>
    public static double PeakResidentMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return StatusMegabytes("VmHWM:") ?? process.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>VmRSS after a full blocking collection (Linux; elsewhere the working set), in MB.</summary>
    public static double ResidentAfterCollecting()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return StatusMegabytes("VmRSS:") ?? process.WorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>Starts the peak-resident mark again (Linux), so each scenario reports its own peak.</summary>
    public static void ResetPeakResident()
    {
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static double? StatusMegabytes(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith(field, StringComparison.Ordinal))
                {
                    return double.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return null;
    }
}
