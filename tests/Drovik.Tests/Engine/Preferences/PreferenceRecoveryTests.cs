/*
 * Checks how the preference store starts when its database is damaged, missing, replaced by
 * something else or out of reach. Most tests first run complete sessions through
 * PreferenceTestFolder, because a backup is written at the start of a session that finds data, so
 * it takes a second session to back up the first. They then spoil the file while no store is open,
 * open it again and check the values, the files moved aside and the log. MakeBad, Garbage and
 * BucksIn prepare and inspect the files directly.
 */
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Preferences;

namespace Drovik.Tests.Engine.Preferences;

public sealed class PreferenceRecoveryTests : IDisposable
{
    private readonly PreferenceTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each name selects a case in MakeBad, so a new entry needs a case there too.
    /// </summary>
    public static TheoryData<string> BadFiles => new() { "garbage", "zero bytes", "damaged pages", "empty table", "foreign table" };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_database_is_moved_aside_and_the_backup_restored(string badFile)
    {
        _folder.Session(store =>
        {
            store.SetInt("Bucks", 150);
            store.SetFloat("Sound", 0.5f);
            store.SetString("PlayerName", "Ana");
            // Adds about 20,000 characters, which takes the file past the 16,384 bytes that the
            // "damaged pages" case requires.
            for (var i = 0; i < 200; i++)
            {
                store.SetString("Filler" + i, new string('f', 100));
            }
        });
        _folder.Session(_ => { }); // a clean start with data writes the first backup
        Assert.True(File.Exists(_folder.BackupPath(1)));
        // Keeps the bad bytes, to prove later that the file was set aside unchanged.
        var badBytes = MakeBad(badFile);

        var log = new EngineLog(writeToConsole: false);
        using var store = _folder.Open(log);

        Assert.True(store.IsPersistent);
        Assert.Equal(150, store.GetInt("Bucks"));
        Assert.Equal(0.5f, store.GetFloat("Sound"));
        Assert.Equal("Ana", store.GetString("PlayerName"));
        var aside = Assert.Single(_folder.CorruptFiles());
        Assert.Equal(badBytes, File.ReadAllBytes(aside));
        // Exactly one error line is expected, and it must tell the whole story: what was wrong,
        // where the file went and which backup was used.
        var error = Assert.Single(log.Tail(), line => line.Contains("ERROR", StringComparison.Ordinal));
        Assert.Contains("was unusable", error);
        Assert.Contains($"moved it to {aside}", error);
        Assert.Contains($"from {_folder.BackupPath(1)}", error);

        store.SetInt("Bucks", 151);
        // Closed here by hand so that the next open reads from disk; the using declaration
        // disposes it a second time at the end of the test.
        store.Dispose();
        using var reopened = _folder.Open();
        Assert.Equal(151, reopened.GetInt("Bucks"));
    }

    [Fact]
    public void Without_a_good_backup_a_bad_database_gives_a_fresh_one_and_says_so()
    {
        File.WriteAllText(_folder.DatabasePath, "this is not a database, just text that got here somehow");
        // With the only backup broken as well, there is nothing to restore.
        File.WriteAllText(_folder.BackupPath(1), "a broken backup");

        var log = new EngineLog(writeToConsole: false);
        using var store = _folder.Open(log);
        store.SetInt("Bucks", 150);

        Assert.True(store.IsPersistent);
        // Bucks was set after opening, so its being the only key shows that the store started
        // empty.
        Assert.Equal(["Bucks"], store.Keys);
        var aside = Assert.Single(_folder.CorruptFiles());
        Assert.Equal("this is not a database, just text that got here somehow", File.ReadAllText(aside));
        Assert.True(log.Contains($"moved it to {aside}; no good backup was found, so a fresh database was started"));
        Assert.True(log.Contains($"Preferences backup {_folder.BackupPath(1)} is unusable too"));
    }

    [Fact]
    public void Three_backups_rotate_newest_first_and_the_newest_good_one_is_restored()
    {
        // Session 2 backs up 100, session 3 backs up 200, and so on to session 5, which backs up
        // 400. With three places, 100 has dropped out by then, and 500 is only in the database.
        for (var session = 1; session <= 5; session++)
        {
            var bucks = session * 100;
            _folder.Session(store => store.SetInt("Bucks", bucks));
        }

        // Each start backed up what the session before it left.
        Assert.Equal(400L, BucksIn(_folder.BackupPath(1)));
        Assert.Equal(300L, BucksIn(_folder.BackupPath(2)));
        Assert.Equal(200L, BucksIn(_folder.BackupPath(3)));
        Assert.False(File.Exists(_folder.DatabasePath + ".bak4"));

        File.WriteAllBytes(_folder.DatabasePath, Garbage(4096));
        // Spoils the newest backup too, so the search has to go on to the second, which holds 300.
        File.WriteAllBytes(_folder.BackupPath(1), Garbage(4096));
        var log = new EngineLog(writeToConsole: false);
        using var store = _folder.Open(log);

        Assert.Equal(300, store.GetInt("Bucks"));
        Assert.True(log.Contains($"restored 1 values from {_folder.BackupPath(2)}"));
    }

