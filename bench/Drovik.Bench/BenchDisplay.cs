using System.Diagnostics;

namespace Drovik.Bench;

/// <summary>The display the window scenarios draw on: the desktop's when one is set, else a private Xvfb.</summary>
internal static class BenchDisplay
{
    /// <summary>Starts Xvfb on a free display when none is set; the returned process is stopped on dispose.</summary>
    public static IDisposable? StartIfNeeded(out string? reason)
    {
        reason = null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return null;
        }

        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (xvfb == null)
        {
            reason = "no display and no Xvfb; run under a desktop or install xvfb";
            return null;
        }

        // -terminate: should this process die without stopping it, the server ends itself once the window is gone.
        var (process, display) = LaunchXvfb(xvfb, "-terminate", "15");
        if (process == null)
        {
            (process, display) = LaunchXvfb(xvfb);
        }

        if (process == null)
        {
            reason = "Xvfb did not start";
            return null;
        }

        // The window library reads the C environment, which Environment.SetEnvironmentVariable leaves alone on Unix.
        Environment.SetEnvironmentVariable("DISPLAY", display);
        SetNativeEnvironment("DISPLAY", display, 1);
        return new XvfbStopper(process);
    }

    /// <summary>Starts Xvfb on a free display: the process and its display name, or nulls when it failed.</summary>
    private static (Process? Process, string Display) LaunchXvfb(string path, params string[] extra)
    {
        var start = new ProcessStartInfo(path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in extra.Concat(new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }))
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start);
        var number = process?.StandardOutput.ReadLine();
        if (process == null || string.IsNullOrWhiteSpace(number))
        {
            if (process is { HasExited: false })
            {
                process.Kill();
            }

            process?.Dispose();
            return (null, string.Empty);
        }

        return (process, ":" + number.Trim());
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment(string name, string value, int overwrite);

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetNativeEnvironment(string name);

    private sealed class XvfbStopper(Process process) : IDisposable
    {
        public void Dispose()
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            UnsetNativeEnvironment("DISPLAY");
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(2000);
            }

            process.Dispose();
        }
    }
}
