using System.Globalization;
using System.Text.Json;
using Drovik.Engine.Diagnostics;
using Drovik.Packages.Storage;

namespace Drovik.Packages.Attribution;

/// <summary>
/// The attribution stand-in: pre-initialise and initialise with an app key (the callbacks answer through the
/// main-thread post with the codes from the settings), and impression records stored in <c>attribution.db</c>
/// (table <c>impressions(id INTEGER PRIMARY KEY, time TEXT, record TEXT NOT NULL)</c>, the record as JSON). A
/// database that cannot be opened or written keeps records in memory with one warning.
/// </summary>
public sealed class AttributionService : IDisposable
{
    private const int MemoryLimit = 2000;

    private readonly AttributionSettings _settings;
    private readonly EngineLog _log;
    private readonly Action<Action> _post;
    private readonly List<AppImpressionAttributes> _recent = new();
    private SqliteAppendTable? _table;

    private AttributionService(AttributionSettings settings, EngineLog log, Action<Action> post)
    {
        _settings = settings;
        _log = log;
        _post = post;
    }

    /// <summary><see cref="PreInitSeSDK"/> was called.</summary>
    public bool IsPreInitialized { get; private set; }

    /// <summary><see cref="Initialize"/> was called.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The key given to the latest pre-initialise or initialise.</summary>
    public string? AppKey { get; private set; }

    /// <summary>Where records are stored, or null when they are kept in memory only.</summary>
    public string? DatabasePath { get; private set; }

    /// <summary>Records of this run, oldest first (the last 2000).</summary>
    public IReadOnlyList<AppImpressionAttributes> RecentImpressions => _recent;

    /// <summary>A service that keeps records in memory only; <paramref name="post"/> runs callbacks on the main thread.</summary>
    public static AttributionService InMemory(AttributionSettings settings, EngineLog log, Action<Action> post) => new(settings, log, post);

    /// <summary>
    /// A service storing records in <c>attribution.db</c> in <paramref name="folder"/>; when that cannot be opened,
    /// in memory with a warning. Dispose it to close the file.
    /// </summary>
    public static AttributionService OpenFolder(string folder, AttributionSettings settings, EngineLog log, Action<Action> post)
    {
        var service = new AttributionService(settings, log, post);
        service._table = SqliteAppendTable.TryOpen(folder, "attribution.db",
            "CREATE TABLE IF NOT EXISTS impressions(id INTEGER PRIMARY KEY, time TEXT, record TEXT NOT NULL);", "impressions",
            "INSERT INTO impressions(time, record) VALUES ($time, $record)",
            new[] { "$time", "$record" }, out var path, out var error);
        if (service._table == null)
        {
            log.Warning($"Attribution store {path} could not be opened ({error}); records are kept in memory.");
        }
        else
        {
            service.DatabasePath = path;
        }

        return service;
    }

    /// <summary>Records the app key and marks the service pre-initialised; nothing is called back.</summary>
    public void PreInitSeSDK(string appKey)
    {
        AppKey = appKey;
        IsPreInitialized = true;
    }

    /// <summary>Initialises; the init callback and then the attribution callback run later on the main thread.</summary>
    public void Initialize(string appKey, AttributionConfig config, AttributionRemoteConfig remoteConfig)
    {
        if (!IsPreInitialized)
        {
            _log.Warning("Attribution initialised without the pre-initialisation.");
        }

        AppKey = appKey;
        IsInitialized = true;
        var initCode = _settings.InitCode;
        var attributionError = _settings.AttributionErrorCode;
        _post(() =>
        {
            config.OnInitCompleted?.Invoke(initCode);
            IReadOnlyDictionary<string, object>? attribution = attributionError == 0
                ? new Dictionary<string, object> { ["channel"] = "organic", ["app_key"] = appKey }
                : null;
            config.OnAttribution?.Invoke(attributionError, attribution);
        });
    }

    /// <summary>Keeps <paramref name="record"/> and stores it as JSON with the local time.</summary>
    public void TrackAppImpression(AppImpressionAttributes record)
    {
        _recent.Add(record);
        if (_recent.Count > MemoryLimit)
        {
            _recent.RemoveRange(0, _recent.Count - MemoryLimit);
        }

        if (_table is not { Writable: true })
        {
            return;
        }

        _table.Set(0, DateTimeOffset.Now.ToString("O", CultureInfo.InvariantCulture));
        _table.Set(1, JsonSerializer.Serialize(record));
        if (!_table.TryAppend(out var error))
        {
            _log.Warning($"Attribution records could not be written ({error}); later records stay in memory.");
        }
    }

    /// <summary>Closes the database; later records are kept in memory only.</summary>
    public void Dispose()
    {
        _table?.Dispose();
        _table = null;
    }
}
