using Drovik.Engine.Diagnostics;
using Raylib_cs;

namespace Drovik.Desktop.InputMapping;

/// <summary>
/// Extra pad mappings from <c>pad-mappings.txt</c> in the data folder, read once at start: one pad a line, in the
/// common "GUID,name,a:b0,b:b1,…,platform:Linux," form the window library reads, so a pad it does not know can be
/// mapped (or a known one corrected) without a new build. Lines starting with # are comments.
/// </summary>
internal static class PadMappings
{
    public const string FileName = "pad-mappings.txt";

    /// <summary>Larger files are not a mapping list; they are skipped with a warning.</summary>
    public const long MaxBytes = 2 * 1024 * 1024;

    public static void Load(string? path, EngineLog log)
    {
        if (path == null || !File.Exists(path))
        {
            return;
        }

        string text;
        try
        {
            if (new FileInfo(path).Length > MaxBytes)
            {
                log.Warning($"Pad mappings {path} are over {MaxBytes / (1024 * 1024)} MB; skipped.");
                return;
            }

            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Pad mappings {path} could not be read ({e.Message}); the built-in mappings apply.");
            return;
        }

        var lines = Usable(text);
        if (lines.Count == 0)
        {
            log.Warning($"Pad mappings {path} hold no mapping line; the built-in mappings apply.");
            return;
        }

        var accepted = Raylib.SetGamepadMappings(string.Join('\n', lines)) > 0;
        if (accepted)
        {
            log.Info($"Pad mappings: {lines.Count} from {path}.");
        }
        else
        {
            log.Warning($"Pad mappings {path} were refused by the window library (a line is malformed); the built-in mappings apply.");
        }
    }

    /// <summary>The mapping lines: not blank, not comments, and with a GUID, a name and at least one binding.</summary>
    public static List<string> Usable(string text)
    {
        var lines = new List<string>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length > 0 && line[0] != '#' && line.Split(',').Length >= 3)
            {
                lines.Add(line);
            }
        }

        return lines;
    }
}
