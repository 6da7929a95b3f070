/*
 * Run looks a program up through Find, reads both output streams while it runs, and returns the
 * exit code with standard output followed by standard error.
 */
using System.Diagnostics;

namespace Drovik.Tests.Packaging;

/// <summary>Finds a program on PATH and runs it with an argument list, collecting what it printed.</summary>
internal static class SystemTool
{
    /// <summary>
    /// The first match in PATH order wins; null means that no folder holds a file of exactly this
    /// name.
    /// </summary>
    public static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    public static (int ExitCode, string Output) Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(Find(program) ?? program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Both reads start before the wait; otherwise a program that fills a pipe would block and
        // WaitForExit would hang.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, output.Result + error.Result);
    }
}
