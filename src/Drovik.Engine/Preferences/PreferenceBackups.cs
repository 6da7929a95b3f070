using Drovik.Engine.Diagnostics;

namespace Drovik.Engine.Preferences;

/// <summary>
/// The rotating copies <c>prefs.db.bak1</c> (newest) to <c>prefs.db.bak3</c> (oldest) beside the database.
/// </summary>
internal static class PreferenceBackups
{
    public const int Count = 3;

    public static string PathOf(string databasePath, int number) => $"{databasePath}.bak{number}";

    /// <summary>Existing backups, newest first.</summary>
    public static IEnumerable<string> Existing(string databasePath)
    {
        for (var number = 1; number <= Count; number++)
        {
            var path = PathOf(databasePath, number);
            if (File.Exists(path))
            {
                yield return path;
            }
        }
    }

    public static bool AnyHoldsData(string databasePath) =>
        Existing(databasePath).Any(path => PreferenceDatabase.CountRowsIfSound(path) > 0);

    /// <summary>
    /// Copies the open database to a new file first, then shifts the older copies down, so a failed copy
    /// leaves the earlier backups as they were.
    /// </summary>
    public static void Rotate(PreferenceDatabase database, EngineLog log)
    {
        var fresh = database.FilePath + ".bak-new";
        try
        {
            File.Delete(fresh);
            database.CopyTo(fresh);
            for (var number = Count; number > 1; number--)
            {
                var newer = PathOf(database.FilePath, number - 1);
                if (File.Exists(newer))
                {
                    File.Move(newer, PathOf(database.FilePath, number), overwrite: true);
                }
            }

            File.Move(fresh, PathOf(database.FilePath, 1), overwrite: true);
        }
        catch (Exception e)
        {
            log.Warning($"Preferences backup of {database.FilePath} could not be written ({e.Message}); earlier backups are kept.");
            TryDelete(fresh);
        }
    }

    /// <summary>Removes every backup: an empty store is then taken as intended, not as lost data.</summary>
    public static void DeleteAll(string databasePath, EngineLog log)
    {
        for (var number = 1; number <= Count; number++)
        {
            var path = PathOf(databasePath, number);
            if (!TryDelete(path))
            {
                log.Warning($"Preferences backup {path} could not be removed.");
            }
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