    [Fact]
    public void A_missing_database_with_a_good_backup_is_restored()
    {
        _folder.Session(store => store.SetInt("Bucks", 150));
        // This session changes nothing; its start is what writes the backup of 150.
        _folder.Session(_ => { });
        File.Delete(_folder.DatabasePath);

        var log = new EngineLog(writeToConsole: false);
        using var store = _folder.Open(log);

        Assert.Equal(150, store.GetInt("Bucks"));
        // There was no file to move, so a missing database must leave nothing aside.
        Assert.Empty(_folder.CorruptFiles());
        Assert.True(log.Contains("was missing while a backup holds data"));
    }

    [Fact]
    public void A_store_emptied_on_purpose_stays_empty_at_the_next_start()
    {
        _folder.Session(store => store.SetInt("Bucks", 150));
        // At this point a backup still holds 150, so an empty table alone must not be taken as a
        // reason to restore. The same has to hold for a store emptied key by key, as the fourth
        // session does. Compare the "empty table" case, where the rows are deleted without going
        // through the store.
        _folder.Session(store => store.DeleteAll());
        _folder.Session(store => store.SetInt("Car3", 1));
        _folder.Session(store => store.DeleteKey("Car3"));

        var log = new EngineLog(writeToConsole: false);
        using var store = _folder.Open(log);

        Assert.Empty(store.Keys);
        Assert.False(log.Contains("ERROR"));
        Assert.Empty(_folder.CorruptFiles());
    }

    [Fact]
    public void A_folder_that_cannot_be_created_runs_from_memory_with_a_warning()
    {
        // A folder cannot be created beneath a regular file, so this fails even for a user whom
        // permissions do not stop.
        var blocker = Path.Combine(_folder.FolderPath, "not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should go");

        var log = new EngineLog(writeToConsole: false);
        using var store = PreferenceStore.OpenFolder(Path.Combine(blocker, "drovik"), log);
        store.SetInt("Bucks", 150);

        Assert.False(store.IsPersistent);
        Assert.Equal(150, store.GetInt("Bucks"));
        Assert.True(log.Contains("cannot be written"));
        // Losing persistence is reported below error level, and the session still works from
        // memory.
        Assert.False(log.Contains("ERROR"));
    }

    [Fact]
    public void A_folder_in_place_of_the_database_is_moved_aside_and_the_backup_restored()
    {
        _folder.Session(store => store.SetInt("Bucks", 5000));
        _folder.Session(_ => { });
        File.Delete(_folder.DatabasePath);
        Directory.CreateDirectory(_folder.DatabasePath);

        var log = new EngineLog(writeToConsole: false);
        using var store = _folder.Open(log);

        Assert.True(store.IsPersistent);
        Assert.Null(store.CannotSaveReason);
        Assert.Equal(5000, store.GetInt("Bucks"));
        // Looks for a directory, because what was moved aside is the folder itself with its name
        // changed.
        Assert.Single(Directory.GetDirectories(_folder.FolderPath, "prefs.db.corrupt-*"));
        Assert.True(log.Contains("it is a folder, not a file"));
    }

    [Fact]
    public void A_table_without_a_unique_key_keeps_its_rows_and_takes_writes_again()
    {
        // Builds a table that allows the same key twice. Bucks appears as 100 and then 5000, and
        // the row inserted second is the one expected to count.
        SqliteProbe.Create(_folder.DatabasePath,
            "CREATE TABLE prefs(key TEXT, kind TEXT, value)",
            "INSERT INTO prefs VALUES ('Bucks', 'int', 100), ('Bucks', 'int', 5000), ('Car3', 'int', 1)",
            "PRAGMA user_version = 1");

        var log = new EngineLog(writeToConsole: false);
        using (var store = _folder.Open(log))
        {
            Assert.Equal(5000, store.GetInt("Bucks"));
            // Writing matters as much as reading here: the new value must replace both old rows,
            // so that reopening gives 5010.
            store.SetInt("Bucks", 5010);
            Assert.Null(store.CannotSaveReason);
        }

        Assert.True(log.Contains("without a unique key"));
        using var reopened = _folder.Open();
        Assert.Equal(5010, reopened.GetInt("Bucks"));
        Assert.Equal(1, reopened.GetInt("Car3"));
    }

