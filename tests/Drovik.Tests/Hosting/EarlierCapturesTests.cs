/*
 * Checks that EarlierCaptures.Rename gives plainly numbered screenshots and recordings a name
 * built from their last write time, and leaves other files alone. The test sets a fixed time on a
 * handful of files, runs the rename over the folder once, and compares the full sorted list of
 * names.
 */
using Drovik.Desktop.Hosting;
using Drovik.Engine.Diagnostics;

namespace Drovik.Tests.Hosting;

public sealed class EarlierCapturesTests
{
    [Fact]
    public void Numbered_captures_of_earlier_runs_get_their_time_and_nothing_else_is_touched()
    {
        using var folder = new TempFolder();
        var when = new DateTime(2026, 5, 4, 13, 2, 1);
        foreach (var name in new[] { "screenshot000.png", "screenrec001.gif", "screenshot-20260101-000000-000.png", "screenshotabc.png", "holiday.png" })
        {
            // Each file contains its own old name, so its content tells afterwards which file
            // ended up where.
            File.SetLastWriteTime(folder.Write(name, name), when);
        }

        // This takes the very name that screenshot000.png would get. The renamed file must step
        // aside to the ending -000-2 and must not overwrite it.
        File.SetLastWriteTime(folder.Write("screenshot-20260504-130201-000.png", "older one of the same second"), when);

        EarlierCaptures.Rename(folder.FolderPath, new EngineLog(writeToConsole: false));

        var names = Directory.GetFiles(folder.FolderPath).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal).ToArray();
        string[] expected =
        [
            "holiday.png", "screenrec-20260504-130201-001.gif", "screenshot-20260101-000000-000.png",
            "screenshot-20260504-130201-000-2.png", "screenshot-20260504-130201-000.png", "screenshotabc.png",
        ];
        Assert.Equal(expected, names);
        Assert.Equal("screenshot000.png", File.ReadAllText(folder.PathOf("screenshot-20260504-130201-000-2.png")));
    }
}
