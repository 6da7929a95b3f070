using System.Globalization;
using System.Text.Json;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Drovik.Packages.Analytics;

/// <summary>
/// The analytics stand-in: events with and without parameters, stored in <c>analytics.db</c>
/// (table <c>events(id INTEGER PRIMARY KEY, time TEXT, name TEXT NOT NULL, params TEXT)</c>) so a run can be
/// inspected afterwards; a development-log run also prints each one. With collection switched off events are
/// dropped. A database that cannot be opened or written keeps events in memory with one warning.
/// </summary>
public sealed class AnalyticsService : IDisposable
{
    private const int MemoryLimit = 2000;

    private readonly EngineLog _log;
    private readonly AppServices? _app;
    private readonly List<AnalyticsEvent> _recent = new();
    private SqliteConnection? _connection;
    private SqliteCommand? _insert;
    private bool _writeFailed;

    private AnalyticsService(EngineLog log, AppServices? app)
    {
        _log = log;
        _app = app;
    }

    public bool CollectionEnabled { get; set; } = true;

    /// <summary>Where events are stored, or null when they are kept in memory only.</summary>
    public string? DatabasePath { get; private set; }

    /// <summary>Events of this run, oldest first (the last 2000).</summary>
    public IReadOnlyList<AnalyticsEvent> RecentEvents => _recent;

    public static AnalyticsService InMemory(EngineLog log, AppServices? app = null) => new(log, app);

    public static AnalyticsService OpenFolder(string folder, EngineLog log, AppServices? app = null)
    {
        var service = new AnalyticsService(log, app);
        var path = Path.Combine(folder, "analytics.db");
        try
        {
            Directory.CreateDirectory(folder);
            var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString());
            connection.Open();
            using (var setup = connection.CreateCommand())
            {
                setup.CommandText =
                    "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; " +
                    "CREATE TABLE IF NOT EXISTS events(id INTEGER PRIMARY KEY, time TEXT, name TEXT NOT NULL, params TEXT);";
                setup.ExecuteNonQuery();
            }

            var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO events(time, name, params) VALUES ($time, $name, $params)";
            insert.Parameters.Add("$time", SqliteType.Text);
            insert.Parameters.Add("$name", SqliteType.Text);
            insert.Parameters.Add("$params", SqliteType.Text);
            insert.Prepare();
            service._connection = connection;
            service._insert = insert;
            service.DatabasePath = path;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Analytics store {path} could not be opened ({e.Message}); events are kept in memory.");
        }

        return service;
    }

    public void LogEvent(string name) => Record(name, null);

    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) =>
        Record(name, JsonSerializer.Serialize(parameters));

    private void Record(string name, string? paramsJson)
    {
        if (!CollectionEnabled || string.IsNullOrEmpty(name))
        {
            return;
        }

        var entry = new AnalyticsEvent(_app?.Now is { } now ? new DateTimeOffset(now) : DateTimeOffset.Now, name, paramsJson);
        _recent.Add(entry);
        if (_recent.Count > MemoryLimit)
        {
            _recent.RemoveRange(0, _recent.Count - MemoryLimit);
        }

        _app?.DevLog(paramsJson == null ? $"analytics: {name}" : $"analytics: {name} {paramsJson}");
        if (_insert == null || _writeFailed)
        {
            return;
        }

        try
        {
            _insert.Parameters[0].Value = entry.Time.ToString("O", CultureInfo.InvariantCulture);
            _insert.Parameters[1].Value = name;
            _insert.Parameters[2].Value = (object?)paramsJson ?? DBNull.Value;
            _insert.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            _writeFailed = true;
            _log.Warning($"Analytics events could not be written ({e.Message}); later events stay in memory.");
        }
    }

    public void Dispose()
    {
        _insert?.Dispose();
        _connection?.Dispose();
        _insert = null;
        _connection = null;
    }
}
