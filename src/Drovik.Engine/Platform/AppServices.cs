using System.Diagnostics;
using Drovik.Engine.Diagnostics;

namespace Drovik.Engine.Platform;

/// <summary>
/// What the game asks of the device: quitting, opening web addresses, memory size, reachability, the current
/// date and the development logger. The host sets the overrides from the command line.
/// </summary>
public class AppServices
{
    private readonly EngineLog _log;

    /// <summary>Services that log to <paramref name="log"/>; the world makes one unless its options bring their own.</summary>
    public AppServices(EngineLog log)
    {
        _log = log;
    }

    /// <summary>Set once the game asked to quit; the host ends its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised once, on the first <see cref="Quit"/>, on the calling thread.</summary>
    public event Action? QuitAsked;

    /// <summary>Device memory in MB: the <c>--memory-mb</c> override, else read from the OS.</summary>
    public int? MemoryOverrideMb { get; set; }

    /// <summary><c>--offline</c> forces no network.</summary>
    public bool ForceOffline { get; set; }

    /// <summary>The silent development logger is on only with <c>--dev-log</c>.</summary>
    public bool DevLogEnabled { get; set; }

    /// <summary>Tests may fix the device's clock (the daily calendar reads it through here).</summary>
    public Func<DateTime>? ClockOverride { get; set; }

    /// <summary>Tests and headless runs replace the address opener (it would start a browser).</summary>
    public Func<Uri, bool>? UrlOpenerOverride { get; set; }

    /// <summary>The game's store identifier, used to build its rating address.</summary>
    public string AppIdentifier { get; set; } = "com.drovik.game";

    /// <summary>Folder of saves and stores (prefs.db, analytics.db); null runs everything from memory.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>The frame rate the game asks the window for (0 = the host's default).</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>The game asked for the screen never to sleep while it runs.</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>The game's version string, for logs and reports.</summary>
    public string Version { get; set; } = "0.1.0";

    /// <summary>Addresses opened so far (headless runs and tests inspect them).</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>The device's local date and time; a system clock outside the calendar's range reads as its last moment.</summary>
    public DateTime Now => ClockOverride?.Invoke() ?? LocalNow();

    private static DateTime LocalNow()
    {
        try
        {
            return DateTime.Now;
        }
        catch (ArgumentOutOfRangeException)
        {
            return DateTime.MaxValue;
        }
    }

    /// <summary>Memory in MB: the override when set, else what the runtime reports as available (4096 when it reports none).</summary>
    public int DeviceMemoryMb => MemoryOverrideMb ?? ReadSystemMemoryMb();

    /// <summary>False when forced offline; else whether any network interface besides loopback is up (no address is contacted).</summary>
    public bool IsInternetReachable => !ForceOffline && ProbeNetwork();

    /// <summary>
    /// Asks the game to end: sets <see cref="QuitRequested"/>, logs it and raises <see cref="QuitAsked"/>; later
    /// calls do nothing.
    /// </summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        _log.Info("Quit requested.");
        QuitAsked?.Invoke();
    }

    /// <summary>
    /// Opens an http(s) address in the user's browser. Anything else is refused. The browser is started with an
    /// argument list, never through a shell, so an address cannot run a command.
    /// </summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            _log.Warning($"Refused to open \"{address}\": only http and https addresses are opened.");
            return false;
        }

        OpenedUrls.Add(uri.AbsoluteUri);
        if (UrlOpenerOverride != null)
        {
            return UrlOpenerOverride(uri);
        }

        try
        {
            // By absolute path only: a program of that name in the working folder must never run instead.
            var start = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows())
            {
                start.FileName = ProgramPath.InWindowsFolder("rundll32.exe", system: true);
                start.ArgumentList.Add("url.dll,FileProtocolHandler");
            }
            else if (OperatingSystem.IsMacOS())
            {
                start.FileName = "/usr/bin/open";
            }
            else if (ProgramPath.Find("xdg-open") is { } opener)
            {
                start.FileName = opener;
            }
            else
            {
                _log.Warning($"Could not open {uri.AbsoluteUri}: no xdg-open on the absolute folders of PATH.");
                return false;
            }

            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            _log.Info($"Opened {uri.AbsoluteUri}");
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>The development logger: silent unless <see cref="DevLogEnabled"/>.</summary>
    public void DevLog(string message)
    {
        if (DevLogEnabled)
        {
            _log.Info("[dev] " + message);
        }
    }

    /// <summary>Whether a non-loopback network interface is up; tests override it. False when the interfaces cannot be read.</summary>
    protected virtual bool ProbeNetwork()
    {
        try
        {
            foreach (var nic in System.Net.NetworkInformation.NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus == System.Net.NetworkInformation.OperationalStatus.Up
                    && nic.NetworkInterfaceType != System.Net.NetworkInformation.NetworkInterfaceType.Loopback)
                {
                    return true;
                }
            }
        }
        catch (System.Net.NetworkInformation.NetworkInformationException)
        {
            return false;
        }

        return false;
    }

    private static int ReadSystemMemoryMb()
    {
        var info = GC.GetGCMemoryInfo();
        var bytes = info.TotalAvailableMemoryBytes;
        return bytes > 0 ? (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) : 4096;
    }
}
