using Microsoft.Data.Sqlite;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Storage;

/// <summary>
/// The SQLite file behind <see cref="SettingsStore"/>: "settings.db" in the data folder with one table
/// settings(key, kind, value). The database runs in WAL mode with synchronous=NORMAL, so a commit is in
/// the log file before <see cref="TryCommit"/> returns and survives the process being killed;
/// <see cref="TryMakeDurable"/> checkpoints, which syncs the log and the database to disk.
/// </summary>
internal sealed class SettingsDatabase : IDisposable
{
    public const string FileName = "settings.db";

    public const string CreateTableSql =
        "CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, " +
        "kind TEXT NOT NULL CHECK (kind IN ('int','float','string')), value NOT NULL)";

    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    // Another program holding the write lock stalls a commit this long before it is retried later.
    private const int BusyTimeoutSeconds = 1;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _begin;
    private readonly SqliteCommand _commit;
    private readonly SqliteCommand _rollback;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _checkpoint;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteParameter _deleteKey;
    private bool _nanReported;

    private SettingsDatabase(string path, SqliteConnection connection)
    {
        Path = path;
        _connection = connection;
        _begin = Prepare("BEGIN IMMEDIATE");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
        _upsert = Prepare("INSERT INTO settings(key, kind, value) VALUES ($key, $kind, $value) " +
                         "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
                         "$key", "$kind", "$value");
        _upsertKey = _upsert.Parameters[0];
        _upsertKind = _upsert.Parameters[1];
        _upsertValue = _upsert.Parameters[2];
        _delete = Prepare("DELETE FROM settings WHERE key = $key", "$key");
        _deleteKey = _delete.Parameters[0];
        _deleteAll = Prepare("DELETE FROM settings");
        _checkpoint = Prepare("PRAGMA wal_checkpoint(PASSIVE)");
    }

    public string Path { get; }

