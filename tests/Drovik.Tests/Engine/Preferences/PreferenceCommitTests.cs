/*
 * Checks that PreferenceStore.Commit saves a group of changes as a whole or not at all. The tests
 * seed a store, then make writes fail through an injected hook or a page limit, or let the change
 * itself throw. They compare two views: the store's own getters, which show the new values at
 * once, and OnDisk, which reads the committed rows over a separate connection. After the obstacle
 * is removed, RetryUnsaved must bring the file up to date.
 */
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Preferences;
using Microsoft.Data.Sqlite;

namespace Drovik.Tests.Engine.Preferences;

public sealed class PreferenceCommitTests : IDisposable
{
    private static readonly Dictionary<string, string> Before = new() { ["Bucks"] = "1500", ["Car3"] = "0", ["Note"] = "old" };
    /// <summary>
    /// What Purchase makes of Before: Bucks is 1500 - 1500 = 0, Car1 is new, Car3 goes from 0 to 1
    /// and Note is gone.
    /// </summary>
    private static readonly Dictionary<string, string> After = new() { ["Bucks"] = "0", ["Car1"] = "1", ["Car3"] = "1" };

    private readonly PreferenceTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Four writes and the commit: failing at each step in turn must leave the file as it was.
    public static TheoryData<string> Steps => new() { "write Bucks", "write Car1", "write Car3", "write Note", "commit" };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_change_failing_at_any_step_leaves_the_file_before_it_and_is_saved_whole_later(string failingStep)
    {
        var log = new EngineLog(writeToConsole: false);
        using var store = _folder.Open(log);
        Seed(store);
        var steps = new List<string>();
        // Installed after Seed, so only the steps of the purchase are recorded and can fail.
        store.InjectBeforeStatement(step =>
        {
            steps.Add(step);
            if (step == failingStep)
            {
                throw new IOException("injected failure at " + step);
            }
        });

        Purchase(store);

        // Guards the test itself: if no step had this name, nothing would have failed and the
        // checks below would prove nothing.
        Assert.Contains(failingStep, steps);
        Assert.Equal(Before, OnDisk());
        // The session goes on with the new values although none of them reached the file.
        Assert.Equal(0, store.GetInt("Bucks"));
        Assert.Equal(1, store.GetInt("Car1"));
        Assert.False(store.HasKey("Note"));
        Assert.NotNull(store.CannotSaveReason);

        // The hook has to go before the retry, or the same step would throw again.
        store.InjectBeforeStatement(null);
        Assert.True(store.RetryUnsaved());
        Assert.Equal(After, OnDisk());
    }

    [Fact]
    public void A_change_made_while_writes_fail_joins_the_unsaved_ones_and_all_land_in_one_transaction()
    {
        using var store = _folder.Open();
        Seed(store);
        // One page cannot hold a value of 100,000 characters, so Big stays unsaved and the
        // purchase after it has to wait as well.
        store.LimitDatabasePages(1);
        store.SetString("Big", new string('x', 100_000));
        Purchase(store);
        Assert.Equal(Before, OnDisk());

        store.LimitDatabasePages(1_000_000);
        var commits = 0;
        // Counts only commits: one for Big and the purchase together, where saving them separately
        // would give two.
        store.InjectBeforeStatement(step => commits += step == "commit" ? 1 : 0);
        Assert.True(store.RetryUnsaved());

        Assert.Equal(1, commits);
        var saved = OnDisk();
        Assert.Equal(100_000, saved["Big"].Length);
        // Big is checked by length and taken out, so the rest can be compared with After exactly.
        saved.Remove("Big");
        Assert.Equal(After, saved);
    }

    [Fact]
    public void Reads_inside_a_change_see_its_staged_keys_and_a_throwing_change_applies_nothing()
    {
        var log = new EngineLog(writeToConsole: false);
        using var store = _folder.Open(log);
        Seed(store);
        var changed = new List<string>();
        store.Changed += changed.Add;

        store.Commit(change =>
        {
            change.SetInt("Bucks", change.GetInt("Bucks") - 500);
            Assert.Equal(1000, change.GetInt("Bucks"));
            change.DeleteKey("Note");
            Assert.False(change.HasKey("Note"));
            Assert.Equal("", change.GetString("Note"));
            // The store itself still answers 1500 here, because staged values show only through
            // the change object until it is applied.
            Assert.Equal(1500, store.GetInt("Bucks"));
        });
        Assert.Equal(1000, store.GetInt("Bucks"));
        // One notification for each changed key, in the order they were changed; the deletion
        // counts as a change too.
        Assert.Equal(["Bucks", "Note"], changed);

        store.Commit(change =>
        {
            change.SetInt("Bucks", 0);
            // Commit does not pass this exception on, as the test simply continues; the trace it
            // leaves is the log line checked below.
            throw new InvalidOperationException("caller bug");
        });
        Assert.Equal(1000, store.GetInt("Bucks"));
        Assert.True(log.Contains("dropped before saving"));
        Assert.Equal("1000", OnDisk()["Bucks"]);
    }

    private static void Seed(PreferenceStore store)
    {
        store.SetInt("Bucks", 1500);
        store.SetInt("Car3", 0);
        store.SetString("Note", "old");
    }

    private static void Purchase(PreferenceStore store) => store.Commit(change =>
    {
        change.SetInt("Bucks", change.GetInt("Bucks") - 1500);
        change.SetInt("Car1", 1);
        change.SetInt("Car3", 1);
        change.DeleteKey("Note");
    });

    /// <summary>The committed rows, read the way another process would see them.</summary>
    private Dictionary<string, string> OnDisk()
    {
        // Read-only, so the check cannot alter the file, and unpooled, so disposing really closes
        // the connection instead of keeping the file open.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = _folder.DatabasePath,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, string>();
        while (reader.Read())
        {
            // Numbers and text both become culture-independent strings, so a stored integer 1500
            // compares equal to "1500" in Before.
            rows[reader.GetString(0)] = Convert.ToString(reader.GetValue(1), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        }

        return rows;
    }
}
