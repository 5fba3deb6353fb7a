/*
 * Reads and changes a settings file through SQLite directly, past the store, so that tests can
 * check what was really committed or plant rows and triggers the store has not seen.
 */
using Microsoft.Data.Sqlite;

namespace VoxelDash.Platform.Tests.Storage;

/// <summary>A second, independent connection to a settings file, as another program would have.</summary>
public sealed class RawDatabase : IDisposable
{
    private readonly SqliteConnection _connection;

    public RawDatabase(string path)
    {
        // With pooling on, Dispose would only return the connection to the pool, and the file
        // could stay open when the test deletes its folder.
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _connection.Open();
    }

    public object? Scalar(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Going through ExecuteScalar runs the statement just the same; its result is dropped.
    /// </summary>
    public void Execute(string sql) => Scalar(sql);

    /// <summary>
    /// A query without rows gives null, which Convert.ToInt64 turns into 0.
    /// </summary>
    public long Count(string sql) => Convert.ToInt64(Scalar(sql));

    /// <summary>Every row as key → (kind, SQLite storage class of value, value).</summary>
    public Dictionary<string, (string Kind, string Type, object Value)> Rows()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, kind, typeof(value), value FROM settings";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, (string, string, object)>();
        while (reader.Read())
            rows[reader.GetString(0)] = (reader.GetString(1), reader.GetString(2), reader.GetValue(3));
        return rows;
    }

    public void Dispose() => _connection.Dispose();
}
