using System.Diagnostics;

namespace Drovik.Bench;

/// <summary>The process's peak resident memory, for the window scenarios' reports.</summary>
internal static class ProcessMemory
{
    /// <summary>VmHWM from /proc on Linux, else the runtime's peak working set, in MB.</summary>
    public static double PeakResidentMegabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return double.Parse(line[6..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        catch (IOException)
        {
        }

        return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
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
}
