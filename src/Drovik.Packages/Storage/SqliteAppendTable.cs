using Microsoft.Data.Sqlite;

namespace Drovik.Packages.Storage;

/// <summary>
/// One append-only SQLite table behind a prepared insert, in a database file of its own (WAL journal, table
/// created when missing). The newest <see cref="MaxRows"/> rows are kept: older ones are deleted at open and
/// every few hundred appends, so the file stays bounded. After the first failed write the table stops taking
/// rows, so a broken file costs the caller one warning.
/// </summary>
internal sealed class SqliteAppendTable : IDisposable
{
    public const int DefaultMaxRows = 20_000;

    private const int PruneEvery = 256;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _insert;
    private readonly SqliteCommand _prune;
    private int _appendsSincePrune;
    private bool _writeFailed;

    private SqliteAppendTable(SqliteConnection connection, SqliteCommand insert, SqliteCommand prune, int maxRows)
    {
        _connection = connection;
        _insert = insert;
        _prune = prune;
        MaxRows = maxRows;
    }

    /// <summary>Rows kept; the oldest beyond this are deleted.</summary>
    public int MaxRows { get; }

    /// <summary>False once a write has failed.</summary>
    public bool Writable => !_writeFailed;

    /// <summary>
    /// Opens or creates <paramref name="fileName"/> in <paramref name="folder"/>, runs <paramref name="createTable"/>
    /// and prepares <paramref name="insert"/> with text parameters named <paramref name="parameterNames"/>, in
    /// order. Null with the reason when the file cannot be opened.
    /// </summary>
    /// <param name="folder">Folder of the database file; made when missing.</param>
    /// <param name="fileName">Name of the database file.</param>
    /// <param name="createTable">The table's creation statement (a constant of the caller's, never outside input).</param>
    /// <param name="table">The table <paramref name="createTable"/> makes, with an <c>id INTEGER PRIMARY KEY</c>.</param>
    /// <param name="insert">The insert statement, with one parameter per name.</param>
    /// <param name="parameterNames">The insert's parameter names, in the order <c>Set</c> numbers them.</param>
    /// <param name="path">The database file's full path, opened or not.</param>
    /// <param name="error">Why it could not be opened, or null.</param>
    /// <param name="maxRows">Rows kept; the oldest beyond this are deleted.</param>
    public static SqliteAppendTable? TryOpen(string folder, string fileName, string createTable, string table, string insert,
        string[] parameterNames, out string path, out string? error, int maxRows = DefaultMaxRows)
    {
        path = Path.Combine(folder, fileName);
        error = null;
        SqliteConnection? connection = null;
        try
        {
            Directory.CreateDirectory(folder);
            connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString());
            connection.Open();
            using (var setup = connection.CreateCommand())
            {
                setup.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; " + createTable;
                setup.ExecuteNonQuery();
            }

            var command = connection.CreateCommand();
            command.CommandText = insert;
            foreach (var name in parameterNames)
            {
                command.Parameters.Add(name, SqliteType.Text);
            }

            command.Prepare();
            var prune = connection.CreateCommand();
            prune.CommandText = $"DELETE FROM {table} WHERE id <= (SELECT max(id) FROM {table}) - {maxRows}";
            var opened = new SqliteAppendTable(connection, command, prune, maxRows);
            opened.Prune();
            return opened;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection?.Dispose();
            error = e.Message;
            return null;
        }
    }

    /// <summary>Sets the insert's parameter at <paramref name="index"/>; null is stored as SQL NULL.</summary>
    public void Set(int index, object? value) => _insert.Parameters[index].Value = value ?? DBNull.Value;

    /// <summary>Runs the insert with the parameters set; on failure the table stops taking rows.</summary>
    public bool TryAppend(out string? error)
    {
        error = null;
        if (_writeFailed)
        {
            return false;
        }

        try
        {
            _insert.ExecuteNonQuery();
            if (++_appendsSincePrune >= PruneEvery)
            {
                Prune();
            }

            return true;
        }
        catch (SqliteException e)
        {
            _writeFailed = true;
            error = e.Message;
            return false;
        }
    }

    private void Prune()
    {
        _appendsSincePrune = 0;
        _prune.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _prune.Dispose();
        _insert.Dispose();
        _connection.Dispose();
    }
}
