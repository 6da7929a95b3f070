/*
 * Opens a preference database with plain SQL, so tests can check what is stored, or plant rows,
 * without going through the store. Both methods open a connection of their own and close it before
 * returning.
 */
using Microsoft.Data.Sqlite;

namespace Drovik.Tests.Engine.Preferences;

/// <summary>Reads a database file directly, the way someone inspecting a save would.</summary>
internal static class SqliteProbe
{
    public static object? Scalar(string path, string sql)
    {
        // ReadWrite mode fails on a missing file instead of creating an empty one. Pooling is off
        // because a pooled connection could keep the file open after Dispose.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>Creates a database with the given statements, outside the store.</summary>
    public static void Create(string path, params string[] statements)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        connection.Open();
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
