using System.Globalization;
using System.Text.Json;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Platform;
using Drovik.Packages.Storage;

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
    private SqliteAppendTable? _table;

    private AnalyticsService(EngineLog log, AppServices? app)
    {
        _log = log;
        _app = app;
    }

    /// <summary>Off: events are dropped, neither kept nor stored.</summary>
    public bool CollectionEnabled { get; set; } = true;

    /// <summary>Where events are stored, or null when they are kept in memory only.</summary>
    public string? DatabasePath { get; private set; }

    /// <summary>Events of this run, oldest first (the last 2000).</summary>
    public IReadOnlyList<AnalyticsEvent> RecentEvents => _recent;

    /// <summary>A service that keeps events in memory only.</summary>
    public static AnalyticsService InMemory(EngineLog log, AppServices? app = null) => new(log, app);

    /// <summary>
    /// A service storing events in <c>analytics.db</c> in <paramref name="folder"/>; when that cannot be opened, in
    /// memory with a warning. Dispose it to close the file.
    /// </summary>
    public static AnalyticsService OpenFolder(string folder, EngineLog log, AppServices? app = null)
    {
        var service = new AnalyticsService(log, app);
        service._table = SqliteAppendTable.TryOpen(folder, "analytics.db",
            "CREATE TABLE IF NOT EXISTS events(id INTEGER PRIMARY KEY, time TEXT, name TEXT NOT NULL, params TEXT);", "events",
            "INSERT INTO events(time, name, params) VALUES ($time, $name, $params)",
            new[] { "$time", "$name", "$params" }, out var path, out var error);
        if (service._table == null)
        {
            log.Warning($"Analytics store {path} could not be opened ({error}); events are kept in memory.");
        }
        else
        {
            service.DatabasePath = path;
        }

        return service;
    }

    /// <summary>Records an event without parameters; an empty name is ignored.</summary>
    public void LogEvent(string name) => Record(name, null);

    /// <summary>Records an event with its parameters stored as JSON; an empty name is ignored.</summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) =>
        Record(name, JsonSerializer.Serialize(parameters));

    private void Record(string name, string? paramsJson)
    {
        if (!CollectionEnabled || string.IsNullOrEmpty(name))
        {
            return;
        }

        var entry = new AnalyticsEvent(Stamp(), name, paramsJson);
        _recent.Add(entry);
        if (_recent.Count > MemoryLimit)
        {
            _recent.RemoveRange(0, _recent.Count - MemoryLimit);
        }

        _app?.DevLog(paramsJson == null ? $"analytics: {name}" : $"analytics: {name} {paramsJson}");
        if (_table is not { Writable: true })
        {
            return;
        }

        _table.Set(0, entry.Time.ToString("O", CultureInfo.InvariantCulture));
        _table.Set(1, name);
        _table.Set(2, paramsJson);
        if (!_table.TryAppend(out var error))
        {
            _log.Warning($"Analytics events could not be written ({error}); later events stay in memory.");
        }
    }

    /// <summary>Closes the database; later events are kept in memory only.</summary>
    public void Dispose()
    {
        _table?.Dispose();
        _table = null;
    }

    /// <summary>The event's time; a clock at the end of the calendar (no offset fits) is stamped with its last moment in UTC.</summary>
    private DateTimeOffset Stamp()
    {
        try
        {
            return _app?.Now is { } now ? new DateTimeOffset(now) : DateTimeOffset.Now;
        }
        catch (ArgumentOutOfRangeException)
        {
            return DateTimeOffset.MaxValue;
        }
    }
}
