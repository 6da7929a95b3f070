using System.Globalization;
using Drovik.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Drovik.Engine.Preferences;

/// <summary>
/// One open <c>prefs.db</c>: WAL journal, <c>synchronous=FULL</c>, and prepared statements reused for every
/// write. Each write is one transaction, committed and on disk when the call returns.
/// Members throw; <see cref="PreferenceStore"/> turns failures into log lines.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    public const int SchemaVersion = 1;

    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteNotADatabase = 26;

    // Checkpoint every few commits and cut the log back after each, so the -wal stays tens of kilobytes
    // instead of growing to megabytes (which a nearly full disk cannot hold).
    private const int AutoCheckpointPages = 16;
    private const int JournalSizeLimitBytes = 128 * 1024;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _deleteAll;

    private PreferenceDatabase(string path, SqliteConnection connection)
    {
        FilePath = path;
        _connection = connection;

        _upsert = Prepare(
            "INSERT INTO prefs(key, kind, value) VALUES ($key, $kind, $value) "
            + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            out _upsertKey, out _upsertKind, out _upsertValue);
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", out _deleteKey);
        _deleteAll = Prepare("DELETE FROM prefs");
    }

    public string FilePath { get; }

    /// <summary>True for failures that say the file itself is bad, as opposed to the disk or the folder.</summary>
    public static bool MeansUnusableFile(Exception e) =>
        e is UnusableDatabaseException
        || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>A few words for the player on why a write to <paramref name="path"/> failed.</summary>
    public static string DescribeWriteFailure(Exception e, string? path) => e switch
    {
        SqliteException { SqliteErrorCode: SqliteFull } => "the disk is full",
        SqliteException { SqliteErrorCode: SqliteReadOnly } => "the save file is read-only",
        UnauthorizedAccessException => "the data folder cannot be written",
        // Failing to open or grow the -wal and -shm files on a full disk comes back as a plain I/O error.
        _ when DiskIsFull(path) => "the disk is full",
        _ => "the save file cannot be written",
    };

    private static bool DiskIsFull(string? path)
    {
        try
        {
            var folder = path == null ? null : Path.GetDirectoryName(Path.GetFullPath(path));
            return folder != null && new DriveInfo(folder).AvailableFreeSpace < 64 * 1024;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Opens (creating when missing), checks with <c>PRAGMA quick_check</c>, brings the schema up to date and
    /// loads every row. Rows that do not decode are skipped with a warning.
    /// </summary>
    public static PreferenceDatabase Open(string path, EngineLog log, out Dictionary<string, PreferenceValue> values) =>
        Open(path, log, out values, out _);

    /// <inheritdoc cref="Open(string, EngineLog, out Dictionary{string, PreferenceValue})"/>
    /// <param name="path">The database file.</param>
    /// <param name="log">Where the warnings go.</param>
    /// <param name="values">The rows that decoded, by key.</param>
    /// <param name="damaged">Keys whose row is there but could not be read.</param>
    public static PreferenceDatabase Open(string path, EngineLog log, out Dictionary<string, PreferenceValue> values, out HashSet<string> damaged)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            QuickCheck(connection);
            CheckTableShape(connection);
            var journal = Scalar(connection, "PRAGMA journal_mode = WAL") as string;
            if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
            {
                log.Warning($"Preferences database {path} stays in journal mode '{journal}' instead of WAL.");
            }

            Execute(connection, "PRAGMA synchronous = FULL");
            Execute(connection, $"PRAGMA wal_autocheckpoint = {AutoCheckpointPages}");
            Execute(connection, $"PRAGMA journal_size_limit = {JournalSizeLimitBytes}");
            EnsureSchema(connection, path, log);
            RebuildWithoutUniqueKey(connection, path, log);
            values = LoadRows(connection, path, log, out damaged);
            return new PreferenceDatabase(path, connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads the values of a database without writing anything; empty when it cannot be read.</summary>
    public static Dictionary<string, PreferenceValue> ReadWithoutWriting(string path, EngineLog log) =>
        ReadWithoutWriting(path, log, out _);

    /// <inheritdoc cref="ReadWithoutWriting(string, EngineLog)"/>
    /// <param name="path">The database file.</param>
    /// <param name="log">Where the warnings go.</param>
    /// <param name="complete">False when the file is there but its values could not be read.</param>
    public static Dictionary<string, PreferenceValue> ReadWithoutWriting(string path, EngineLog log, out bool complete)
    {
        complete = true;
        if (!File.Exists(path))
        {
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }

        var immutable = false;
        try
        {
            // Without a -wal there is nothing beyond the main file, and immutable mode then keeps SQLite from
            // leaving -wal and -shm files behind; with one, its committed changes must be read too.
            // A zero-length -wal (left by an open that failed on a full disk) holds nothing either.
            var wal = new FileInfo(path + "-wal");
            immutable = !wal.Exists || wal.Length == 0;
            var source = immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path;
            using var connection = new SqliteConnection(ConnectionString(source, SqliteOpenMode.ReadOnly));
            connection.Open();
            return LoadRows(connection, path, log, out _);
        }
        catch (Exception e) when (!immutable)
        {
            // A -wal that cannot be read here (no -shm can be made beside it) still leaves the main file.
            log.Warning($"Saved preferences in {path} could not be read with their write-ahead log ({e.Message}); reading the main file alone.");
            return ReadImmutable(path, log, out complete);
        }
        catch (Exception e)
        {
            log.Warning($"Saved preferences in {path} could not be read ({e.Message}); starting from defaults.");
            complete = false;
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
    }

    private static Dictionary<string, PreferenceValue> ReadImmutable(string path, EngineLog log, out bool complete)
    {
        complete = true;
        try
        {
            using var connection = new SqliteConnection(ConnectionString(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly));
            connection.Open();
            return LoadRows(connection, path, log, out _);
        }
        catch (Exception e)
        {
            log.Warning($"Saved preferences in {path} could not be read ({e.Message}); starting from defaults.");
            complete = false;
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
    }

    /// <summary>Number of rows in a database that passes its check, or -1 when it cannot be used.</summary>
    public static long CountRowsIfSound(string path)
    {
        if (!File.Exists(path))
        {
            return -1;
        }

        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWrite));
            connection.Open();
            QuickCheck(connection);
            return Scalar(connection, "SELECT count(*) FROM prefs") is long count ? count : -1;
        }
        catch (Exception)
        {
            return -1;
        }
    }

    /// <summary>Test hook: runs before each statement of <see cref="WriteAll"/> ("write KEY", "commit"); a throw fails it there.</summary>
    internal Action<string>? BeforeStatement { get; set; }

    /// <summary>
    /// Writes each key's value, or deletes the key when the value is null, in one transaction: every row is
    /// committed together, or none is.
    /// </summary>
    public void WriteAll(IEnumerable<KeyValuePair<string, PreferenceValue?>> rows)
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        try
        {
            foreach (var (key, value) in rows)
            {
                BeforeStatement?.Invoke("write " + key);
                if (value is { } present)
                {
                    Write(key, present);
                }
                else
                {
                    Delete(key);
                }
            }

            BeforeStatement?.Invoke("commit");
            transaction.Commit();
        }
        finally
        {
            _upsert.Transaction = null;
            _delete.Transaction = null;
        }
    }

    private void Write(string key, in PreferenceValue value)
    {
        _upsertKey.Value = key;
        _upsertKind.Value = PreferenceCodec.KindName(value.Kind);
        _upsertValue.Value = PreferenceCodec.ColumnValue(value);
        _upsert.ExecuteNonQuery();
    }

    private void Delete(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    public void DeleteAll() => _deleteAll.ExecuteNonQuery();

    /// <summary>
    /// Rewrites the header in place: SQLite opens a write-protected file read-only without a word, and every
    /// later write would fail. Other failures (a full disk) are left for the writes to report and retry.
    /// </summary>
    public void ProbeWrite()
    {
        try
        {
            Execute(_connection, $"PRAGMA user_version = {Scalar(_connection, "PRAGMA user_version")}");
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteReadOnly)
        {
            throw new ReadOnlyDatabaseException(e.Message);
        }
        catch (SqliteException)
        {
        }
    }

    /// <summary>Writes a consistent copy of the database to a new file.</summary>
    public void CopyTo(string path)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "VACUUM INTO $path";
        command.Parameters.AddWithValue("$path", path);
        command.ExecuteNonQuery();
    }

    /// <summary>Caps the file size in pages, so tests can make writes fail as on a full disk.</summary>
    internal void LimitPageCount(long pages)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = $"PRAGMA max_page_count = {pages}";
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, and recovery moves files.
        Pooling = false,
    }.ToString();

    private static void QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        using var reader = command.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read())
        {
            var line = reader.IsDBNull(0) ? "" : reader.GetString(0);
            if (line != "ok" && problems.Count < 3)
            {
                problems.Add(line);
            }
        }

        if (problems.Count > 0)
        {
            throw new UnusableDatabaseException("quick_check failed: " + string.Join("; ", problems));
        }
    }

    /// <summary>Refuses, before anything is written, a file whose prefs table has another shape.</summary>
    private static void CheckTableShape(SqliteConnection connection)
    {
        var columns = TableColumns(connection);
        if (columns.Count > 0 && !(columns.Contains("key") && columns.Contains("kind") && columns.Contains("value")))
        {
            throw new UnusableDatabaseException("its prefs table lacks the key, kind and value columns");
        }
    }

    private static HashSet<string> TableColumns(SqliteConnection connection)
    {
        var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info('prefs')";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            columns.Add(reader.GetString(0));
        }

        return columns;
    }

    /// <summary>Creates the table and sets the schema version in a new file.</summary>
    private static void EnsureSchema(SqliteConnection connection, string path, EngineLog log)
    {
        var hasTable = TableColumns(connection).Count > 0;
        var version = Scalar(connection, "PRAGMA user_version") is long v ? v : 0;
        if (version > SchemaVersion)
        {
            log.Warning($"Preferences database {path} has schema version {version}, newer than {SchemaVersion}; using it as version {SchemaVersion}.");
        }

        if (hasTable && version != 0)
        {
            return;
        }

        using var transaction = connection.BeginTransaction();
        Execute(connection, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value)");
        if (version == 0)
        {
            Execute(connection, $"PRAGMA user_version = {SchemaVersion}");
        }

        transaction.Commit();
    }

    /// <summary>
    /// A prefs table whose key is not unique cannot take the upsert; its rows are copied into a table of the
    /// right shape (the last row of a key wins), in one transaction, so nothing is lost.
    /// </summary>
    private static void RebuildWithoutUniqueKey(SqliteConnection connection, string path, EngineLog log)
    {
        if (Scalar(connection, "SELECT count(*) FROM pragma_index_list('prefs') WHERE \"unique\" = 1") is long unique && unique > 0)
        {
            return;
        }

        using var transaction = connection.BeginTransaction();
        Execute(connection, "CREATE TABLE prefs_rebuilt(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value)");
        Execute(connection, "INSERT OR REPLACE INTO prefs_rebuilt(key, kind, value) "
            + "SELECT key, coalesce(kind, ''), value FROM prefs WHERE key IS NOT NULL ORDER BY rowid");
        Execute(connection, "DROP TABLE prefs");
        Execute(connection, "ALTER TABLE prefs_rebuilt RENAME TO prefs");
        transaction.Commit();
        log.Warning($"Preferences database {path} had a prefs table without a unique key; its rows were copied into a table with one.");
    }

    private static Dictionary<string, PreferenceValue> LoadRows(SqliteConnection connection, string path, EngineLog log, out HashSet<string> damaged)
    {
        damaged = new HashSet<string>(StringComparer.Ordinal);
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.GetValue(0) is not string key || key.Length == 0)
            {
                log.Warning($"Preferences database {path} has a row without a key; skipped.");
                continue;
            }

            var kind = reader.IsDBNull(1) ? "" : Convert.ToString(reader.GetValue(1), CultureInfo.InvariantCulture) ?? "";
            var column = reader.IsDBNull(2) ? null : reader.GetValue(2);
            if (PreferenceCodec.TryDecode(kind, column, out var value, out var problem))
            {
                values[key] = value;
            }
            else
            {
                damaged.Add(key);
                log.Warning($"Preference '{key}' in {path} is skipped: {problem}.");
            }
        }

        return values;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
    }

    private SqliteCommand Prepare(string sql, out SqliteParameter key)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        key = command.Parameters.Add("$key", SqliteType.Text);
        command.Prepare();
        return command;
    }

    private SqliteCommand Prepare(string sql, out SqliteParameter key, out SqliteParameter kind, out SqliteParameter value)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        key = command.Parameters.Add("$key", SqliteType.Text);
        kind = command.Parameters.Add("$kind", SqliteType.Text);
        // The value column has no declared type; the parameter takes the type of each value bound to it.
        value = command.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        command.Prepare();
        return command;
    }
}
