using System.Diagnostics;
using System.Globalization;

namespace Drovik.Tests.Engine.Preferences;

/// <summary>
/// Runs the test helper program's <c>--set</c> job as a user for whom file permissions hold: this user, or
/// "nobody" through <c>setpriv</c> when the tests run as root (as they do in CI).
/// </summary>
internal static class PlainUserChild
{
    private const int NobodyId = 65534;

    public static bool RunsAsRoot => !OperatingSystem.IsWindows() && Environment.UserName == "root";

    /// <summary>Null when a child can be run as a plain user, else why not.</summary>
    public static string? CannotRunReason()
    {
        if (!RunsAsRoot)
        {
            return null;
        }

        return File.Exists("/usr/bin/setpriv") || File.Exists("/bin/setpriv")
            ? null
            : "running as root and setpriv (util-linux) is missing, so no unprivileged child can be started";
    }

    /// <summary>Opens the store in <paramref name="folder"/>, sets the key, closes; returns the child's report.</summary>
    public static Dictionary<string, string> SetInt(string folder, string key, int value, out string output)
    {
        var info = new ProcessStartInfo(RunsAsRoot ? "setpriv" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (RunsAsRoot)
        {
            foreach (var argument in new[] { $"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups", "--", "dotnet" })
            {
                info.ArgumentList.Add(argument);
            }

            info.Environment["HOME"] = Path.GetTempPath();
            info.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        }

        foreach (var argument in new[] { ChildAssembly(), "--set", folder, key, value.ToString(CultureInfo.InvariantCulture) })
        {
            info.ArgumentList.Add(argument);
        }

        using var child = Process.Start(info) ?? throw new InvalidOperationException("the child process did not start");
        var errors = child.StandardError.ReadToEndAsync();
        output = child.StandardOutput.ReadToEnd();
        Assert.True(child.WaitForExit(60_000), "the child did not finish");
        Assert.True(child.ExitCode == 0, $"the child failed ({child.ExitCode}): {output}{errors.Result}");

        var report = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in output.Split('\n'))
        {
            var equals = line.IndexOf('=', StringComparison.Ordinal);
            if (!line.StartsWith("log: ", StringComparison.Ordinal) && equals > 0)
            {
                report[line[..equals]] = line[(equals + 1)..].TrimEnd('\r');
            }
        }

        return report;
    }

    private static readonly Lazy<string> ChildFolder = new(CopyChild);

    private static string ChildAssembly()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Drovik.PrefsChild.dll");
        Assert.True(File.Exists(path), $"{path} is missing; the test project references tests/Drovik.PrefsChild");
        return RunsAsRoot ? Path.Combine(ChildFolder.Value, "Drovik.PrefsChild.dll") : path;
    }

    /// <summary>
    /// The build folder may sit under a folder only root can enter (a clone in /root), so "nobody" runs a copy
    /// of the helper program from a temporary folder everyone can read.
    /// </summary>
    private static string CopyChild()
    {
        var source = AppContext.BaseDirectory;
        var target = Directory.CreateTempSubdirectory("drovik-child-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(target, recursive: true);
        var names = new[] { "Drovik.PrefsChild.dll", "Drovik.PrefsChild.deps.json", "Drovik.PrefsChild.runtimeconfig.json", "Drovik.Engine.dll", "Microsoft.Data.Sqlite.dll" };
        foreach (var name in names.Concat(Directory.GetFiles(source, "SQLitePCLRaw.*.dll").Select(Path.GetFileName)))
        {
            File.Copy(Path.Combine(source, name!), Path.Combine(target, name!));
        }

        var native = Path.Combine("runtimes", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(source, native), "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        const UnixFileMode ReadAndEnter = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        foreach (var folder in Directory.EnumerateDirectories(target, "*", SearchOption.AllDirectories).Append(target))
        {
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(folder, ReadAndEnter);
            }
        }

        return target;
    }
}