    [Fact]
    public void Only_the_newest_few_moved_aside_files_are_kept_and_names_never_collide()
    {
        // Each round overwrites the database left by the round before, so six bad files are set
        // aside in quick succession.
        for (var start = 0; start < 6; start++)
        {
            File.WriteAllText(_folder.DatabasePath, $"not a database {start}");
            _folder.Open().Dispose();
        }

        var aside = _folder.CorruptFiles();
        Assert.Equal(PreferenceFileOpener.KeptAsideFiles, aside.Length);
        // Checks the contents as well as the number: the last file must be among those kept and
        // the first must have been removed.
        Assert.Contains(aside, path => File.ReadAllText(path) == "not a database 5");
        Assert.DoesNotContain(aside, path => File.ReadAllText(path) == "not a database 0");
    }

    [Fact]
    public void An_unreadable_row_is_reported_as_damaged_until_the_key_is_set_again()
    {
        _folder.Session(store => store.SetInt("FisrtLaunch", 100));
        // Puts text into a row stored as an integer, bypassing the store, which would not write
        // such a pair through SetInt.
        SqliteProbe.Scalar(_folder.DatabasePath, "UPDATE prefs SET value = 'abc' WHERE key = 'FisrtLaunch'");

        using (var store = _folder.Open())
        {
            Assert.False(store.HasKey("FisrtLaunch"));
            Assert.True(store.IsDamaged("FisrtLaunch"));
            // Bucks was never stored, and a key that is merely absent must not count as damaged.
            Assert.False(store.IsDamaged("Bucks"));
        }

        using (var store = _folder.Open())
        {
            // Still damaged in a second session, so opening and closing the store neither repairs
            // nor forgets the row; only setting the key clears the mark.
            Assert.True(store.IsDamaged("FisrtLaunch"));
            store.SetInt("FisrtLaunch", 100);
            Assert.False(store.IsDamaged("FisrtLaunch"));
        }
    }

    [Fact]
    public void Saved_values_can_be_read_without_writing_any_file()
    {
        // The read used for an unwritable folder; this runs even where permissions are not enforced.
        _folder.Session(store => store.SetInt("Bucks", 150));
        var log = new EngineLog(writeToConsole: false);

        var values = PreferenceDatabase.ReadWithoutWriting(_folder.DatabasePath, log);

        Assert.Equal(150, values["Bucks"].IntValue);
        // The exact list matters: a leftover write-ahead log or shared-memory file beside the
        // database would show that the read had written something.
        Assert.Equal(["prefs.db"], Directory.GetFiles(_folder.FolderPath).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Spoils the database in the named way and returns its bytes as they then stand. It must run
    /// while no store has the file open. An unknown name changes nothing, so the test would fail
    /// for want of a file set aside.
    /// </summary>
    private byte[] MakeBad(string badFile)
    {
        var path = _folder.DatabasePath;
        switch (badFile)
        {
            case "garbage":
                File.WriteAllBytes(path, Garbage(16384));
                break;
            case "zero bytes":
                File.WriteAllBytes(path, []);
                break;
            case "damaged pages":
                var bytes = File.ReadAllBytes(path);
                Assert.True(bytes.Length > 4 * 4096);
                // Overwrites bytes 4096 to 16,383 and leaves the start alone, so the file still
                // has a valid SQLite header and the damage lies further in.
                Array.Fill(bytes, (byte)0xA5, 4096, 4096 * 3);
                File.WriteAllBytes(path, bytes);
                break;
            case "empty table":
                // Runs against the existing file, so the table keeps its proper layout and only
                // the rows are lost.
                SqliteProbe.Create(path, "DELETE FROM prefs");
                break;
            case "foreign table":
                // The old file has to go first, since creating a second table called prefs in it
                // would fail.
                File.Delete(path);
                SqliteProbe.Create(path, "CREATE TABLE prefs(name TEXT, score INTEGER)", "INSERT INTO prefs VALUES ('x', 1)");
                break;
        }

        return File.ReadAllBytes(path);
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes on each run with the same runtime, so a failure can
        // be repeated.
        new Random(1234).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// SQLite integers arrive as long, hence the 400L in the comparisons; a value of another type
    /// becomes null and fails the assertion instead of a cast.
    /// </summary>
    private static long? BucksIn(string path) => SqliteProbe.Scalar(path, "SELECT value FROM prefs WHERE key = 'Bucks'") as long?;
}
