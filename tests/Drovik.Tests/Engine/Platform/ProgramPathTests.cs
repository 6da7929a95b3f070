/*
 * Checks how ProgramPath.Find resolves a program name against a PATH-style string, using real
 * files in a temporary folder. One test lays out three folders, searches them in several
 * combinations and compares the full path found, or the lack of one.
 */
using Drovik.Engine.Platform;
using Drovik.Tests.Hosting;

namespace Drovik.Tests.Engine.Platform;

public sealed class ProgramPathTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Only_absolute_path_entries_are_searched_and_only_programs_are_found()
    {
        // Unix file modes cannot be set on Windows, so there the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var relative = Directory.CreateDirectory(_folder.PathOf("rel")).FullName;
        var plain = Directory.CreateDirectory(_folder.PathOf("plain")).FullName;
        var system = Directory.CreateDirectory(_folder.PathOf("system")).FullName;
        var executable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        foreach (var folder in new[] { relative, system })
        {
            File.WriteAllText(Path.Combine(folder, "xdg-open"), "#!/bin/sh\n");
            File.SetUnixFileMode(Path.Combine(folder, "xdg-open"), executable);
        }

        File.WriteAllText(Path.Combine(plain, "xdg-open"), "not a program");
        // A null result becomes "none" so it compares as text; Search() with no entries passes an
        // empty string.
        string Search(params string[] entries) => ProgramPath.Find("xdg-open", string.Join(Path.PathSeparator, entries)) ?? "none";

        // Relative entries ("." and "rel", the working folder and one below it) are skipped, whatever they hold.
        Assert.Equal(Path.Combine(system, "xdg-open"), Search(".", "rel", "", plain, system));
        Assert.Equal("none", Search(".", "rel", plain));
        Assert.Equal("none", Search());
        Assert.Null(ProgramPath.Find("rel/xdg-open", system));
        // Joined to the rel folder this name would reach the executable in system, so null shows
        // that such a name is not followed.
        Assert.Null(ProgramPath.Find("../system/xdg-open", relative));
    }
}
