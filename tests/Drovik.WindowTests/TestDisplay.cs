using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Drovik.WindowTests;

/// <summary>
/// The display the window tests draw on: the desktop's when one is set, otherwise a private Xvfb started on the
/// first use (and stopped when the test process exits). Without either, window tests are skipped.
/// </summary>
internal static partial class TestDisplay
{
    private static readonly string[] XvfbPaths = { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" };
    private static readonly object Gate = new();
    private static readonly Queue<string> ServerLines = new();
    private static Process? _xvfb;
    private static string? _startError;
    private static bool _started;

    /// <summary>Why window tests cannot run here, or null when they can (checked without starting anything).</summary>
    public static string? UnavailableReason
    {
        get
        {
            if (!OperatingSystem.IsLinux() || HasDisplay())
            {
                return null;
            }

            return XvfbPaths.Any(File.Exists)
                ? null
                : "no display is set and Xvfb is not installed (install xvfb to run the window tests)";
        }
    }

    /// <summary>Makes sure a display is there, starting Xvfb if needed; throws with the reason when it fails.</summary>
    public static void Ensure()
    {
        lock (Gate)
        {
            if (!_started)
            {
                _started = true;
                _startError = Start();
            }

            if (_startError != null)
            {
                throw new InvalidOperationException(_startError);
            }
        }
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static string? Start()
    {
        if (!OperatingSystem.IsLinux() || HasDisplay())
        {
            return null;
        }

        var path = XvfbPaths.FirstOrDefault(File.Exists);
        if (path == null)
        {
            return "Xvfb is not installed";
        }

        // The test host may be killed without running exit handlers, so the server also stops by itself a
        // little after the last window closes (-terminate with a delay; older servers take no delay).
        var process = Launch(path, "-terminate", "15") ?? Launch(path);
        if (process == null)
        {
            lock (ServerLines)
            {
                return ServerLines.Count == 0 ? "Xvfb could not be started" : $"Xvfb could not be started: {string.Join(" | ", ServerLines)}";
            }
        }

        _xvfb = process;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
        return null;
    }

    /// <summary>Starts Xvfb on a free display; returns it once it reported its display number (set in DISPLAY).</summary>
    private static Process? Launch(string path, params string[] extra)
    {
        var info = new ProcessStartInfo(path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in extra.Concat(new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }))
        {
            info.ArgumentList.Add(arg);
        }

        var process = Process.Start(info);
        if (process == null)
        {
            return null;
        }

        // The server's messages are read as they come: a pipe nobody reads fills up and then blocks the server.
        process.ErrorDataReceived += (_, e) => KeepServerLine(e.Data);
        process.BeginErrorReadLine();

        var number = process.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            if (!process.HasExited)
            {
                process.Kill();
            }

            process.Dispose();
            return null;
        }

        var display = ":" + number.Trim();
        Environment.SetEnvironmentVariable("DISPLAY", display);
        // The window library reads DISPLAY from the C environment, which Environment.SetEnvironmentVariable
        // does not change on Unix.
        SetNativeEnvironment("DISPLAY", display, 1);
        return process;
    }

    private static void KeepServerLine(string? line)
    {
        if (string.IsNullOrWhiteSpace(line))
        {
            return;
        }

        lock (ServerLines)
        {
            ServerLines.Enqueue(line.Trim());
            while (ServerLines.Count > 5)
            {
                ServerLines.Dequeue();
            }
        }
    }

    private static void Stop()
    {
        try
        {
            if (_xvfb is { HasExited: false })
            {
                _xvfb.Kill();
                _xvfb.WaitForExit(2000);
            }
        }
        catch (InvalidOperationException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);
}
