using System.Globalization;
using Drovik.Engine.Diagnostics;

namespace Drovik.Engine.Preferences;

/// <summary>
/// Start-up of a persistent store: opens and checks <c>prefs.db</c>, keeps the rotating backups, and recovers
/// from a bad file by moving it aside and restoring the newest good backup. Never throws.
/// </summary>
internal static class PreferenceFileOpener
{
    public const string FileName = "prefs.db";

    /// <summary>Files moved aside are kept for a look by hand; older ones than these are removed.</summary>
    public const int KeptAsideFiles = 3;

    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>
    /// What start-up ended with: an open database, or none (memory only), the values to start from, the keys
    /// whose rows could not be read, and why nothing can be saved (null when the database is open).
    /// </summary>
    /// <param name="Database">The open database, or null when the values live in memory only.</param>
    /// <param name="Values">The values to start from.</param>
    /// <param name="Damaged">Keys whose rows could not be read; null or empty when none.</param>
    /// <param name="CannotSaveReason">Why nothing can be saved, or null when the database is open.</param>
    /// <param name="ReopenPath">Where to try opening again later (a full disk at start); only set when the
    /// values were read whole, so changes made meanwhile can be written over the file without losing any.</param>
    public readonly record struct Outcome(
        PreferenceDatabase? Database,
        Dictionary<string, PreferenceValue> Values,
        HashSet<string>? Damaged = null,
        string? CannotSaveReason = null,
        string? ReopenPath = null);

    public static Outcome Open(string? folder, EngineLog log)
    {
        if (string.IsNullOrWhiteSpace(folder))
        {
            log.Warning("Preferences folder is not set; settings and progress are kept in memory only this session.");
            return MemoryOnly();
        }

        string databasePath;
        try
        {
            var fullFolder = Path.GetFullPath(folder);
            databasePath = Path.Combine(fullFolder, FileName);
            if (!CanWrite(fullFolder, out var reason))
            {
                log.Warning($"Preferences folder {fullFolder} cannot be written ({reason}); settings and progress are kept in memory only this session.");
                return new Outcome(null, PreferenceDatabase.ReadWithoutWriting(databasePath, log), null, "the data folder cannot be written");
            }
        }
        catch (Exception e)
        {
            log.Warning($"Preferences folder '{folder}' is not usable ({e.Message}); settings and progress are kept in memory only this session.");
            return MemoryOnly();
        }

        if (Directory.Exists(databasePath))
        {
            return Recover(databasePath, "it is a folder, not a file", moveAside: true, log);
        }

        var existed = File.Exists(databasePath);
        if (existed && IsTruncated(databasePath))
        {
            // SQLite would take a zero-length file for a new database and write into it.
            return Recover(databasePath, "it is zero bytes long", moveAside: true, log);
        }

        try
        {
            var database = PreferenceDatabase.Open(databasePath, log, out var values, out var damaged);
            if (values.Count == 0 && damaged.Count == 0 && PreferenceBackups.AnyHoldsData(databasePath))
            {
                database.Dispose();
                var reason = existed ? "it is empty while a backup holds data" : "it was missing while a backup holds data";
                return Recover(databasePath, reason, moveAside: existed, log);
            }

            try
            {
                database.ProbeWrite();
            }
            catch (ReadOnlyDatabaseException)
            {
                database.Dispose();
                throw;
            }

            if (values.Count > 0)
            {
                PreferenceBackups.Rotate(database, log);
            }

            log.Info($"Preferences opened from {databasePath} ({values.Count} values).");
            return new Outcome(database, values, damaged);
        }
        catch (ReadOnlyDatabaseException)
        {
            return CopyWriteProtected(databasePath, log);
        }
        catch (Exception e) when (PreferenceDatabase.MeansUnusableFile(e))
        {
            return Recover(databasePath, e.Message, moveAside: true, log);
        }
        catch (Exception e)
        {
            return CannotOpen(databasePath, e, log);
        }
    }

    private static Outcome Recover(string databasePath, string reason, bool moveAside, EngineLog log)
    {
        var what = $"Preferences database {databasePath} was unusable ({reason})";
        if (moveAside)
        {
            try
            {
                what += $"; moved it to {MoveAside(databasePath)}";
            }
            catch (Exception e)
            {
                log.Error($"{what} and could not be moved aside ({e.Message}); settings and progress are kept in memory only this session.");
                return MemoryOnly();
            }
        }

        try
        {
            foreach (var backup in PreferenceBackups.Existing(databasePath))
            {
                if (TryRestore(databasePath, backup, log, out var restored))
                {
                    log.Error($"{what}; restored {restored.Values.Count} values from {backup}.");
                    return restored;
                }
            }

            var fresh = PreferenceDatabase.Open(databasePath, log, out var values);
            log.Error($"{what}; no good backup was found, so a fresh database was started.");
            return new Outcome(fresh, values, null);
        }
        catch (Exception e)
        {
            log.Error($"{what}.");
            return CannotOpen(databasePath, e, log);
        }
    }

