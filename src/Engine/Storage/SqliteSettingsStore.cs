using CartridgeDuel.Engine.Logging;
using Microsoft.Data.Sqlite;

namespace CartridgeDuel.Engine.Storage;

/// <summary>
/// Settings in a SQLite file (WAL journal, synchronous FULL). Every write is one autocommit statement, so it is on
/// disk when the call returns and a killed process leaves each row either old or new, never torn. Reads come from an
/// in-memory mirror of the table that is updated only after the disk accepted the write, so what a read returns is
/// always what the file holds. A failed write is logged (once until writes work again) and leaves the old value.
/// Opening is in SqliteSettingsStore.Open.cs.
/// </summary>
public sealed partial class SqliteSettingsStore : ISettingsStore
{
    private readonly string _path;
    private readonly Logger _logger;
    private readonly SettingsTable _table = new();
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteParameter? _upsertKey;
    private SqliteParameter? _upsertKind;
    private SqliteParameter? _upsertValue;
    private SqliteCommand? _delete;
    private SqliteParameter? _deleteKey;
    private SqliteCommand? _deleteAll;
    private SqliteCommand? _checkpoint;
    private SqliteCommand? _begin;
    private SqliteCommand? _commit;
    private SqliteCommand? _rollback;
    private bool _writesFailing;
    private bool _disposed;

    /// <summary>Opens the store at <paramref name="path"/>; never throws for a missing, damaged or unwritable file.</summary>
    public SqliteSettingsStore(string path, Logger logger)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(logger);
        _path = Path.GetFullPath(path);
        _logger = logger;
        Open();
    }

    public string FilePath => _path;

    /// <summary>False when the file could not be opened for writing and this run keeps its settings in memory.</summary>
    public bool IsPersistent => _connection != null;

    internal SqliteConnection? Connection => _connection;

    public bool Has(string key) => _table.Has(key);

    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Write(key, StoredSetting.OfInt(value), value);

    // SQLite has no NaN: it goes to the file as NULL and comes back as NaN.
    public void SetFloat(string key, float value) =>
        Write(key, StoredSetting.OfFloat(value), float.IsNaN(value) ? DBNull.Value : value);

    public void SetString(string key, string value)
    {
        value ??= string.Empty;
        Write(key, StoredSetting.OfString(value), value);
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_connection != null)
        {
            _deleteKey!.Value = key;
            if (!Run(_delete!))
            {
                return;
            }
        }

        _table.Delete(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_connection == null || Run(_deleteAll!))
        {
            _table.Clear();
        }
    }

    public void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_connection != null)
        {
            Run(_checkpoint!);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        CloseConnection();
    }

    // Writes are rare (game events, not frames); boxing the value into the parameter is accepted here.
    private void Write(string key, StoredSetting setting, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_connection != null)
        {
            _upsertKey!.Value = key;
            _upsertKind!.Value = (int)setting.Kind;
            _upsertValue!.Value = value;
            if (!Run(_upsert!))
            {
                return;
            }
        }

        _table.Set(key, setting);
    }

    private bool Run(SqliteCommand command)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            if (!_writesFailing)
            {
                _writesFailing = true;
                _logger.Warning($"Settings write to {_path} failed ({e.Message}); keeping the last saved values");
            }

            return false;
        }

        if (_writesFailing)
        {
            _writesFailing = false;
            _logger.Info($"Settings writes to {_path} work again");
        }

        return true;
    }

    private void PrepareCommands(SqliteConnection connection)
    {
        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsertValue = _upsert.Parameters.AddWithValue("$value", DBNull.Value);
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM settings WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();

        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM settings";
        _deleteAll.Prepare();

        _checkpoint = connection.CreateCommand();
        _checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        _checkpoint.Prepare();

        _begin = Command(connection, "BEGIN IMMEDIATE");
        _commit = Command(connection, "COMMIT");
        _rollback = Command(connection, "ROLLBACK");
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private void CloseConnection()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _checkpoint?.Dispose();
        _begin?.Dispose();
        _commit?.Dispose();
        _rollback?.Dispose();
        _upsert = _delete = _deleteAll = _checkpoint = _begin = _commit = _rollback = null;
        _connection?.Dispose();
        _connection = null;
    }
}
