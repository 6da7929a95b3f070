/*
 * Finds out whether strace can trace a process on this machine and, if not, marks the theory as
 * skipped with the reason. The constructor reads one static lazy result, so the probe runs once
 * however many theories carry the attribute. A null result means that tracing works.
 */
using System.Diagnostics;

namespace Drovik.Tests.Shell;

/// <summary>A theory that runs the game under strace; skipped with the reason where strace cannot trace here.</summary>
public sealed class StraceTheoryAttribute : TheoryAttribute
{
    private static readonly Lazy<string?> Unavailable = new(FindProblem);

    public StraceTheoryAttribute()
    {
        if (Unavailable.Value is { } reason)
        {
            Skip = reason;
        }
    }

    private static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "strace runs on Linux only";
        }

        try
        {
            // Tracing the trivial command "true" shows more than that strace is installed: its
            // exit code also tells whether tracing is permitted.
            using var probe = Process.Start(new ProcessStartInfo("strace", ["-f", "-qq", "-e", "trace=none", "true"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            // Read to the end before waiting, or a child blocked on a full error pipe would never
            // exit.
            var error = probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0 ? null : "strace cannot trace a process here: " + error.Trim();
        }
        catch (Exception e)
        {
            return "strace is not installed (" + e.Message + ")";
        }
    }
}