    /// <summary>
    /// A write-protected database in a writable folder: its values are read, the file is moved aside, and a new
    /// file is written with them, so this session's progress is saved again.
    /// </summary>
    private static Outcome CopyWriteProtected(string databasePath, EngineLog log)
    {
        var values = PreferenceDatabase.ReadWithoutWriting(databasePath, log);
        string aside;
        try
        {
            aside = MoveAside(databasePath);
        }
        catch (Exception e)
        {
            log.Error($"Preferences database {databasePath} is write-protected and could not be moved aside ({e.Message}); settings and progress are kept in memory only this session.");
            return new Outcome(null, values, null, "the save file is read-only");
        }

        try
        {
            var database = PreferenceDatabase.Open(databasePath, log, out _);
            database.WriteAll(values.Select(row => new KeyValuePair<string, PreferenceValue?>(row.Key, row.Value)));

            log.Error($"Preferences database {databasePath} is write-protected; moved it to {aside} and wrote its {values.Count} values to a new file.");
            if (values.Count > 0)
            {
                PreferenceBackups.Rotate(database, log);
            }

            return new Outcome(database, values);
        }
        catch (Exception e)
        {
            log.Error($"Preferences database {databasePath} is write-protected and no new file could be written ({e.Message}); settings and progress are kept in memory only this session.");
            return new Outcome(null, values, null, PreferenceDatabase.DescribeWriteFailure(e, databasePath));
        }
    }

    private static bool TryRestore(string databasePath, string backup, EngineLog log, out Outcome restored)
    {
        restored = default;
        try
        {
            File.Copy(backup, databasePath, overwrite: true);
            var database = PreferenceDatabase.Open(databasePath, log, out var values);
            if (values.Count > 0)
            {
                restored = new Outcome(database, values);
                return true;
            }

            database.Dispose();
            log.Warning($"Preferences backup {backup} holds no values; skipped.");
        }
        catch (Exception e) when (PreferenceDatabase.MeansUnusableFile(e))
        {
            log.Warning($"Preferences backup {backup} is unusable too ({e.Message}); skipped.");
        }

        DeleteWithCompanions(databasePath);
        return false;
    }

    /// <summary>Moves the database with its -wal and -shm to <c>prefs.db.corrupt-yyyyMMdd-HHmmss</c>.</summary>
    private static string MoveAside(string databasePath)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{databasePath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target) || File.Exists(target + "-wal"); n++)
        {
            target = $"{databasePath}.corrupt-{stamp}-{n}";
        }

        if (Directory.Exists(databasePath))
        {
            Directory.Move(databasePath, target);
        }
        else
        {
            File.Move(databasePath, target);
        }

        foreach (var suffix in Companions)
        {
            if (File.Exists(databasePath + suffix))
            {
                File.Move(databasePath + suffix, target + suffix);
            }
        }

        PruneAside(databasePath, target);
        return target;
    }

    /// <summary>Keeps the newest few moved-aside files (with their -wal and -shm); never the one just made.</summary>
    private static void PruneAside(string databasePath, string justMade)
    {
        try
        {
            var folder = Path.GetDirectoryName(databasePath)!;
            var prefix = Path.GetFileName(databasePath) + ".corrupt-";
            var old = new DirectoryInfo(folder).EnumerateFileSystemInfos(prefix + "*")
                .Where(entry => !Companions.Any(suffix => entry.Name.EndsWith(suffix, StringComparison.Ordinal)))
                .Where(entry => entry.FullName != justMade)
                .OrderByDescending(entry => entry.LastWriteTimeUtc)
                .ThenByDescending(entry => entry.Name, StringComparer.Ordinal)
                .Skip(KeptAsideFiles - 1);
            foreach (var entry in old)
            {
                if (entry is DirectoryInfo directory)
                {
                    directory.Delete(recursive: true);
                }
                else
                {
                    entry.Delete();
                }

                foreach (var suffix in Companions)
                {
                    File.Delete(entry.FullName + suffix);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Old copies are only clutter; a failure to remove them changes nothing else.
        }
    }

    private static void DeleteWithCompanions(string databasePath)
    {
        File.Delete(databasePath);
        foreach (var suffix in Companions)
        {
            File.Delete(databasePath + suffix);
        }
    }

    /// <summary>Zero bytes with no write-ahead log; a new database killed before its first checkpoint keeps its data in the -wal.</summary>
    private static bool IsTruncated(string databasePath)
    {
        var wal = new FileInfo(databasePath + "-wal");
        return new FileInfo(databasePath).Length == 0 && (!wal.Exists || wal.Length == 0);
    }

    private static Outcome CannotOpen(string databasePath, Exception e, EngineLog log)
    {
        log.Error($"Preferences database {databasePath} could not be opened ({e.Message}); settings and progress are kept in memory until it can be.");
        var values = PreferenceDatabase.ReadWithoutWriting(databasePath, log, out var complete);
        return new Outcome(null, values, null, PreferenceDatabase.DescribeWriteFailure(e, databasePath), complete ? databasePath : null);
    }

    private static Outcome MemoryOnly() =>
        new(null, new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), null, "the data folder cannot be used");

    private static bool CanWrite(string folder, out string reason)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".prefs-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            reason = "";
            return true;
        }
        catch (Exception e)
        {
            reason = e.Message;
            return false;
        }
    }
}
