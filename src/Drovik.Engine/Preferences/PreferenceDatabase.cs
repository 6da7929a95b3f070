using System.Globalization;
using Drovik.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Drovik.Engine.Preferences;

/// <summary>
/// One open <c>prefs.db</c>: WAL journal, <c>synchronous=FULL</c>, and prepared statements reused for every
/// write. Each write is a single autocommit statement, so it is committed and on disk when the call returns.
/// Members throw; <see cref="PreferenceStore"/> turns failures into log lines.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    public const int SchemaVersion = 1;

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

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

    /// <summary>
    /// Opens (creating when missing), checks with <c>PRAGMA quick_check</c>, brings the schema up to date and
    /// loads every row. Rows that do not decode are skipped with a warning.
    /// </summary>
    public static PreferenceDatabase Open(string path, EngineLog log, out Dictionary<string, PreferenceValue> values)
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
            EnsureSchema(connection, path, log);
            values = LoadRows(connection, path, log);
            return new PreferenceDatabase(path, connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads the values of a database without writing anything; empty when it cannot be read.</summary>
    public static Dictionary<string, PreferenceValue> ReadWithoutWriting(string path, EngineLog log)
    {
        if (!File.Exists(path))
        {
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }

        try
        {
            // Without a -wal there is nothing beyond the main file, and immutable mode then keeps SQLite from
            // leaving -wal and -shm files behind; with one, its committed changes must be read too.
            var source = File.Exists(path + "-wal") ? path : new Uri(path).AbsoluteUri + "?immutable=1";
            using var connection = new SqliteConnection(ConnectionString(source, SqliteOpenMode.ReadOnly));
            connection.Open();
            return LoadRows(connection, path, log);
        }
        catch (Exception e)
        {
            log.Warning($"Saved preferences in {path} could not be read ({e.Message}); starting from defaults.");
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

    public void Write(string key, in PreferenceValue value)
    {
        _upsertKey.Value = key;
        _upsertKind.Value = PreferenceCodec.KindName(value.Kind);
        _upsertValue.Value = PreferenceCodec.ColumnValue(value);
        _upsert.ExecuteNonQuery();
    }

    public void Delete(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    public void DeleteAll() => _deleteAll.ExecuteNonQuery();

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

    private static Dictionary<string, PreferenceValue> LoadRows(SqliteConnection connection, string path, EngineLog log)
    {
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
