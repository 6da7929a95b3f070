/*
 * Renames each numbered capture in a folder to a name holding its last write time, one by one, so
 * a rename that fails is logged and the rest still go ahead.
 */
using System.Globalization;
using Drovik.Engine.Diagnostics;

namespace Drovik.Desktop.Hosting;

/// <summary>
/// The window library numbers its F12 screenshots (<c>screenshot000.png</c>) and Ctrl+F12 recordings
/// (<c>screenrec000.gif</c>) from 0 in every run; renaming the earlier ones with their time keeps them.
/// </summary>
public static class EarlierCaptures
{
    public static void Rename(string folder, EngineLog log)
    {
        var captures = Directory.GetFiles(folder, "screenshot???.png").Concat(Directory.GetFiles(folder, "screenrec???.gif"));
        foreach (var capture in captures)
        {
            var name = Path.GetFileNameWithoutExtension(capture);
            // The ? wildcards match letters too, so a name like screenshotabc.png is found and
            // must be left alone.
            if (!name[^3..].All(char.IsAsciiDigit))
            {
                continue;
            }

            var stamp = File.GetLastWriteTime(capture).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            // The new name is too long for the ??? patterns, so a later run does not rename it
            // again.
            var stem = Path.Combine(folder, $"{name[..^3]}-{stamp}-{name[^3..]}");
            var target = stem + Path.GetExtension(capture);
            // A taken name gets a counter: after -000.png come -000-2.png and -000-3.png.
            for (var n = 2; File.Exists(target); n++)
            {
                target = $"{stem}-{n}{Path.GetExtension(capture)}";
            }

            try
            {
                File.Move(capture, target);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Capture {capture} could not be renamed ({e.Message}); the next F12 may overwrite it.");
            }
        }
    }
}