    /// <summary>True from a failed save until the next one that succeeds.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>
    /// Opens the database in <paramref name="folder"/> and loads every setting into <paramref name="values"/>.
    /// A damaged file is moved aside and replaced by a fresh one. Null, with a log line, when no database
    /// can be had this run; <paramref name="values"/> is then empty.
    /// </summary>
    public static SettingsDatabase? Open(string folder, Dictionary<string, StoredValue> values)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            return Connect(path, values);
        }
        catch (Exception e) when (IsDamage(e))
        {
            values.Clear();
            if (!TryMoveAside(path, e.Message)) return null;
        }
        catch (SqliteException e)
        {
            // Busy, full disk, no permission: the file itself may be fine, so it is left alone.
            values.Clear();
            Log.Warn($"settings database {path} cannot be used now ({e.Message}); settings are kept in memory only this run");
            return null;
        }

        try
        {
            return Connect(path, values);
        }
        catch (Exception e) when (IsDamage(e) || e is SqliteException)
        {
            values.Clear();
            Log.Warn($"cannot create settings database {path} ({e.Message}); settings are kept in memory only this run");
            return null;
        }
    }

    /// <summary>
    /// Writes the changed keys in one transaction: present keys are saved, absent ones deleted, after
    /// deleting every row first when <paramref name="removeAll"/> is set. False when it failed; the first
    /// failure of a streak is logged.
    /// </summary>
    public bool TryCommit(bool removeAll, HashSet<string> changed, Dictionary<string, StoredValue> values)
    {
        try
        {
            _begin.ExecuteNonQuery();
            try
            {
                if (removeAll) _deleteAll.ExecuteNonQuery();
                foreach (var key in changed)
                {
                    if (values.TryGetValue(key, out var value)) Save(key, value);
                    else Delete(key);
                }
                _commit.ExecuteNonQuery();
            }
            catch
            {
                RollBack();
                throw;
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            ReportFailure(e);
            return false;
        }
        if (IsFailing)
        {
            IsFailing = false;
            Log.Info($"settings are saved to {Path} again");
        }
        return true;
    }

    /// <summary>Syncs every commit so far to disk (a checkpoint fsyncs the log, then the database).</summary>
    public bool TryMakeDurable()
    {
        try
        {
            _checkpoint.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            ReportFailure(e);
            return false;
        }
    }

    public void Dispose()
    {
        foreach (var command in new[] { _begin, _commit, _rollback, _upsert, _delete, _deleteAll, _checkpoint })
            command.Dispose();
        _connection.Dispose();
    }

    private static SettingsDatabase Connect(string path, Dictionary<string, StoredValue> values)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            // Only reads until the file is known to be ours, so a file that is not keeps its bytes; that
            // includes its log, which SQLite would otherwise checkpoint and delete when it closes.
            CheckpointOnClose(connection, false);
            CheckIntegrity(connection);
            EnsureTable(connection);
            CheckpointOnClose(connection, true);
            var wal = Scalar(connection, "PRAGMA journal_mode=WAL") is "wal";
            // Where WAL is not available every commit is synced instead: slower, equally safe.
            Scalar(connection, wal ? "PRAGMA synchronous=NORMAL" : "PRAGMA synchronous=FULL");
            Load(connection, path, values);
            return new SettingsDatabase(path, connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CheckpointOnClose(SqliteConnection connection, bool enabled) =>
        SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);

    private static void CheckIntegrity(SqliteConnection connection)
    {
        var verdict = Scalar(connection, "PRAGMA quick_check") as string;
        if (verdict != "ok") throw new InvalidDataException($"integrity check failed: {verdict}");
    }

    private static void EnsureTable(SqliteConnection connection)
    {
        var tables = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table'"));
        if (tables == 0)
        {
            Scalar(connection, CreateTableSql);
            return;
        }
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('settings') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read())
            columns.Add(reader.GetString(0) + (reader.GetInt64(1) == 1 ? " pk" : ""));
        var found = string.Join(", ", columns);
        if (found != "key pk, kind, value")
            throw new InvalidDataException(columns.Count == 0
                ? "it holds no settings table"
                : $"its settings table has the columns ({found})");
    }

    private static void Load(SqliteConnection connection, string path, Dictionary<string, StoredValue> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, typeof(value), value FROM settings";
        using var reader = command.ExecuteReader();
        var skipped = 0;
        while (reader.Read())
        {
            if (TryReadRow(reader, out var key, out var value)) values[key] = value;
            else skipped++;
        }
        if (skipped > 0)
            Log.Warn($"settings database {path}: ignored {skipped} rows whose value does not match their kind");
    }

    private static bool TryReadRow(SqliteDataReader reader, out string key, out StoredValue value)
    {
        key = "";
        value = default;
        // A table made by another program may lack the NOT NULL constraints.
        if (reader.IsDBNull(0) || reader.IsDBNull(1)) return false;
        key = reader.GetString(0);
        switch (reader.GetString(1), reader.GetString(2))
        {
            case (IntKind, "integer"):
                var number = reader.GetInt64(3);
                if (number is < int.MinValue or > int.MaxValue) return false;
                value = StoredValue.OfInt((int)number);
                return true;
            case (FloatKind, "real" or "integer"):
                value = StoredValue.OfFloat((float)reader.GetDouble(3));
                return true;
            case (StringKind, "text"):
                value = StoredValue.OfString(reader.GetString(3));
                return true;
            default:
                return false;
        }
    }

    private static bool IsDamage(Exception e) => e switch
    {
        SqliteException s => (s.SqliteErrorCode & 0xFF) is not (SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED
            or SQLitePCL.raw.SQLITE_NOMEM or SQLitePCL.raw.SQLITE_FULL or SQLitePCL.raw.SQLITE_READONLY
            or SQLitePCL.raw.SQLITE_PERM or SQLitePCL.raw.SQLITE_INTERRUPT),
        InvalidDataException or InvalidOperationException or InvalidCastException => true,
        _ => false,
    };

    private static bool TryMoveAside(string path, string reason)
    {
        try
        {
            var aside = DamagedFile.MoveAside(path, DamagedFile.DatabaseCompanions);
            Log.Warn($"settings database {path} is damaged ({reason}); moved it to {aside} and starting with empty settings");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"settings database {path} is damaged ({reason}) and cannot be moved aside ({e.Message}); settings are kept in memory only this run");
            return false;
        }
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static string KindName(SettingKind kind) => kind switch
    {
        SettingKind.Int => IntKind,
        SettingKind.Float => FloatKind,
        _ => StringKind,
    };

    private void Save(string key, StoredValue value)
    {
        if (value.Kind == SettingKind.Float && float.IsNaN(value.FloatValue))
        {
            // SQLite cannot hold NaN. Dropping the row beats keeping an older number the game no longer has.
            if (!_nanReported) Log.Warn($"setting {key} is not a number; it is not saved");
            _nanReported = true;
            Delete(key);
            return;
        }
        _upsertKey.Value = key;
        _upsertKind.Value = KindName(value.Kind);
        _upsertValue.Value = value.Kind switch
        {
            SettingKind.Int => value.IntValue,
            SettingKind.Float => (double)value.FloatValue,
            _ => value.StringValue,
        };
        _upsert.ExecuteNonQuery();
    }

    private void Delete(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    private void RollBack()
    {
        try
        {
            _rollback.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // SQLite has already rolled the transaction back after the failure.
        }
    }

    private void ReportFailure(Exception e)
    {
        if (!IsFailing) Log.Warn($"cannot save settings to {Path} ({e.Message}); keeping them in memory and trying again");
        IsFailing = true;
    }

    // Prepared once and reused; a parameter's type follows the value it is given.
    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }
}
