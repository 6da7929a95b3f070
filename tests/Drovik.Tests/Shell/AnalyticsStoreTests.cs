/*
 * Checks the SQLite store behind the analytics service: what a logged event looks like as a row,
 * how old rows are trimmed, and what happens when no database can be created. The first two tests
 * dispose the service and then open the database file directly, so they see what really reached
 * the disk. Each test works in its own temporary location and removes it in a finally block, which
 * requires that no connection still holds the file.
 */
using Drovik.Engine.Diagnostics;
using Drovik.Packages.Analytics;
using Microsoft.Data.Sqlite;

namespace Drovik.Tests.Shell;

public sealed class AnalyticsStoreTests
{
    [Fact]
    public void Events_are_stored_in_order_with_time_and_parameters()
    {
        var folder = Path.Combine(Path.GetTempPath(), "drovik-analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The service is disposed at the end of this block, before the file is queried, so
            // events still waiting to be written are not missed.
            using (var service = AnalyticsService.OpenFolder(folder, new EngineLog(writeToConsole: false)))
            {
                service.LogEvent("Drovik_Garage");
                service.LogEvent("ad_impression", new Dictionary<string, object?> { ["value"] = 0.25, ["ad_format"] = "rewarded" });
                // Turning collection off affects later events only: the two already logged stay,
                // and Drovik_Dropped must not appear among the rows.
                service.CollectionEnabled = false;
                service.LogEvent("Drovik_Dropped");
            }

            // Without pooling, disposing the connection really closes the file. A pooled handle
            // could stay open and make the folder's deletion fail on Windows.
            using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "analytics.db")};Pooling=False");
            connection.Open();
            using var query = connection.CreateCommand();
            query.CommandText = "SELECT time, name, params FROM events ORDER BY id";
            using var reader = query.ExecuteReader();
            var rows = new List<(string Time, string Name, string? Params)>();
            while (reader.Read())
            {
                rows.Add((reader.GetString(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2)));
            }

            Assert.Equal(new[] { "Drovik_Garage", "ad_impression" }, rows.Select(r => r.Name));
            // An event logged without parameters stores SQL NULL, not an empty JSON object.
            Assert.Null(rows[0].Params);
            Assert.Contains("\"ad_format\":\"rewarded\"", rows[1].Params);
            Assert.True(DateTimeOffset.TryParse(rows[0].Time, out _));
        }
        finally
        {
            // Any connection still held in a pool is closed first, since an open database file can
            // block the delete.
            SqliteConnection.ClearAllPools();
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void A_store_keeps_its_newest_rows_only_and_closes_without_a_write_ahead_log()
    {
        var folder = Path.Combine(Path.GetTempPath(), "drovik-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "analytics.db");
        try
        {
            using (var seed = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                seed.Open();
                using var fill = seed.CreateCommand();
                // The recursive query counts from 1 to 25000 and inserts rows named old1 to
                // old25000 in a single statement. No id is given, so SQLite numbers them in
                // insertion order, and a higher id means a newer row.
                fill.CommandText = "CREATE TABLE events(id INTEGER PRIMARY KEY, time TEXT, name TEXT NOT NULL, params TEXT);"
                    + "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 25000) "
                    + "INSERT INTO events(time, name) SELECT '2026-01-01', 'old' || i FROM n;";
                fill.ExecuteNonQuery();
            }

            using (var service = AnalyticsService.OpenFolder(folder, new EngineLog(writeToConsole: false)))
            {
                service.LogEvent("Drovik_Garage");
            }

            // Both side files are looked for before the next connection opens, as that connection
            // could create them again.
            Assert.False(File.Exists(path + "-wal"));
            Assert.False(File.Exists(path + "-shm"));
            using (var connection = new SqliteConnection($"Data Source={path};Pooling=False;Mode=ReadOnly"))
            {
                connection.Open();
                using var query = connection.CreateCommand();
                // The count covers the surviving old rows plus the row with the highest id, and
                // the subquery fetches that row's name. With 20,000 old rows kept and the new
                // event added, the count is 20,001, the top of the accepted range.
                query.CommandText = "SELECT count(*), min(name), (SELECT name FROM events ORDER BY id DESC LIMIT 1) FROM events WHERE name LIKE 'old%' OR id = (SELECT max(id) FROM events)";
                using var reader = query.ExecuteReader();
                Assert.True(reader.Read());
                // The range leaves room for a trim that cuts somewhat deeper than 20,000, but
                // fails if the 25,000 seeded rows are still there.
                Assert.InRange(reader.GetInt64(0), 19_000, 20_001);
                Assert.Equal("Drovik_Garage", reader.GetString(2));
            }

        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_unwritable_store_keeps_events_in_memory()
    {
        var blocker = Path.GetTempFileName();
        try
        {
            var log = new EngineLog(writeToConsole: false);
            // The parent of the requested folder is an ordinary file, so the folder cannot be
            // created on any platform or under any account. The service must still open, report no
            // path and hold its events in RecentEvents.
            using var service = AnalyticsService.OpenFolder(Path.Combine(blocker, "sub"), log);
            service.LogEvent("Drovik_Garage");
            Assert.Null(service.DatabasePath);
            Assert.Single(service.RecentEvents);
            Assert.Contains(log.Tail(), l => l.Contains("kept in memory"));
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
