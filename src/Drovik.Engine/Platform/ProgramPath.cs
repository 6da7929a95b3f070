namespace Drovik.Engine.Platform;

/// <summary>
/// Finds a helper program to start by its absolute path. The system's own process start would also look in
/// the working folder (and a relative PATH entry is the working folder too), so a program dropped there could
/// run in place of the system's; only absolute PATH entries are searched here.
/// </summary>
public static class ProgramPath
{
    /// <summary>The absolute path of <paramref name="name"/> on the absolute entries of <paramref name="path"/> (PATH by default), or null.</summary>
    public static string? Find(string name, string? path = null)
    {
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(['/', '\\']) >= 0)
        {
            return null;
        }

        path ??= Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(folder))
            {
                continue;
            }

            foreach (var candidate in Candidates(folder, name))
            {
                if (IsProgram(candidate))
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    /// <summary>A program of Windows' own folder (rundll32.exe, explorer.exe), by its absolute path.</summary>
    public static string InWindowsFolder(string name, bool system) =>
        Path.Combine(system ? Environment.SystemDirectory : Environment.GetFolderPath(Environment.SpecialFolder.Windows), name);

    private static IEnumerable<string> Candidates(string folder, string name)
    {
        yield return Path.Combine(folder, name);
        if (OperatingSystem.IsWindows() && !Path.HasExtension(name))
        {
            yield return Path.Combine(folder, name + ".exe");
        }
    }

    private static bool IsProgram(string file)
    {
        try
        {
            if (!File.Exists(file))
            {
                return false;
            }

            return OperatingSystem.IsWindows()
                || (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
