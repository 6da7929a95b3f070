using Drovik.Engine.Diagnostics;

namespace Drovik.Engine.Preferences;

/// <summary>
/// The persisted key-value store: int, float and string values under string keys (case-sensitive).
/// Reads come from memory; every set or delete is committed to <c>prefs.db</c> before it returns, so a killed
/// process keeps everything it was told. <see cref="Commit"/> saves several keys as one change, all or nothing. No member throws: problems become engine log lines, and a store
/// that cannot write keeps working from memory.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly object _gate = new();
    private readonly EngineLog _log;
    private readonly Dictionary<string, PreferenceValue> _values;
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private readonly string[] _oneKey = new string[1];
    private readonly HashSet<string> _damaged;
    private readonly HashSet<string> _convertedWarned = new(StringComparer.Ordinal);
    private PreferenceDatabase? _database;
    private string? _cannotSaveReason;
    private string? _reopenPath;
    private bool _saveFailureLogged;
    private bool _disposed;
    private bool _useAfterDisposeLogged;

    private PreferenceStore(EngineLog log, PreferenceDatabase? database, Dictionary<string, PreferenceValue> values,
        HashSet<string>? damaged = null, string? cannotSaveReason = null, string? reopenPath = null)
    {
        _reopenPath = reopenPath;
        _log = log;
        _database = database;
        _values = values;
        _damaged = damaged ?? new HashSet<string>(StringComparer.Ordinal);
        _cannotSaveReason = cannotSaveReason;
        DatabasePath = database?.FilePath;
    }

    /// <summary>
    /// Opens <c>folder/prefs.db</c>, creating the folder and file when missing, checking the file and keeping
    /// up to three backups. A bad file is moved aside and the newest good backup restored; a folder that
    /// cannot be written gives a store that runs from memory. Never throws.
    /// </summary>
    public static PreferenceStore OpenFolder(string folder, EngineLog log)
    {
        log ??= new EngineLog(writeToConsole: true);
        try
        {
            var outcome = PreferenceFileOpener.Open(folder, log);
            return new PreferenceStore(log, outcome.Database, outcome.Values, outcome.Damaged, outcome.CannotSaveReason, outcome.ReopenPath);
        }
        catch (Exception e)
        {
            log.Error($"Preferences could not be opened in '{folder}' ({e.Message}); settings and progress are kept in memory only this session.");
            return new PreferenceStore(log, null, new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), null, "the save file cannot be opened");
        }
    }

    /// <summary>A store that writes nothing, for tests and tools.</summary>
    public static PreferenceStore InMemory(EngineLog? log = null) =>
        new(log ?? new EngineLog(writeToConsole: false), null, new Dictionary<string, PreferenceValue>(StringComparer.Ordinal));

    /// <summary>False when the store lives in memory only (made so, or its folder could not be written).</summary>
    public bool IsPersistent => DatabasePath is not null;

    /// <summary>The database file written to, or null when nothing is written.</summary>
    public string? DatabasePath { get; private set; }

    /// <summary>
    /// Why changes are not reaching the disk right now ("the disk is full", "the data folder cannot be
    /// written", ...), or null when everything is saved. Always null for a store made to live in memory.
    /// </summary>
    public string? CannotSaveReason
    {
        get
        {
            lock (_gate)
            {
                return _cannotSaveReason;
            }
        }
    }

    /// <summary>True while the file a full disk kept closed at start may still be opened by <see cref="RetryUnsaved"/>.</summary>
    public bool CanReopen
    {
        get
        {
            lock (_gate)
            {
                return _reopenPath != null;
            }
        }
    }

    /// <summary>True when the key has a row that could not be read at start (kept on disk until set again).</summary>
    public bool IsDamaged(string key)
    {
        lock (_gate)
        {
            return !string.IsNullOrEmpty(key) && _damaged.Contains(key);
        }
    }

    /// <summary>
    /// Writes the changes a failed save kept in memory; true when nothing is left unsaved. Called now and then
    /// while saving fails, so space freed on the disk is used without waiting for the next change.
    /// </summary>
    public bool RetryUnsaved()
    {
        lock (_gate)
        {
            if (_database == null && _reopenPath != null && !_disposed)
            {
                TryReopen(_reopenPath);
            }

            if (_database is not { } database || _unsaved.Count == 0)
            {
                return _unsaved.Count == 0 && _database is not null;
            }

            try
            {
                SaveUnsaved(database);
                MarkSaved(database);
                return true;
            }
            catch (Exception e)
            {
                ReportSaveFailure("changes", e);
                return false;
            }
        }
    }

    /// <summary>Opens the file a full disk kept closed at start and writes what changed since.</summary>
    private void TryReopen(string path)
    {
        PreferenceDatabase? database = null;
        try
        {
            database = PreferenceDatabase.Open(path, _log, out _);
            SaveUnsaved(database);
            _database = database;
            DatabasePath = path;
            _reopenPath = null;
            _cannotSaveReason = null;
            _log.Info($"Preferences database {path} could be opened after all; this session's changes are saved to it.");
        }
        catch (Exception e)
        {
            database?.Dispose();
            _cannotSaveReason = PreferenceDatabase.DescribeWriteFailure(e, path);
        }
    }

    /// <summary>Raised after a set or a delete, with the key, on the calling thread.</summary>
    public event Action<string>? Changed;

    /// <summary>A snapshot of the keys held now.</summary>
    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_gate)
            {
                return _values.Keys.ToArray();
            }
        }
    }

    /// <summary>Prefix of the key a value is kept under when it cannot be read as the kind asked for.</summary>
    public const string CorruptPrefix = "corrupt-";

    /// <summary>
    /// The value, or <paramref name="defaultValue"/> when absent. A value stored as another kind is read as the
    /// same number or text when it is one (with a warning, once per key); otherwise it is kept under
    /// <see cref="CorruptPrefix"/> + key, logged, and the key reads as absent from then on.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryRead(key, PreferenceKind.Int, out var value) ? value.IntValue : defaultValue;

    /// <inheritdoc cref="GetInt"/>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryRead(key, PreferenceKind.Float, out var value) ? value.FloatValue : defaultValue;

    /// <inheritdoc cref="GetInt"/>
    public string GetString(string key, string defaultValue = "") =>
        TryRead(key, PreferenceKind.String, out var value) ? value.StringValue : defaultValue;

    /// <summary>
    /// Stores the value and commits it before returning; a null or empty key is ignored with a warning.
    /// </summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value), nameof(SetInt));

    /// <inheritdoc cref="SetInt"/>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value), nameof(SetFloat));

    /// <summary>Stores the text; null is stored as the empty string.</summary>
    public void SetString(string key, string value) => Set(key, PreferenceValue.OfString(value ?? ""), nameof(SetString));

    /// <summary>A value of any kind is held under the key.</summary>
    public bool HasKey(string key)
    {
        if (!IsUsableKey(key, nameof(HasKey)))
        {
            return false;
        }

        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    /// <summary>The kind held under the key; null when absent.</summary>
    public PreferenceKind? KindOf(string key)
    {
        if (!IsUsableKey(key, nameof(KindOf)))
        {
            return null;
        }

        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) ? value.Kind : null;
        }
    }

    /// <summary>Removes the key and commits the removal; deleting the last key also drops the backups.</summary>
    public void DeleteKey(string key)
    {
        if (!IsUsableKey(key, nameof(DeleteKey)))
        {
            return;
        }

        bool removed;
        lock (_gate)
        {
            removed = _values.Remove(key);
            _damaged.Remove(key);
            if (removed && _values.Count == 0)
            {
                ForgetBackups();
            }

            // Also written when absent from memory: the file may hold a row that did not load.
            Save(key);
        }

        if (removed)
        {
            RaiseChanged(key);
        }
    }

    /// <summary>Removes every key, and the backups with them, so the next start does not restore them.</summary>
    public void DeleteAll()
    {
        string[] removed;
        lock (_gate)
        {
            removed = _values.Keys.ToArray();
            _values.Clear();
            _damaged.Clear();
            ForgetBackups();
            if (Writable(null) is { } database)
            {
                try
                {
                    database.DeleteAll();
                    _unsaved.Clear();
                }
                catch (Exception e)
                {
                    _unsaved.UnionWith(removed);
                    ReportSaveFailure("all keys", e);
                }
            }
            else if (_reopenPath != null)
            {
                _unsaved.UnionWith(removed);
            }
        }

        foreach (var key in removed)
        {
            RaiseChanged(key);
        }
    }

    /// <summary>Closes the database. Later reads still answer from memory; later sets are not saved.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            if (_database == null && _reopenPath is { } path && _unsaved.Count > 0)
            {
                TryReopen(path);
                if (_database == null)
                {
                    _log.Error($"{_unsaved.Count} preference changes of this session could not be saved to {path} ({_cannotSaveReason}).");
                }
            }

            if (_database is { } database && _unsaved.Count > 0)
            {
                try
                {
                    SaveUnsaved(database);
                }
                catch (Exception e)
                {
                    _log.Error($"{_unsaved.Count} preference changes could not be saved to {database.FilePath} before closing ({e.Message}).");
                }
            }

            try
            {
                _database?.Dispose();
            }
            catch (Exception e)
            {
                _log.Error($"Preferences database could not be closed cleanly ({e.Message}); it is checked at the next start.");
            }

            _database = null;
            _disposed = true;
        }
    }

    /// <summary>Test hook: runs before each statement of a save ("write KEY", "commit"); a throw fails the save there.</summary>
    internal void InjectBeforeStatement(Action<string>? hook)
    {
        lock (_gate)
        {
            if (_database is { } database)
            {
                database.BeforeStatement = hook;
            }
        }
    }

    /// <summary>Test hook: caps the database size so writes fail as they would on a full disk.</summary>
    internal void LimitDatabasePages(long pages)
    {
        lock (_gate)
        {
            _database?.LimitPageCount(pages);
        }
    }

    /// <summary>
    /// Stages sets and deletes with <paramref name="build"/>, then applies them together: in memory at once, and
    /// on disk in one transaction, so a killed process or a failed write never leaves part of them saved. A
    /// failed write keeps the whole change to retry like any other. Nothing is applied when
    /// <paramref name="build"/> throws (logged). <see cref="Changed"/> is raised per key afterwards.
    /// </summary>
    public void Commit(Action<PreferenceChange> build)
    {
        var change = new PreferenceChange(this);
        try
        {
            build(change);
        }
        catch (Exception e)
        {
            _log.Error($"A preference change was dropped before saving: {e}");
            return;
        }

        if (change.Keys.Count == 0)
        {
            return;
        }

        lock (_gate)
        {
            foreach (var key in change.Keys)
            {
                if (change.Staged(key) is { } value)
                {
                    _values[key] = value;
                }
                else
                {
                    _values.Remove(key);
                }

                _damaged.Remove(key);
            }

            Save(change.Keys);
        }

        foreach (var key in change.Keys)
        {
            RaiseChanged(key);
        }
    }

    private void Set(string key, PreferenceValue value, string operation)
    {
        if (!IsUsableKey(key, operation))
        {
            return;
        }

        lock (_gate)
        {
            _values[key] = value;
            _damaged.Remove(key);
            Save(key);
        }

        RaiseChanged(key);
    }

    private bool TryRead(string key, PreferenceKind kind, out PreferenceValue value)
    {
        value = default;
        // The operation's name is built only for the warning: reads happen every frame.
        if (string.IsNullOrEmpty(key) && !IsUsableKey(key, "Get" + kind))
        {
            return false;
        }

        string? movedAside;
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out value))
            {
                return false;
            }

            if (value.Kind == kind)
            {
                return true;
            }

            if (PreferenceConversion.TryConvert(value, kind, out var converted))
            {
                if (_convertedWarned.Add(key))
                {
                    _log.Warning($"Preference '{key}' is stored as {PreferenceConversion.Describe(value)} but read as {PreferenceCodec.KindName(kind)}; reading it as {PreferenceConversion.Describe(converted)}.");
                }

                value = converted;
                return true;
            }

            movedAside = MoveAside(key, value, kind);
        }

        RaiseChanged(key);
        RaiseChanged(movedAside);
        value = default;
        return false;
    }

    /// <summary>
    /// Keeps a value that cannot be read as the asked kind under <c>corrupt-KEY</c> (one commit) and lets the key
    /// start from its default, so nothing is silently overwritten by the next set.
    /// </summary>
    private string MoveAside(string key, PreferenceValue value, PreferenceKind kind)
    {
        var aside = CorruptPrefix + key;
        _values[aside] = value;
        _values.Remove(key);
        _convertedWarned.Remove(key);
        _log.Warning($"Preference '{key}' holds {PreferenceConversion.Describe(value)}, which is no {PreferenceCodec.KindName(kind)}; kept as '{aside}', and '{key}' starts from its default.");
        Save([key, aside]);
        return aside;
    }

    /// <summary>
    /// Writes the keys' current state (value or absence) together with anything still unsaved, in one
    /// transaction; on failure keeps them all to retry with the next write.
    /// </summary>
    // A set's one key goes through a reused array (callers hold the gate): a value written every few seconds
    // while driving allocates nothing here.
    private void Save(string key)
    {
        _oneKey[0] = key;
        Save(_oneKey);
    }

    private void Save(IReadOnlyList<string> keys)
    {
        if (Writable(keys) is not { } database)
        {
            if (_reopenPath != null)
            {
                _unsaved.UnionWith(keys);
            }

            return;
        }

        _unsaved.UnionWith(keys);
        try
        {
            SaveUnsaved(database);
            MarkSaved(database);
        }
        catch (Exception e)
        {
            ReportSaveFailure(Describe(keys), e);
        }
    }

    private static string Describe(IReadOnlyList<string> keys) => keys.Count == 1 ? $"'{keys[0]}'" : $"change of {keys.Count} keys";

    private void MarkSaved(PreferenceDatabase database)
    {
        _cannotSaveReason = null;
        if (_saveFailureLogged)
        {
            _saveFailureLogged = false;
            _log.Info($"Preferences are saved to {database.FilePath} again.");
        }
    }

    private void SaveUnsaved(PreferenceDatabase database)
    {
        if (_unsaved.Count == 0)
        {
            return;
        }

        // One transaction for everything pending: a change kept after a failed write is still all or nothing.
        database.WriteAll(_unsaved.Select(key =>
            new KeyValuePair<string, PreferenceValue?>(key, _values.TryGetValue(key, out var value) ? value : null)));
        _unsaved.Clear();
    }

    /// <param name="keys">The keys changed; null: all of them.</param>
    private PreferenceDatabase? Writable(IReadOnlyList<string>? keys)
    {
        if (_disposed && !_useAfterDisposeLogged)
        {
            _useAfterDisposeLogged = true;
            _log.Warning($"Preferences changed after the store was closed ({(keys == null ? "all keys" : Describe(keys))}); kept in memory only.");
        }

        return _database;
    }

    private void ReportSaveFailure(string what, Exception e)
    {
        _cannotSaveReason = PreferenceDatabase.DescribeWriteFailure(e, _database?.FilePath);
        if (_saveFailureLogged)
        {
            return;
        }

        _saveFailureLogged = true;
        _log.Error($"Preference {what} could not be saved to {_database?.FilePath} ({e.Message}); changes are kept in memory and saved when writing works again.");
    }

    private void ForgetBackups()
    {
        if (_database is { } database)
        {
            PreferenceBackups.DeleteAll(database.FilePath, _log);
        }
    }

    private bool IsUsableKey(string key, string operation)
    {
        if (!string.IsNullOrEmpty(key))
        {
            return true;
        }

        _log.Warning($"Preference {operation} called with {(key is null ? "a null" : "an empty")} key; ignored.");
        return false;
    }

    private void RaiseChanged(string key)
    {
        try
        {
            Changed?.Invoke(key);
        }
        catch (Exception e)
        {
            _log.Error($"A handler of preference change '{key}' failed: {e}");
        }
    }
}
